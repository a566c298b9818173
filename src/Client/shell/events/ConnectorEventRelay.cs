/*
 * Turns each connector callback into one EventDispatcher message, sent synchronously, so
 * subscribers have run before the callback returns, unless one throws and cuts the send short.
 */
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Session;
using Zor.Tcp;

namespace Zor.Event;

/// <summary>Carries the message channel's moments onto the event bus; the three status events carry their connector.</summary>
public sealed class ConnectorEventRelay : IConnectorEvents
{
    public void NetworkStatusFine(ServerConnector connector) => EventDispatcher.Instance.SendMessage(_EventType.NetworkStatusFine, connector);

    public void NetworkStatusWarning(ServerConnector connector) => EventDispatcher.Instance.SendMessage(_EventType.NetworkStatusWarning, connector);

    public void NetworkStatusError(ServerConnector connector) => EventDispatcher.Instance.SendMessage(_EventType.NetworkStatusError, connector);

    /// <summary>
    /// Both values travel in one parameter object because a handler takes a single argument; a
    /// subscriber's method must declare a type that ServerConnectResultParam casts to, or the
    /// dispatch logs an exception.
    /// </summary>
    public void ServerConnectResult(bool success, ServiceAreaType serviceAreaType) =>
        EventDispatcher.Instance.SendMessage(_EventType.ServerConnectResult,
            new ServerConnectResultParam { Success = success, ServiceAreaType = serviceAreaType });

    public void SessionClosed(ISession closedSession, ServiceAreaType serviceAreaType) =>
        EventDispatcher.Instance.SendMessage(_EventType.SessionClosed,
            new SessionClosedParam { ClosedSession = closedSession, ServiceAreaType = serviceAreaType });
}
