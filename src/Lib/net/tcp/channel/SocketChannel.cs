using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Handler;

namespace Lib.Zor.Tcp.Channel;

/// <summary>
/// One connected TCP socket and its pipeline: frame writer, frame reader, then the handler. Everything that
/// touches the socket runs on the channel's <see cref="EventLoop"/>: reading and decoding, encoding, sending and
/// the handler's events. Records written before a flush wait in one buffer and leave in one send.
/// </summary>
public sealed class SocketChannel : IChannelContext
{
    static readonly ILogger log = Logger.Instance;
    static long lastId;

    readonly Socket socket;
    readonly ArrayBufferWriter<byte> outgoing = new();
    readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Task sending = Task.CompletedTask;
    bool closing;

    SocketChannel(EventLoop eventLoop, Socket socket)
    {
        EventLoop = eventLoop;
        this.socket = socket;
    }

    public long Id { get; } = Interlocked.Increment(ref lastId);

    public EventLoop EventLoop { get; }

    public MessageEncoder<IProtocol>? Encoder { get; set; }

    public MessageDecoder? Decoder { get; set; }

    public IChannelHandler? Handler { get; set; }

    public bool IsActive { get; private set; }

    public EndPoint? RemoteAddress { get; private set; }

    /// <summary>Completes once the socket is closed and the inactive event has run.</summary>
    public Task Closed => closed.Task;

    /// <summary>
    /// Connects on the loop, lets <paramref name="initChannel"/> install the stages, raises the active event and
    /// starts reading. Fails as the socket's connect fails.
    /// </summary>
    public static Task<SocketChannel> ConnectAsync(EventLoop eventLoop, EndPoint endPoint, int receiveBufferSize, int sendBufferSize,
        Action<SocketChannel> initChannel) => eventLoop.Submit(async () =>
        {
            var socket = endPoint is IPEndPoint address
                ? new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
                : new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.ReceiveBufferSize = receiveBufferSize;
            socket.SendBufferSize = sendBufferSize;
            socket.NoDelay = true;
            try
            {
                await socket.ConnectAsync(endPoint);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
            var channel = new SocketChannel(eventLoop, socket) { IsActive = true, RemoteAddress = socket.RemoteEndPoint };
            initChannel(channel);
            channel.Handler?.ChannelActive(channel);
            _ = channel.ReadLoop();
            return channel;
        });

    /// <summary>Encodes a record into the send buffer; loop thread only. A record that can't be encoded is dropped.</summary>
    public void Write(IProtocol message)
    {
        if (!IsActive || closing || Encoder is null)
            return;
        try
        {
            Encoder.Encode(this, message, outgoing);
        }
        catch (CodecException)
        {
            // The encoder has logged it; nothing of the record is in the buffer.
        }
    }

    /// <summary>Sends what is buffered; loop thread only.</summary>
    public void Flush()
    {
        if (IsActive && sending.IsCompleted && outgoing.WrittenCount > 0)
            sending = SendLoop();
    }

    public void WriteAndFlush(IProtocol message)
    {
        Write(message);
        Flush();
    }

    /// <summary>Closes from any thread: what is being sent goes out first, then the socket closes and the inactive event runs once.</summary>
    public Task CloseAsync()
    {
        EventLoop.Execute(() => _ = CloseOnLoop());
        return closed.Task;
    }

    void IChannelContext.Close()
    {
        if (EventLoop.InEventLoop)
            _ = CloseOnLoop();
        else
            CloseAsync();
    }

    public override string ToString() => $"[id: {Id}, remote: {RemoteAddress}]";

    async Task SendLoop()
    {
        try
        {
            while (outgoing.WrittenCount > 0 && IsActive)
            {
                var bytes = outgoing.WrittenMemory.ToArray();
                outgoing.ResetWrittenCount();
                var sent = 0;
                while (sent < bytes.Length)
                    sent += await socket.SendAsync(bytes.AsMemory(sent), SocketFlags.None);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            _ = CloseOnLoop();
        }
    }

    async Task ReadLoop()
    {
        var reader = PipeReader.Create(new NetworkStream(socket, ownsSocket: false));
        List<object> records = [];
        try
        {
            while (IsActive)
            {
                var result = await reader.ReadAsync();
                var buffer = result.Buffer;
                var failed = !DecodeAll(ref buffer, records);
                reader.AdvanceTo(buffer.Start, buffer.End);
                if (failed || result.IsCompleted)
                    break;
            }
        }
        catch (Exception failure) when (failure is IOException or SocketException or ObjectDisposedException)
        {
            // The peer reset the link, or this side closed it.
        }
        await reader.CompleteAsync();
        await CloseOnLoop();
    }

    /// <summary>Takes every whole frame; false when the reader gave up on the bytes (it closes the channel then).</summary>
    bool DecodeAll(ref ReadOnlySequence<byte> buffer, List<object> records)
    {
        if (Decoder is null)
            return true;
        while (!closing)
        {
            records.Clear();
            if (!Decoder.Decode(this, ref buffer, records))
                return !closing;
            foreach (var record in records)
            {
                try
                {
                    Handler?.ChannelRead(this, record);
                }
                catch (Exception failure)
                {
                    log.Error($"[Channel]{this} Read failed: {failure.Message}");
                }
            }
        }
        return false;
    }

    async Task CloseOnLoop()
    {
        if (closing)
            return;
        closing = true;
        await sending;
        IsActive = false;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Already reset by the peer.
        }
        socket.Dispose();
        try
        {
            Handler?.ChannelInactive(this);
        }
        finally
        {
            closed.TrySetResult();
        }
    }
}
