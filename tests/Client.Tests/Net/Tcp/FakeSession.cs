/*
 * Replaces a live session so that handlers can run without a socket: writes are collected in a
 * list, closing only sets a flag, and a request completes at once with a null answer. The list has
 * no locking, so a test must not read it while another thread writes.
 */
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Channel;
using Lib.Zor.Tcp.Connector;
using Lib.Zor.Tcp.Session;

namespace Zor.Client.Tests.Net.Tcp;

/// <summary>A session without a channel that records what is written to it; it matches no answers.</summary>
sealed class FakeSession(ulong id = 0) : IConnectorSession, IListenerSession
{
    public List<IProtocol> Written { get; } = [];

    public bool Closed { get; private set; }

    public SessionStatus Status => SessionStatus.Undefined;

    public ulong Id { get; set; } = id;

    public ulong OwnerId => 0;

    public SocketChannel? Channel => null;

    public bool InSafeFence => false;

    public bool IsAlive { get; set; } = true;

    public string? Version => null;

    public int ServiceExecutorId => 0;

    public ServiceAreaType ServiceArea => ServiceAreaType.Match;

    public DateTime LatestReceiveAliveTime { get; set; }

    /// <summary>
    /// Null despite the non-nullable type, as is ServerConnector below, so code that dereferences
    /// either one through this session throws a NullReferenceException.
    /// </summary>
    public ISessionManager SessionManager => null!;

    public IServerConnector ServerConnector => null!;

    public void Write(IProtocol message, bool flush) => Written.Add(message);

    public void Flush() { }

    public bool TryHandleResponse(ISequentialProtocol message) => false;

    public Task<TResponse?> WriteAndGetResponse<TResponse>(ISequentialProtocol message, TimeSpan timeout) where TResponse : class, IProtocol =>
        Task.FromResult<TResponse?>(null);

    public Task CloseAsync()
    {
        Closed = true;
        return Task.CompletedTask;
    }

    public override string ToString() => $"fake {Id}";
}
