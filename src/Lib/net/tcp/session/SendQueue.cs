using System.Collections.Concurrent;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Channel;

namespace Lib.Zor.Tcp;

/// <summary>
/// Hands records from any thread to the channel's loop, which alone writes to the channel. A producer sets
/// send-pending after enqueuing and the drain clears it before draining, so no record is left behind; records
/// leave in the order they came.
/// </summary>
public sealed class SendQueue(SocketChannel channel)
{
    readonly ConcurrentQueue<IProtocol> queue = new();
    int sendPending;
    int flushPending;

    public void Send<T>(T message, bool isFlush) where T : IProtocol
    {
        queue.Enqueue(message);
        Volatile.Write(ref sendPending, 1);
        if (isFlush)
            Volatile.Write(ref flushPending, 1);
        channel.EventLoop.Execute(OnEventLoop);
    }

    public void Flush()
    {
        if (channel.EventLoop.InEventLoop)
        {
            channel.Flush();
            return;
        }
        Volatile.Write(ref flushPending, 1);
        channel.EventLoop.Execute(OnEventLoop);
    }

    void OnEventLoop()
    {
        if (Interlocked.Exchange(ref sendPending, 0) == 1)
        {
            while (queue.TryDequeue(out var message))
                channel.Write(message);
        }
        if (Interlocked.Exchange(ref flushPending, 0) == 1)
            channel.Flush();
    }
}
