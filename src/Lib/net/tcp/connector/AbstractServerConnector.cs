using System.Globalization;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Client;
using Lib.Zor.Tcp.MessageDispatcher;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Connector;

/// <summary>
/// One link from this program to a server of one kind: opens the channel, authenticates through the derived
/// connector's hook, keeps a background loop that sends an alive request at a fixed interval, and cleans up.
/// The awaited steps resume on the caller's scheduler, so on a game thread they stay there.
/// </summary>
public abstract class AbstractServerConnector : IServerConnector
{
    static readonly ILogger log = Logger.Instance;

    CancellationTokenSource? shutdown;
    TaskCompletionSource? aliveStarted;

    protected AbstractServerConnector(ServiceAreaType serviceAreaType, ConnectorMessageDispatcher dispatcher, TimeProvider? time = null)
    {
        ServiceAreaType = serviceAreaType;
        Dispatcher = dispatcher;
        Time = time ?? TimeProvider.System;
    }

    public ServiceAreaType ServiceAreaType { get; }

    public ConnectorMessageDispatcher Dispatcher { get; }

    public SocketChannelClient? ChannelClient { get; protected set; }

    public ulong Id { get; set; }

    public bool CheckNetworkStatus { get; set; } = true;

    public bool CheckPing { get; set; }

    /// <summary>The clock of every time-out, interval and alive watch of this link.</summary>
    public TimeProvider Time { get; }

    /// <summary>The started alive loop, if any.</summary>
    public Task? AliveLoop { get; private set; }

    /// <summary>The clean-up started last, which nothing waits for; a refusal on a wrong thread shows here.</summary>
    public Task? LastCleanup { get; private set; }

    public virtual bool IsConnected => ChannelClient is { IsConnected: true };

    public ISession? GetSession() => ChannelClient?.ListenerSession;

    /// <param name="endpoint">Host, ':' and port.</param>
    public async Task<bool> DoConnect(string endpoint, bool checkNetworkStatus, bool checkPing)
    {
        if (!await DoConnectNoAuth(endpoint))
        {
            log.Error($"[ConnectServer][{ServiceAreaType}][{endpoint}] ConnectFailed.");
            return false;
        }
        CheckNetworkStatus = checkNetworkStatus;
        CheckPing = checkPing;
        if (!await DoAuth())
            return false;
        log.Debug($"[ConnectServer][{ServiceAreaType}][{endpoint}]");
        shutdown?.Cancel();
        shutdown = new CancellationTokenSource();
        if (checkNetworkStatus)
        {
            log.Debug($"[ConnectServer][{ServiceAreaType}][{endpoint}] RunMarkAliveTask");
            AliveLoop = RunMarkAliveTask(shutdown.Token);
        }
        return true;
    }

    /// <exception cref="InvalidOperationException">A client of an earlier link is still held.</exception>
    protected virtual async Task<bool> DoConnectNoAuth(string endpoint)
    {
        if (ChannelClient is not null)
            throw new InvalidOperationException($"[ServerConnector][{ServiceAreaType}] NetClient exist, Connected: {ChannelClient.IsConnected}");
        ChannelClient = await Connect(endpoint, Dispatcher);
        return ChannelClient is not null;
    }

    protected abstract Task<bool> DoAuth();

    protected abstract void SendAlive();

    protected abstract TimeSpan GetSendAliveInterval();

    /// <summary>Starts the alive loop on a long-running worker: one alive at once, then one per interval, until cancelled or the link is gone.</summary>
    protected virtual Task RunMarkAliveTask(CancellationToken token)
    {
        var started = aliveStarted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return Task.Factory.StartNew(async () =>
        {
            started.TrySetResult();
            var interval = GetSendAliveInterval();
            while (!token.IsCancellationRequested)
            {
                var client = ChannelClient;
                if (client is null)
                {
                    log.Error($"[{ServiceAreaType}][ServerConnector] client is null!");
                    return;
                }
                if (!client.IsConnected)
                {
                    log.Error($"[{ServiceAreaType}][ServerConnector] Server disconnected!");
                    return;
                }
                SendAlive();
                try
                {
                    await Task.Delay(interval, Time, token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
        }, token, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
    }

    /// <exception cref="FormatException">The endpoint has no ':' or no decimal port.</exception>
    public async Task<SocketChannelClient?> Connect(string endpoint, ConnectorMessageDispatcher dispatcher)
    {
        var client = SocketChannelClient.Create(dispatcher, ServiceAreaType, Time);
        log.Info($"Try connect to {ServiceAreaType} server [{endpoint}]");
        var pieces = endpoint.Split(':');
        if (pieces.Length < 2)
            throw new FormatException("No port in " + endpoint);
        var port = int.Parse(pieces[1], NumberStyles.None, CultureInfo.InvariantCulture);
        var result = await client.Connect(pieces[0], port);
        log.Info($"[{ServiceAreaType}] ConnectResult : {result}");
        return result == ConnectResult.Success ? client : null;
    }

    /// <summary>
    /// Stops the alive loop, starts the client's clean-up without waiting for it and lets the client go. Steps
    /// whose object is absent are skipped.
    /// </summary>
    public virtual async Task CleanConnectionAsync()
    {
        shutdown?.Cancel();
        if (AliveLoop is not null && aliveStarted is { } started)
            await started.Task;
        if (ChannelClient is { } client)
            LastCleanup = client.Cleanup();
        ChannelClient = null;
    }

    public virtual Task ShutDownAsync() => CleanConnectionAsync();

    public void Send(IProtocol message)
    {
        if (ChannelClient is not { } client)
        {
            log.Warning($"[Send] client is null. Protocol: {message.GetTypeCode()}");
            return;
        }
        client.Send(message, true);
    }

    /// <summary>The answer to a request, or none without a session or after the time-out.</summary>
    public Task<T?> GetResponseFor<T>(ISequentialProtocol request, TimeSpan timeout) where T : class, IProtocol =>
        GetSession() is { } session ? session.WriteAndGetResponse<T>(request, timeout) : Task.FromResult<T?>(null);

    public MessageReceiver CreateReceiver() => new(Dispatcher, Time);
}
