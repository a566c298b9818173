/*
 * Joins a channel's send queue with a matcher that pairs answers to requests; both use the same
 * queue, so writes and requests leave in the order they were queued. WriteAndGetResponse sends a
 * request and waits, and TryHandleResponse ends that wait when the receiving side offers it the
 * answer. Derived classes supply OwnerId, which must not be zero when a request is sent.
 */
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Channel;

namespace Lib.Zor.Tcp.Session;

/// <summary>A session on a connected channel. Writes go through its send queue; requests through its matcher.</summary>
public abstract class AbstractSession : ISession, IEquatable<ISession>
{
    readonly SendQueue sendQueue;
    readonly ResponseMessageController responses;

    protected AbstractSession(SocketChannel channel, TimeProvider? time = null)
    {
        Channel = channel;
        sendQueue = new SendQueue(channel);
        responses = new ResponseMessageController(this, sendQueue, time ?? TimeProvider.System);
    }

    public SocketChannel? Channel { get; }

    public SessionStatus Status { get; protected set; }

    public bool IsAlive { get; set; } = true;

    public string? Version { get; protected set; }

    public ulong Id { get; set; }

    public abstract ulong OwnerId { get; }

    public virtual bool InSafeFence => false;

    public virtual int ServiceExecutorId => 0;

    public virtual ServiceAreaType ServiceArea { get; set; }

    public DateTime LatestReceiveAliveTime { get; set; }

    public string LogStr => ToString();

    /// <summary>
    /// Drops the message silently once IsAlive is false. Requests don't pass this check, as the
    /// matcher holds the send queue itself.
    /// </summary>
    public void Write(IProtocol message, bool flush)
    {
        if (IsAlive && Channel is not null)
            sendQueue.Send(message, flush);
    }

    public void Flush() => sendQueue.Flush();

    /// <summary>
    /// With session Id 7 and a request sent under owner id 42, an answer headed [1, 42] ends wait
    /// 1, while [1, 7] gives false.
    /// </summary>
    public bool TryHandleResponse(ISequentialProtocol message) =>
        message.Header.RequsterId != Id && responses.TryHandleResponse(message);

    /// <exception cref="InvalidOperationException">The session has no owner id; nothing is sent.</exception>
    /// <exception cref="InvalidCastException">The answer is a record of another type.</exception>
    public async Task<TResponse?> WriteAndGetResponse<TResponse>(ISequentialProtocol message, TimeSpan timeout) where TResponse : class, IProtocol
    {
        if (OwnerId == 0)
            throw new InvalidOperationException($"{LogStr} OwnerId is 0!");
        // A zero timeout becomes the matcher's default of 10 seconds, not an endless wait.
        var answer = await responses.GetResponse(message, OwnerId, timeout);
        return answer is null ? null : (TResponse)answer;
    }

    public bool Equals(ISession? other) =>
        other is not null && other.Channel?.Id == Channel?.Id && other.Id == Id;

    public override bool Equals(object? obj) => obj is ISession other && Equals(other);

    /// <summary>
    /// Id can be set and is part of the hash, so changing it while the session is a hash key loses
    /// the entry.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Channel?.Id, Id);

    public override string ToString() => $"[{ServiceArea}][{Id}]{Channel}";
}
