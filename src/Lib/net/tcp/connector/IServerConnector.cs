using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Connector;

public interface IServerConnector
{
    bool IsConnected { get; }

    /// <summary>The owner id that this side's requests carry as their requester id.</summary>
    ulong Id { get; }

    ISession? GetSession();

    Task ShutDownAsync();
}
