namespace Diorama;

/// <summary>A named state of an animator and the clip it plays.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the animator's speed in this state.</summary>
    public float Speed { get; set; } = 1f;
}

/// <summary>How a transition reads a parameter.</summary>
public enum ConditionMode
{
    /// <summary>The bool is true, or the trigger is set (and is then used up).</summary>
    If,
    IfNot,
}

/// <summary>One parameter test of a transition.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode);

/// <summary>
/// A move from one state (or any, when <see cref="From"/> is empty) to another once every condition holds
/// and, if set, the state has played to <see cref="ExitTime"/>.
/// </summary>
public sealed class AnimatorTransition
{
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = [];

    /// <summary>Normalised time the state must reach first; negative for none.</summary>
    public float ExitTime { get; set; } = -1f;

    public AnimatorTransition When(string parameter, bool value = true)
    {
        Conditions.Add(new AnimatorCondition(parameter, value ? ConditionMode.If : ConditionMode.IfNot));
        return this;
    }

    public AnimatorTransition After(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}

/// <summary>What an animator plays now.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
