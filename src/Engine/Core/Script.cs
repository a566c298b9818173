using System.Collections;
using System.Reflection;

namespace Diorama;

/// <summary>
/// A component with behaviour. Wake runs when it is added to an active node, when its node is instantiated
/// active, or at its node's first activation; start runs once before its first update, in order of creation.
/// An exception thrown by a callback is logged and ends only that callback.
/// </summary>
public abstract class Script : Component
{
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool startQueued;
    internal readonly List<Routine> routines = [];
    ScriptHooks? hooks;
    Action? updateCall, lateUpdateCall, fixedUpdateCall;

    internal ScriptHooks Hooks => hooks ??= ScriptHooks.Of(GetType());

    /// <summary>Whether this script wants to run; it runs while its node is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (destroyed || !node.ActiveInHierarchy || !awoken)
                return;
            if (value)
                GoLive();
            else if (live)
                GoDormant();
        }
    }

    public bool IsActiveAndEnabled => live;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The window is closing; teardown follows.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine; it runs at once up to its first wait. Its node must be active; the script itself may be
    /// disabled, and may still be waking, since a wake often starts what the script will do.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, body);
        if (destroyed || !node.ActiveInHierarchy)
        {
            Log.Warning($"Routine '{body.GetType().Name}' couldn't be started: {Name} is inactive.");
            routine.Finish();
            return routine;
        }
        routines.Add(routine);
        Engine.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }

    internal override void Activate()
    {
        if (!awoken)
        {
            awoken = true;
            Invoke(Awake, nameof(Awake));
            if (destroyed || !node.ActiveInHierarchy)
                return;
        }
        if (enabled && !live)
            GoLive();
    }

    internal override void Deactivate()
    {
        // Deactivating the node ends its routines; disabling the script alone does not.
        StopAllRoutines();
        if (live)
            GoDormant();
    }

    internal override void Teardown()
    {
        StopAllRoutines();
        if (awoken)
            Invoke(OnDestroy, nameof(OnDestroy));
    }

    void GoLive()
    {
        live = true;
        Engine.Scripts.Add(this);
        Engine.AddHooked(this);
        Invoke(OnEnable, nameof(OnEnable));
        if (!started && !startQueued && live)
        {
            startQueued = true;
            Engine.QueueStart(this);
        }
    }

    void GoDormant()
    {
        live = false;
        Engine.Scripts.Remove(this);
        Engine.RemoveHooked(this);
        Invoke(OnDisable, nameof(OnDisable));
    }

    internal void RunStart()
    {
        startQueued = false;
        if (started || !live)
            return;
        started = true;
        Invoke(Start, nameof(Start));
    }

    internal void RunUpdate() => Invoke(updateCall ??= Update, nameof(Update));

    internal void RunLateUpdate() => Invoke(lateUpdateCall ??= LateUpdate, nameof(LateUpdate));

    internal void RunFixedUpdate() => Invoke(fixedUpdateCall ??= FixedUpdate, nameof(FixedUpdate));

    internal void Invoke(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.{what} on '{Name}': {exception.Message}");
        }
    }

    internal void Invoke<T>(Action<T> callback, T argument, string what)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.{what} on '{Name}': {exception.Message}");
        }
    }

    internal void RemoveRoutine(Routine routine) => routines.Remove(routine);

    internal void InitCopy(Script source) => enabled = source.enabled;
}

/// <summary>Which per-frame callbacks a script type overrides, so that empty ones cost nothing.</summary>
internal sealed class ScriptHooks
{
    static readonly Dictionary<Type, ScriptHooks> cache = [];
    static readonly Lock gate = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }

    /// <summary>Implements its own trigger stay: other listeners need no stay event every step.</summary>
    public bool TriggerStay { get; private init; }

    public bool ContactStay { get; private init; }

    public static ScriptHooks Of(Type type)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(type, out var hooks))
            {
                hooks = new ScriptHooks
                {
                    Update = Overrides(type, "Update"),
                    LateUpdate = Overrides(type, "LateUpdate"),
                    FixedUpdate = Overrides(type, "FixedUpdate"),
                    TriggerStay = Implements(type, typeof(ITriggerListener), nameof(ITriggerListener.OnTriggerStay)),
                    ContactStay = Implements(type, typeof(IContactListener), nameof(IContactListener.OnContactStay)),
                };
                cache[type] = hooks;
            }
            return hooks;
        }
    }

    /// <summary>Whether the type (or a base) gives the interface's method a body of its own, rather than the empty default.</summary>
    static bool Implements(Type type, Type listener, string name)
    {
        if (!listener.IsAssignableFrom(type))
            return false;
        var map = type.GetInterfaceMap(listener);
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
        {
            if (map.InterfaceMethods[i].Name == name)
                return map.TargetMethods[i].DeclaringType != listener;
        }
        return true;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Script) && method.DeclaringType != typeof(Script);
    }
}
