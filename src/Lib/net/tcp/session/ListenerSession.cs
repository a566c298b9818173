using Lib.Zor.Tcp.Channel;
using Lib.Zor.Tcp.Connector;

namespace Lib.Zor.Tcp.Session;

/// <summary>The client's session on a channel it opened; its owner id is the connector's id (the account id).</summary>
public sealed class ListenerSession : AbstractSession, IListenerSession
{
    public ListenerSession(IServerConnector connector, ServiceAreaType serviceArea, SocketChannel channel, TimeProvider? time = null)
        : base(channel, time)
    {
        ServerConnector = connector;
        ServiceArea = serviceArea;
    }

    public IServerConnector ServerConnector { get; }

    public override ulong OwnerId => ServerConnector.Id;
}
