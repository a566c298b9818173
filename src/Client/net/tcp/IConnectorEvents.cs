using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Session;

namespace Zor.Tcp;

/// <summary>
/// Where a connector reports its moments; the start-up points <see cref="ConnectorEvents.Sink"/> at the event
/// bus (NetworkStatusFine 1, NetworkStatusWarning 2, NetworkStatusError 3, ServerConnectResult 10,
/// SessionClosed 11). All calls come on the game thread.
/// </summary>
public interface IConnectorEvents
{
    void NetworkStatusFine(ServerConnector connector);

    void NetworkStatusWarning(ServerConnector connector);

    void NetworkStatusError(ServerConnector connector);

    void ServerConnectResult(bool success, ServiceAreaType serviceAreaType);

    void SessionClosed(ISession closedSession, ServiceAreaType serviceAreaType);
}
