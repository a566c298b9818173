namespace Diorama;

/// <summary>
/// Plays one state at a time from a set of named states, each with a clip, and moves between them on bool
/// and trigger parameters. Normalised time counts play-throughs and keeps growing past 1; a looping clip
/// wraps its pose, another holds its last one. Advanced each frame after the scripts' updates, on scaled
/// time unless <see cref="UnscaledTime"/> is set.
/// </summary>
public sealed class Animator : Component
{
    const float ShortestLength = 1f / 60f;

    public List<AnimatorState> States { get; set; } = [];

    /// <summary>Checked in order each frame; the first that may go is taken.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>Played whenever the animator becomes active; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public bool UnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Bools and triggers by name; a trigger stays set until a transition uses it or it is reset.</summary>
    public Dictionary<string, bool> Parameters { get; set; } = [];

    [NotCopied] AnimatorState? current;
    [NotCopied] float time;
    [NotCopied] float eventTime;
    [NotCopied] Node?[] bound = [];
    [NotCopied] List<IAnimatedFloat>? floatTargets;
    [NotCopied] internal bool registered;
    [NotCopied] internal bool listed;
    [NotCopied] readonly HashSet<string> triggers = [];

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimatorState { Name = name, Clip = clip, Speed = speed };
        States.Add(state);
        return state;
    }

    /// <summary>A transition from <paramref name="from"/>, or from any other state when it is empty.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition { From = from, To = to };
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>The clips of every state, each once.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var state in States)
            {
                if (state.Clip is { } clip && !clips.Contains(clip))
                    clips.Add(clip);
            }
            return clips;
        }
    }

    public bool HasState(string name) => Find(name) is not null;

    public AnimatorStateInfo CurrentState
    {
        get
        {
            if (current is null)
                return new AnimatorStateInfo("", 0f, 0f, false);
            var length = ClipLength(current);
            var speed = MathF.Abs(current.Speed);
            return new AnimatorStateInfo(current.Name, speed > 0f ? length / speed : length, time / MathF.Max(length, ShortestLength),
                current.Clip?.Loop ?? false);
        }
    }

    /// <summary>Plays a state from the start (or from a normalised time) and shows its first pose at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var found = Find(state);
        if (found is null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{state}'.");
            return;
        }
        Enter(found, normalizedTime);
    }

    public void SetBool(string name, bool value)
    {
        Parameters[name] = value;
        triggers.Remove(name);
    }

    public bool GetBool(string name) => Parameters.TryGetValue(name, out var value) && value;

    public void SetTrigger(string name)
    {
        Parameters[name] = true;
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => Parameters[name] = false;

    /// <summary>Moves the animator on by some seconds (before its speeds), or refreshes it with 0.</summary>
    public void Advance(float seconds)
    {
        if (current is null)
            return;
        var step = seconds * Speed * current.Speed;
        if (step > 0f)
        {
            var before = eventTime;
            time += step;
            eventTime = time;
            RaiseEvents(before, time);
            if (current is null || destroyed)
                return;
        }
        TakeTransition();
        Pose();
    }

    internal override void Activate()
    {
        var start = DefaultState.Length > 0 ? Find(DefaultState) : States.Count > 0 ? States[0] : null;
        if (start is not null)
            Enter(start, 0f);
        Engine.System<AnimatorSystem>().Add(this);
    }

    internal override void Deactivate()
    {
        Engine.FindSystem<AnimatorSystem>()?.Remove(this);
        current = null;
    }

    AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    static float ClipLength(AnimatorState state) => state.Clip?.Length ?? 0f;

    void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        time = normalizedTime * MathF.Max(ClipLength(state), ShortestLength);
        // Events at the very start belong to the first advance.
        eventTime = time > 0f ? time : -1f;
        Bind();
        Pose();
    }

    void Bind()
    {
        var tracks = current?.Clip?.Tracks;
        if (tracks is null)
        {
            bound = [];
            return;
        }
        if (bound.Length != tracks.Count)
            bound = new Node?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
            bound[i] = tracks[i].Path.Length == 0 ? node : node.Find(tracks[i].Path);
    }

    void TakeTransition()
    {
        var normalized = CurrentState.NormalizedTime;
        foreach (var transition in Transitions)
        {
            if (transition.From.Length > 0 ? transition.From != current!.Name : transition.To == current!.Name)
                continue;
            if (transition.ExitTime >= 0f && normalized < transition.ExitTime)
                continue;
            var holds = true;
            foreach (var condition in transition.Conditions)
            {
                if (GetBool(condition.Parameter) != (condition.Mode == ConditionMode.If))
                {
                    holds = false;
                    break;
                }
            }
            if (!holds)
                continue;
            var target = Find(transition.To);
            if (target is null)
                continue;
            // Triggers and bools look alike; a transition uses up the ones it needed set.
            foreach (var condition in transition.Conditions)
            {
                if (condition.Mode == ConditionMode.If && IsTrigger(condition.Parameter))
                    Parameters[condition.Parameter] = false;
            }
            Enter(target, 0f);
            return;
        }
    }

    /// <summary>A parameter set with <see cref="SetTrigger"/> rather than <see cref="SetBool"/>.</summary>
    bool IsTrigger(string parameter) => triggers.Contains(parameter);

    void Pose()
    {
        var clip = current?.Clip;
        if (clip is null)
            return;
        var length = clip.Length;
        var at = length <= 0f ? 0f : clip.Loop ? time % length : MathF.Min(time, length);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < bound.Length; i++)
        {
            var part = bound[i];
            if (part is null || part.destroyed)
                continue;
            var track = tracks[i];
            var value = track.Sample(at);
            switch (track.Property)
            {
                case TrackProperty.Position:
                    part.LocalPosition = value;
                    break;
                case TrackProperty.Euler:
                    part.LocalRotation = Rotation.Euler(value);
                    break;
                case TrackProperty.Scale:
                    part.LocalScale = value;
                    break;
                default:
                    SetFloat(part, track.FloatName, value.X);
                    break;
            }
        }
    }

    void SetFloat(Node part, string name, float value)
    {
        floatTargets ??= [];
        floatTargets.Clear();
        part.GetComponents(floatTargets);
        foreach (var target in floatTargets)
            target.SetAnimatedFloat(name, value);
    }

    /// <summary>Events whose moments fall in (before, after] of play, every round of a looping clip.</summary>
    void RaiseEvents(float before, float after)
    {
        var clip = current?.Clip;
        if (clip is null || clip.Events.Count == 0)
            return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            Raise(clip, 0f, before, MathF.Min(after, length));
            return;
        }
        var first = before < 0f ? 0 : (int)MathF.Floor(before / length);
        var last = (int)MathF.Floor(after / length);
        // A frame far longer than the clip would otherwise call back without end.
        first = Math.Max(first, last - MaxRoundsPerAdvance);
        for (var round = first; round <= last && ReferenceEquals(current?.Clip, clip); round++)
            Raise(clip, round * length, before, after);
    }

    const int MaxRoundsPerAdvance = 8;

    void Raise(AnimationClip clip, float roundStart, float from, float to)
    {
        foreach (var e in clip.Events)
        {
            var at = roundStart + e.Time;
            if (at > from && at <= to)
                Tell(e.Name);
        }
    }

    void Tell(string name)
    {
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Script { live: true } script && script is IAnimationEventListener listener)
            {
                try
                {
                    listener.OnAnimationEvent(name);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{script.GetType().Name}.OnAnimationEvent on '{script.Name}': {exception.Message}");
                }
            }
        }
    }
}
