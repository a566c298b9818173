using Lib.Zor.Protocol.Tcp.Common;
using Lib.Zor.Tcp;

namespace Zor.Tcp;

/// <summary>
/// Watches a linked connector's alive answers, reports fine, warning and error through
/// <see cref="ConnectorEvents"/>, and sends a ping every <see cref="PingIntervalSeconds"/> when asked to. The
/// error step closes the channel and disables the manager. Game thread only.
/// </summary>
public sealed class NetworkStatusManager
{
    /// <summary>Seconds of unscaled frame time between pings.</summary>
    public const float PingIntervalSeconds = 5.0f;

    readonly ServerConnector connector;
    readonly bool checkPing;
    float pingElapsed;
    bool enabled = true;

    public NetworkStatusManager(ServerConnector connector, bool checkPing, Action? onConnectionError)
    {
        this.connector = connector;
        this.checkPing = checkPing;
        Checker = new NetworkAliveChecker(connector.ChannelClient!, connector.ServiceAreaType, connector.Time);
        Checker.OnFine += FineStep;
        Checker.OnWarning += WarningStep;
        Checker.OnError += ErrorStep;
        if (onConnectionError is not null)
            Checker.OnError += onConnectionError;
    }

    public NetworkAliveChecker? Checker { get; private set; }

    public bool Enabled => enabled;

    public void StartCheck()
    {
        if (enabled)
            Checker?.Start();
    }

    /// <param name="delta">Unscaled frame time in seconds.</param>
    public void Update(float delta)
    {
        if (!enabled)
            return;
        Checker?.Update(delta);
        pingElapsed += delta;
        if (checkPing && pingElapsed > PingIntervalSeconds)
        {
            pingElapsed = 0;
            connector.ChannelClient?.Send(new PingStatus { RequestTimestamp = connector.Time.GetUtcNow().ToUnixTimeMilliseconds() }, true);
        }
    }

    public void Release()
    {
        enabled = false;
        if (Checker is not null)
            Checker.OnError -= ErrorStep;
        Checker = null;
    }

    public void Stop() => enabled = false;

    public void OnMarkAlive() => Checker?.OnMarkAlive();

    void FineStep()
    {
        ConnectorEvents.Sink?.NetworkStatusFine(connector);
        Debug.Log($"NetworkStatusFine : {connector}");
    }

    void WarningStep()
    {
        ConnectorEvents.Sink?.NetworkStatusWarning(connector);
        Debug.Log($"NetworkStatusWarning : {connector}");
    }

    void ErrorStep()
    {
        ConnectorEvents.Sink?.NetworkStatusError(connector);
        _ = connector.ChannelClient?.Cleanup();
        enabled = false;
        Debug.Log($"NetworkStatusError : {connector}");
    }
}
