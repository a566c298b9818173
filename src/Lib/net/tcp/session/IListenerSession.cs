using Lib.Zor.Tcp.Connector;

namespace Lib.Zor.Tcp.Session;

/// <summary>A client-side session, owned by the connector that opened its channel.</summary>
public interface IListenerSession : ISession
{
    IServerConnector ServerConnector { get; }
}
