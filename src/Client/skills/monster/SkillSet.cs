namespace Zor.Ingame;

/// <summary>
/// One attack slot of a monster behaviour: what it throws or casts, when (range, cool time, head start) and with
/// which animation and wind-up. Every value comes from the monster's template.
/// </summary>
public sealed class SkillSet
{
    /// <summary>The pack thrown, or the skill cast at level 1.</summary>
    public int Id;

    /// <summary>Fires when the hero is nearer than this; ignored at 0 or below by casters.</summary>
    public float Range;

    /// <summary>Casters also fire when the hero is farther than this, if above 0.</summary>
    public float OverRange;

    /// <summary>A far slot fires only while the hero is nearer than this, if above 0, so that its caster is in view.</summary>
    public float FarLimit;

    /// <summary>Seconds: the wait before each throw, or the time a caster's slot must exceed.</summary>
    public float CoolTime;

    /// <summary>Seconds gathered by a caster's slot; the template's value is a head start.</summary>
    public float AccTime;

    public AniType Ani;

    /// <summary>Seconds from the start of the animation to the throw or cast.</summary>
    public float Delay;

    public SkillSet Copy() => (SkillSet)MemberwiseClone();
}
