using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Channel;

namespace Lib.Zor.Tcp.Session;

/// <summary>One end of one channel: its send queue and the matching of answers to requests.</summary>
public interface ISession
{
    SessionStatus Status { get; }

    ulong Id { get; set; }

    ulong OwnerId { get; }

    SocketChannel? Channel { get; }

    bool InSafeFence { get; }

    bool IsAlive { get; set; }

    string? Version { get; }

    int ServiceExecutorId { get; }

    ServiceAreaType ServiceArea { get; }

    DateTime LatestReceiveAliveTime { get; set; }

    void Write(IProtocol message, bool flush);

    void Flush();

    bool TryHandleResponse(ISequentialProtocol message);

    Task<TResponse?> WriteAndGetResponse<TResponse>(ISequentialProtocol message, TimeSpan timeout) where TResponse : class, IProtocol;
}
