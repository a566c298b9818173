using Lib.Common.Log;

namespace Lib.Zor.Tcp;

/// <summary>
/// Measures the silence since the last alive answer: a warning past <see cref="Constant.WarningThresholdMs"/>,
/// an error past <see cref="Constant.ErrorThresholdMs"/>, each once per silence, and fine when an answer
/// follows either. A sender that is no longer connected raises the error at every update. Times are the
/// provider's millisecond ticks in wrapping 32-bit arithmetic. Runs on its owner's thread; the callbacks may be
/// changed from any.
/// </summary>
public sealed class NetworkAliveChecker(INetSender sender, ServiceAreaType serviceAreaType, TimeProvider? time = null)
{
    static readonly ILogger log = Logger.Instance;

    readonly TimeProvider time = time ?? TimeProvider.System;
    INetSender sender = sender;
    bool started;
    int lastAlive;
    bool warningRaised;
    bool errorRaised;

    public event Action? OnFine;

    public event Action? OnWarning;

    public event Action? OnError;

    public void Start()
    {
        log.Debug($"[NetworkAliveChecker]{serviceAreaType} Start");
        if (started)
            return;
        started = true;
        lastAlive = Now();
    }

    public void OnMarkAlive()
    {
        if (!started)
        {
            log.Debug($"[NetworkAliveChecker]{serviceAreaType} OnMarkAlive Started false");
            return;
        }
        lastAlive = Now();
        if (warningRaised || errorRaised)
            OnFine?.Invoke();
        warningRaised = false;
        errorRaised = false;
    }

    public void Reconnect(INetSender newSender)
    {
        log.Debug($"[NetworkAliveChecker]{serviceAreaType} Reconnect");
        sender = newSender;
        OnMarkAlive();
    }

    /// <param name="deltaTime">Not used: the silence is measured on the clock.</param>
    public void Update(float deltaTime)
    {
        if (!started)
        {
            log.Debug("[NetworkAliveChecker] Not Started");
            return;
        }
        if (sender.ManuallyDisconnected)
        {
            log.Debug("[NetworkAliveChecker] ManuallyDisconnected");
            return;
        }
        if (!sender.IsConnected)
        {
            warningRaised = true;
            errorRaised = true;
            OnError?.Invoke();
        }
        var elapsed = unchecked(Now() - lastAlive);
        if (elapsed <= Constant.WarningThresholdMs)
            return;
        if (!warningRaised)
        {
            log.Debug($"[NetworkAliveChecker]{serviceAreaType} Update {elapsed}, {lastAlive}");
            warningRaised = true;
            OnWarning?.Invoke();
        }
        if (elapsed > Constant.ErrorThresholdMs && !errorRaised)
        {
            errorRaised = true;
            OnError?.Invoke();
        }
    }

    int Now() => unchecked((int)(time.GetTimestamp() * 1000 / time.TimestampFrequency));
}
