using System.Collections.Concurrent;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp;

/// <summary>
/// Numbers a session's requests and keeps each until its answer or its time-out, whichever removes the pending
/// entry first. Closing the channel ends no wait: each runs to its answer or its time-out.
/// </summary>
public sealed class ResponseMessageController(ISession owner, SendQueue sendQueue, TimeProvider time)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    static readonly ILogger log = Logger.Instance;

    readonly ConcurrentDictionary<int, TaskCompletionSource<IProtocol?>> pending = new();
    readonly ConcurrentDictionary<int, ITimer> timeouts = new();
    int lastSerial;

    /// <summary>Gives the request the next serial and sends it with flush; the wait gives the answer, or none after the time-out.</summary>
    public Task<IProtocol?> GetResponse<TRequest>(TRequest request, ulong requesterId, TimeSpan timeout) where TRequest : ISequentialProtocol
    {
        var serial = Interlocked.Increment(ref lastSerial);
        request.Header = new SequentialProtocolHeader(serial, requesterId);
        var wait = new TaskCompletionSource<IProtocol?>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!pending.TryAdd(serial, wait))
        {
            log.Error($"{owner}[{request.GetTypeCode()}] Add ResponseTask Failed. Serial: {serial}");
            // Only after the serial has wrapped; the older wait keeps the entry and this one gets none.
            wait.TrySetResult(null);
        }
        var timer = CreateTimeout(serial, timeout == TimeSpan.Zero ? DefaultTimeout : timeout);
        if (!timeouts.TryAdd(serial, timer))
        {
            log.Error($"{owner}[{request.GetTypeCode()}] Add TimeoutTask Failed. Serial: {serial}");
            timer.Dispose();
        }
        sendQueue.Send(request, true);
        return wait.Task;
    }

    /// <summary>Whether the message completes a pending wait; one that doesn't goes on to ordinary dispatch.</summary>
    public bool TryHandleResponse(ISequentialProtocol message)
    {
        if (message.Header.RequsterId == owner.Id)
            return false;
        var serial = message.Header.Serial;
        if (!pending.TryRemove(serial, out var wait))
            return false;
        if (timeouts.TryRemove(serial, out var timer))
            timer.Dispose();
        return wait.TrySetResult(message);
    }

    public ITimer CreateTimeout(int serial, TimeSpan timeout) => time.CreateTimer(_ =>
    {
        if (pending.TryRemove(serial, out var wait))
        {
            log.Error($"{owner} GetResponse Timeout. serial: {serial}");
            wait.TrySetResult(null);
        }
        if (timeouts.TryRemove(serial, out var timer))
            timer.Dispose();
    }, null, timeout, Timeout.InfiniteTimeSpan);
}
