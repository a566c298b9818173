using System.Globalization;
using Lib.Common.Log;
using Lib.Common.Utility;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Tcp.Channel;
using Lib.Zor.Tcp.Connector;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Client;

/// <summary>
/// One link's channel on an event loop of its own, with the frame stages in front of this handler. Records go
/// to the dispatcher with the session; a closed channel reaches it as a local <see cref="SessionClosed"/>.
/// The loop ends with <see cref="Cleanup"/>, or at once when the connect fails.
/// </summary>
public sealed class SocketChannelClient : IChannelHandler, INetSender
{
    public const int SocketBufferSize = 524288;

    static readonly ILogger log = Logger.Instance;

    readonly MessageDispatcher.ConnectorMessageDispatcher dispatcher;
    readonly ServiceAreaType serviceArea;
    readonly TimeProvider time;
    SocketChannel? channel;
    int sessionThreadId;

    SocketChannelClient(MessageDispatcher.ConnectorMessageDispatcher dispatcher, ServiceAreaType serviceArea, TimeProvider time)
    {
        this.dispatcher = dispatcher;
        this.serviceArea = serviceArea;
        this.time = time;
    }

    public static SocketChannelClient Create(MessageDispatcher.ConnectorMessageDispatcher dispatcher, ServiceAreaType serviceAreaType,
        TimeProvider? time = null) => new(dispatcher, serviceAreaType, time ?? TimeProvider.System);

    /// <summary>The link's own thread; none before a connect and after the clean-up.</summary>
    public EventLoop? EventLoop { get; private set; }

    public SocketChannel? Channel => channel;

    public IListenerSession? ListenerSession { get; private set; }

    public bool ManuallyDisconnected { get; private set; }

    public bool IsConnected => channel is { IsActive: true };

    public async Task<ConnectResult> Connect(string host, int port)
    {
        try
        {
            var endPoint = NetUtility.GetEndPoint(host + ":" + port.ToString(CultureInfo.InvariantCulture))
                ?? throw new FormatException("Not an endpoint: " + host + ":" + port);
            EventLoop = new EventLoop($"{serviceArea} channel");
            var initializer = new MessageChannelInitializer(_ => this);
            channel = await SocketChannel.ConnectAsync(EventLoop, endPoint, SocketBufferSize, SocketBufferSize, initializer.InitChannel);
            return channel.IsActive ? ConnectResult.Success : ConnectResult.Fail;
        }
        catch (Exception failure)
        {
            log.Fatal(failure);
            EventLoop?.Shutdown();
            EventLoop = null;
            return ConnectResult.Fail;
        }
    }

    /// <summary>Makes the session on the calling thread, which is then the only thread allowed to clean up.</summary>
    public void CreateListenerSession(IServerConnector connector, ulong id)
    {
        sessionThreadId = Environment.CurrentManagedThreadId;
        ListenerSession = new ListenerSession(connector, serviceArea, channel!, time) { Id = id };
    }

    public void Send<T>(T message, bool isFlush) where T : IProtocol
    {
        if (IsConnected && ListenerSession is not null)
            ListenerSession.Write(message, isFlush);
        else
            log.Debug($"[{serviceArea}]Channel is not activated yet: {message}, IsConnected: {IsConnected}, ListenerSession is Null: {ListenerSession is null}");
    }

    public void Flush() => ListenerSession?.Flush();

    /// <summary>
    /// Closes the channel and ends the loop. With a session, only the thread that made it may do this. Whatever is
    /// missing (no session, no channel, no loop) is skipped.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called on another thread than the session's.</exception>
    public async Task Cleanup()
    {
        if (ListenerSession is not null && Environment.CurrentManagedThreadId != sessionThreadId)
            throw new InvalidOperationException($"Cleanup at wrong thread: {Environment.CurrentManagedThreadId}");
        ManuallyDisconnected = true;
        var open = channel;
        var loop = EventLoop;
        channel = null;
        EventLoop = null;
        // The rest needs no particular thread, so it doesn't wait for the caller's next turn.
        if (open is not null)
            await open.CloseAsync().ConfigureAwait(false);
        loop?.Shutdown();
    }

    public void ChannelActive(SocketChannel activeChannel) => log.Info($"[{serviceArea}] Channel active: {activeChannel}");

    public void ChannelRead(SocketChannel readChannel, object message)
    {
        if (ListenerSession is null)
            log.Error($"[{serviceArea}] Ignore message: {message}");
        else if (message is IProtocol record)
            dispatcher.Handle(ListenerSession, record);
        else
            log.Error($"[{serviceArea}]Channel Read: {message}");
    }

    public void ChannelInactive(SocketChannel inactiveChannel)
    {
        log.Info($"[{serviceArea}]Channel[{inactiveChannel}][{inactiveChannel.RemoteAddress}] Inactive.");
        var closed = new SessionClosed { Param = this };
        if (ListenerSession is null)
            log.Error($"[{serviceArea}] Ignore message: {closed}");
        else
            dispatcher.Handle(ListenerSession, closed);
    }

    public override string ToString() => channel?.ToString() ?? "Not initialized Client";
}
