namespace Diorama;

/// <summary>
/// The game loop. It owns no window: the host calls <see cref="Tick"/> with the real time that passed, on one
/// thread, and draws whatever the drawing system produced. Tests call it with a virtual clock.
/// </summary>
public static class Engine
{
    static readonly List<EngineSystem> systems = [];
    // The systems as a phase walks them: a system made during a phase joins from the next phase on.
    static EngineSystem[] systemSnapshot = [];
    static readonly List<Script> startQueue = [];
    static readonly List<EngineObject> destroyQueue = [];

    internal static readonly OrderedSet<Script> Scripts = new();
    internal static readonly OrderedSet<Routine> Routines = new();

    // The live scripts that override each per-frame callback, in the order they went live: a phase walks only these.
    static readonly OrderedSet<Script> fixedUpdaters = new();
    static readonly OrderedSet<Script> updaters = new();
    static readonly OrderedSet<Script> lateUpdaters = new();

    public static bool IsRunning { get; private set; }

    public static bool IsPaused { get; private set; }

    public static GameSynchronizationContext Context { get; private set; } = new();

    public static bool IsGameThread => Context.IsGameThread;

    /// <summary>Raised once when the application is about to close, after the scripts heard of it.</summary>
    public static event Action? Quitting;

    /// <summary>Raised after the scripts heard that the application went to the background (true) or came back.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Asks the host to close the window; set by the host.</summary>
    public static Action? QuitRequested { get; set; }

    /// <summary>Clears everything and starts afresh on the calling thread, which becomes the game thread.</summary>
    public static void Init(int seed = 1)
    {
        if (IsRunning)
            Shutdown();
        Time.Reset();
        Rand.Seed(seed);
        Scenes.Reset();
        Input.Reset();
        Screen.Reset();
        AudioMixer.Reset();
        Drawing.Frame.Clear();
        Context = new GameSynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(Context);
        IsPaused = false;
        IsRunning = true;
    }

