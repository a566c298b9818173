using Lib.Common.Engine;

namespace Zor.Manager;

/// <summary>Relays the application's quit, pause and focus to plain objects.</summary>
public class EngineEventManager : SingletonBehaviour<EngineEventManager>
{
    public event Action? ApplicationQuitEvent;

    /// <summary>True when the application goes to the background, false when it returns.</summary>
    public event Action<bool>? ApplicationPauseEvent;

    public event Action<bool>? ApplicationFocusEvent;

    protected override void Init() { }

    protected override void OnApplicationQuit() => ApplicationQuitEvent?.Invoke();

    protected override void OnApplicationPause(bool paused) => ApplicationPauseEvent?.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => ApplicationFocusEvent?.Invoke(focused);
}
