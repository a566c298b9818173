namespace Diorama;

/// <summary>
/// Writes changed settings stores at the end of the frame in which they changed, and on quit and shutdown.
/// Going to the background writes them too: a minimised window runs no frames, and may be closed from outside.
/// Outside a running engine a change is written at once.
/// </summary>
sealed class SettingsFlush : EngineSystem
{
    readonly Lock gate = new();
    readonly HashSet<SettingsStore> pending = [];

    public SettingsFlush()
    {
        Engine.Quitting += FlushAll;
        Engine.PauseChanged += paused =>
        {
            if (paused)
                FlushAll();
        };
    }

    // After the frame's drawing has been queued; the order among frame-end work doesn't matter for a file.
    public override int Order => 1000;

    internal static void Request(SettingsStore store)
    {
        if (store.FilePath is null)
            return;
        if (!Engine.IsRunning)
        {
            store.Save();
            return;
        }
        if (Engine.IsGameThread)
            Engine.System<SettingsFlush>().Add(store);
        else
            Engine.Context.Post(static state => Engine.System<SettingsFlush>().Add((SettingsStore)state!), store);
    }

    public override void FrameEnd() => FlushAll();

    public override void Shutdown() => FlushAll();

    void Add(SettingsStore store)
    {
        lock (gate)
            pending.Add(store);
    }

    void FlushAll()
    {
        SettingsStore[] due;
        lock (gate)
        {
            if (pending.Count == 0)
                return;
            due = [.. pending];
            pending.Clear();
        }
        foreach (var store in due)
            store.Save();
    }
}
