using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Tcp;
using Lib.Zor.Tcp.Connector;
using Lib.Zor.Tcp.Session;
using MessageDispatcher = Zor.Tcp.Dispatch.MessageDispatcher;

namespace Zor.Tcp;

/// <summary>
/// The game's end of a TCP link: logs in with the player's session token, keeps the link alive, reports its
/// state through <see cref="ConnectorEvents"/> and hands every record to its handler on the game thread. Its
/// owner calls <see cref="Update"/> every frame and runs <see cref="CleanConnectionRoutine"/> before linking again.
/// </summary>
public sealed class ServerConnector : AbstractServerConnector
{
    /// <summary>How long the log-in answer may take.</summary>
    public static readonly TimeSpan AuthTimeout = TimeSpan.FromSeconds(10);

    static readonly TimeSpan aliveInterval = TimeSpan.FromSeconds(1);

    readonly string? buildVersion;
    TaskCompletionSource<IProtocol>? authWait;
    Action? onConnectionError;

    /// <param name="buildVersion">The client version sent with the log-in.</param>
    /// <param name="time">The clock of every time-out and of the alive watch.</param>
    public ServerConnector(ServiceAreaType serviceAreaType, string? buildVersion = null, TimeProvider? time = null)
        : base(serviceAreaType, new MessageDispatcher(), time)
    {
        this.buildVersion = buildVersion;
        Dispatcher.RegisterHandler(this);
        Id = MyInfo.Instance.AccountId;
    }

    public new MessageDispatcher Dispatcher => (MessageDispatcher)base.Dispatcher;

    public NetworkStatusManager? NetworkStatusManager { get; private set; }

    /// <summary>Opens, logs in and starts the alive loop; false when the link can't be opened or the log-in is refused.</summary>
    public async Task<bool> DoConnect(string endPoint, Action? onConnectionError, bool checkNetworkStatus, bool checkPing)
    {
        this.onConnectionError = onConnectionError;
        if (await DoConnect(endPoint, checkNetworkStatus, checkPing))
            return true;
        this.onConnectionError = null;
        return false;
    }

    /// <summary>Game thread, once per frame.</summary>
    public void Update()
    {
        Dispatcher.PollMessage(false, Diorama.Time.UnscaledDeltaTime);
        NetworkStatusManager?.Update(Diorama.Time.UnscaledDeltaTime);
    }

    /// <summary>Clears the dispatcher, queued records included, and binds this connector's handlers again.</summary>
    public void ClearAndRegisterHandler()
    {
        Dispatcher.ClearAllHandlers();
        Dispatcher.RegisterHandler(this);
    }

    /// <summary>The clean-up as a game-thread routine; the status manager goes with it.</summary>
    public System.Collections.IEnumerator CleanConnectionRoutine()
    {
        var cleaning = CleanConnectionAsync();
        while (!cleaning.IsCompleted)
            yield return null;
        NetworkStatusManager?.Release();
        NetworkStatusManager = null;
    }

    protected override async Task<bool> DoConnectNoAuth(string endpoint)
    {
        NetworkStatusManager?.Release();
        NetworkStatusManager = null;
        if (await base.DoConnectNoAuth(endpoint))
            return true;
        ConnectorEvents.Sink?.ServerConnectResult(false, ServiceAreaType);
        return false;
    }

    protected override async Task<bool> DoAuth()
    {
        var wait = authWait = new TaskCompletionSource<IProtocol>(TaskCreationOptions.RunContinuationsAsynchronously);
        var client = ChannelClient!;
        client.CreateListenerSession(this, 0);
        client.Send(new ClientAuth.Request { Token = MyInfo.Instance.Token, Version = buildVersion }, true);
        var first = await Task.WhenAny(wait.Task, Task.Delay(AuthTimeout, Time));
        if (first == wait.Task && wait.Task.Result is ClientAuth.Response { ErrorCode: 0 })
            return true;
        authWait = null;
        return false;
    }

    protected override void SendAlive() => Send(new ClientAlive.Request());

    protected override TimeSpan GetSendAliveInterval() => aliveInterval;

    /// <summary>The log-in answer. Only code 0 counts as success and gets a status manager.</summary>
    [BindMessage]
    public void ClientAuth(ISession session, ClientAuth.Response message)
    {
        if (authWait is null)
            return;
        authWait.TrySetResult(message);
        var success = message.ErrorCode == 0;
        ConnectorEvents.Sink?.ServerConnectResult(success, ServiceAreaType);
        if (!success)
            return;
        NetworkStatusManager?.Release();
        NetworkStatusManager = new NetworkStatusManager(this, CheckPing, OnConnectionError);
        if (CheckNetworkStatus)
            NetworkStatusManager.StartCheck();
    }

    [BindMessage]
    public void Alive(ISession session, ClientAlive.Response message) => NetworkStatusManager?.Checker?.OnMarkAlive();

    [BindMessage]
    public void Ping(ISession session, PingStatus message) =>
        Debug.Log($"Ping: {Time.GetUtcNow().ToUnixTimeMilliseconds() - message.RequestTimestamp}ms");

    [BindMessage]
    public void SessionClosed(ISession session, SessionClosed message)
    {
        if (message.Param is INetSender { ManuallyDisconnected: true })
            return;
        ConnectorEvents.Sink?.SessionClosed(session, session.ServiceArea);
    }

    void OnConnectionError()
    {
        Debug.LogError($"[OnConnectionError] ServiceAreaType : {ServiceAreaType}");
        onConnectionError?.Invoke();
    }

    public override string ToString() => $"{nameof(ServerConnector)}[{ServiceAreaType}]";
}