    /// <summary>Destroys every object and drops every system.</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
            return;
        Scenes.Teardown();
        foreach (var system in systems.ToArray())
        {
            try
            {
                system.Shutdown();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{system.GetType().Name} failed to shut down: {exception.Message}");
            }
        }
        systems.Clear();
        systemSnapshot = [];
        startQueue.Clear();
        destroyQueue.Clear();
        Scripts.Clear();
        fixedUpdaters.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        Routines.Clear();
        Quitting = null;
        PauseChanged = null;
        QuitRequested = null;
        IsRunning = false;
    }

    /// <summary>The system of a type, made and registered on first use.</summary>
    public static T System<T>() where T : EngineSystem, new()
    {
        foreach (var system in systems)
        {
            if (system is T found)
                return found;
        }
        var made = new T();
        var index = systems.FindIndex(other => other.Order > made.Order);
        systems.Insert(index < 0 ? systems.Count : index, made);
        systemSnapshot = [.. systems];
        return made;
    }

    public static T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T found)
                return found;
        }
        return null;
    }

    /// <summary>Runs one frame that covers <paramref name="realSeconds"/> of real time.</summary>
    public static void Tick(double realSeconds)
    {
        if (!IsRunning)
            throw new InvalidOperationException("The engine isn't running; call Engine.Init first.");
        var steps = Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Context.Pump();
        RunStarts();
        foreach (var system in systemSnapshot)
            Guard(system, static s => s.FrameStart());

        for (var step = 0; step < steps; step++)
        {
            Time.BeginStep();
            using (var scripts = fixedUpdaters.Borrow())
            {
                foreach (var script in scripts.Items)
                {
                    if (script.live)
                        script.RunFixedUpdate();
                }
            }
            foreach (var system in systemSnapshot)
                Guard(system, static s => s.FixedStep());
            RunRoutines(inFixedStep: true);
            Time.EndStep();
            RunStarts();
        }

        using (var scripts = updaters.Borrow())
        {
            foreach (var script in scripts.Items)
            {
                if (script.live)
                    script.RunUpdate();
            }
        }
        RunRoutines(inFixedStep: false);
        foreach (var system in systemSnapshot)
            Guard(system, static s => s.Update());
        // Scripts made during the updates start before their first late update.
        RunStarts();
        using (var scripts = lateUpdaters.Borrow())
        {
            foreach (var script in scripts.Items)
            {
                if (script.live)
                    script.RunLateUpdate();
            }
        }
        foreach (var system in systemSnapshot)
            Guard(system, static s => s.LateUpdate());

        FlushDestroys();
        Scenes.ApplyPendingLoad();
        FlushDestroys();
        Drawing.Frame.Clear();
        foreach (var system in systemSnapshot)
            Guard(system, static s => s.FrameEnd());
    }

    /// <summary>The application went to the background (minimised) or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        using (var scripts = Scripts.Borrow())
        {
            foreach (var script in scripts.Items)
            {
                if (script.live)
                    script.Invoke(script.OnApplicationPause, paused, nameof(Script.OnApplicationPause));
            }
        }
        try
        {
            PauseChanged?.Invoke(paused);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A pause listener failed: {exception.Message}");
        }
    }

    public static void SetFocused(bool focused)
    {
        using (var scripts = Scripts.Borrow())
        {
            foreach (var script in scripts.Items)
            {
                if (script.live)
                    script.Invoke(script.OnApplicationFocus, focused, nameof(Script.OnApplicationFocus));
            }
        }
    }

    /// <summary>Tells every script that the application closes; the host tears down afterwards.</summary>
    public static void RaiseQuit()
    {
        using (var scripts = Scripts.Borrow())
        {
            foreach (var script in scripts.Items)
            {
                if (script.live)
                    script.Invoke(script.OnApplicationQuit, nameof(Script.OnApplicationQuit));
            }
        }
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A quit listener failed: {exception.Message}");
        }
    }

    /// <summary>Asks the host to close; in a headless run only the quit callbacks happen.</summary>
    public static void Quit()
    {
        if (QuitRequested is { } host)
            host();
        else
            RaiseQuit();
    }

    internal static void QueueStart(Script script) => startQueue.Add(script);

    internal static void AddHooked(Script script)
    {
        var hooks = script.Hooks;
        if (hooks.FixedUpdate)
            fixedUpdaters.Add(script);
        if (hooks.Update)
            updaters.Add(script);
        if (hooks.LateUpdate)
            lateUpdaters.Add(script);
    }

    internal static void RemoveHooked(Script script)
    {
        var hooks = script.Hooks;
        if (hooks.FixedUpdate)
            fixedUpdaters.Remove(script);
        if (hooks.Update)
            updaters.Remove(script);
        if (hooks.LateUpdate)
            lateUpdaters.Remove(script);
    }

    internal static void QueueDestroy(EngineObject target) => destroyQueue.Add(target);

    static void RunStarts()
    {
        // Scripts made by a start wait for the next round, in creation order.
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            Array.Sort(batch, static (a, b) => a.Id.CompareTo(b.Id));
            foreach (var script in batch)
            {
                if (!script.destroyed)
                    script.RunStart();
            }
        }
    }

    static void RunRoutines(bool inFixedStep)
    {
        using var routines = Routines.Borrow();
        foreach (var routine in routines.Items)
        {
            if (routine.IsDone)
            {
                Routines.Remove(routine);
                continue;
            }
            if (routine.IsReady(inFixedStep))
                routine.Advance();
            if (routine.IsDone)
                Routines.Remove(routine);
        }
    }

    static void FlushDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                target.destroyQueued = false;
                EngineObject.DestroyImmediate(target);
            }
        }
    }

    static void Guard(EngineSystem system, Action<EngineSystem> phase)
    {
        try
        {
            phase(system);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{system.GetType().Name} failed: {exception.Message}");
        }
    }
}
