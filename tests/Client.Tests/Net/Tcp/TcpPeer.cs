/*
 * Accepts a single loopback connection and turns its byte stream into protocol records, while the
 * test writes back through the same socket. The constructor starts listening and runs Serve on the
 * thread pool; Serve publishes the accepted socket through a task, then reads length-prefixed
 * frames and queues the decoded records in Received. Next drains that queue on the test's thread.
 * Send, SendBytes and Drop block until a client has been accepted, so the test has to start the
 * connection before it calls them.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Handler;

namespace Zor.Client.Tests.Net.Tcp;

/// <summary>A server on loopback that takes one link, records every frame it gets and sends what the test says.</summary>
sealed class TcpPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so peers can exist side by side; Endpoint reads the
    /// real one back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Without asynchronous continuations, code awaiting the socket could run inside SetResult and
    /// hold up Serve before its first read.
    /// </summary>
    readonly TaskCompletionSource<Socket> accepted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource closedByClient = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TcpPeer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Endpoint => "127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    public BlockingCollection<IProtocol> Received { get; } = [];

    /// <summary>Completes when the client has closed its end.</summary>
    public Task ClosedByClient => closedByClient.Task;

    /// <summary>The next record of a type, skipping the others (alive requests and the like).</summary>
    public T Next<T>(int timeoutMs = 5000) where T : IProtocol
    {
        // One deadline covers the whole search, so skipped records don't extend the wait. Skipped
        // records are taken out of the queue for good, so a test must ask for types in the order
        // they arrive.
        var until = Environment.TickCount64 + timeoutMs;
        while (Received.TryTake(out var record, (int)Math.Max(0, until - Environment.TickCount64)))
        {
            if (record is T wanted)
                return wanted;
        }
        throw new TimeoutException("No " + typeof(T).Name + " arrived");
    }

    public void Send(IProtocol record)
    {
        var frame = new ArrayBufferWriter<byte>();
        new MessageEncoder<IProtocol>().Encode(null, record, frame);
        SendBytes(frame.WrittenSpan.ToArray());
    }

    public void SendBytes(byte[] bytes) => accepted.Task.Result.Send(bytes);

    /// <summary>Closes the server's end of the link.</summary>
    public void Drop() => accepted.Task.Result.Close();

    public void Dispose()
    {
        listener.Stop();
        // Reading Result with no client accepted would block for ever. Stopping the listener first
        // ends a pending accept with one of the exceptions Serve catches.
        if (accepted.Task.IsCompletedSuccessfully)
            accepted.Task.Result.Dispose();
    }

    async Task Serve()
    {
        Socket socket;
        try
        {
            socket = await listener.AcceptSocketAsync();
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return;
        }
        accepted.SetResult(socket);
        var head = new byte[2];
        try
        {
            while (true)
            {
                if (!await ReadExactly(socket, head))
                    break;
                // The length is big-endian and leaves out its own two bytes: a head of 01 02 means
                // 258 more bytes.
                var frame = new byte[BinaryPrimitives.ReadUInt16BigEndian(head)];
                if (!await ReadExactly(socket, frame))
                    break;
                var size = MessagePackUtility.TryReadTypeCode(frame, out var typeCode);
                Received.Add(MessageSerializer.Deserialize(typeCode, frame, size, frame.Length - size)!);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // A socket error or a local Drop returns here without completing ClosedByClient; that
            // task stands for an end of stream seen by a read.
            return;
        }
        closedByClient.TrySetResult();
    }

    /// <summary>
    /// TCP may deliver a frame in pieces, so this loops until the buffer is full. A count of 0
    /// means the other end has closed, and the result is false even if part of the buffer was
    /// filled.
    /// </summary>
    static async Task<bool> ReadExactly(Socket socket, byte[] buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var count = await socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None);
            if (count == 0)
                return false;
            read += count;
        }
        return true;
    }
}
