namespace Diorama;

/// <summary>
/// Attack, decay, sustain, release, in seconds and (sustain) a level in [0, 1]. The level starts at 0 and
/// returns to 0 when the release ends, and never jumps: attack and release are at least a few milliseconds,
/// and a note let go during its attack releases from wherever it got to.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public const float MinAttack = 0.002f;
    public const float MinRelease = 0.004f;

    /// <summary>A short pluck: quick attack, a fall to a low sustain.</summary>
    public static Envelope Pluck => new(0.003f, 0.12f, 0.3f, 0.08f);

    /// <summary>A held pad: slow in, slow out.</summary>
    public static Envelope Pad => new(0.08f, 0.2f, 0.8f, 0.3f);

    /// <summary>A percussive hit: no sustain.</summary>
    public static Envelope Hit => new(0.002f, 0.15f, 0f, 0.05f);

    float AttackTime => MathF.Max(Attack, MinAttack);

    float ReleaseTime => MathF.Max(Release, MinRelease);

    /// <summary>The seconds a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public float Length(float held) => MathF.Max(held, 0) + ReleaseTime;

    /// <summary>The level <paramref name="time"/> seconds after the note began, for a note held <paramref name="held"/> seconds.</summary>
    public float Level(float time, float held)
    {
        held = MathF.Max(held, 0);
        if (time <= 0 || time >= Length(held))
            return 0;
        if (time < held)
            return Holding(time);
        var released = (time - held) / ReleaseTime;
        return released >= 1 ? 0 : Holding(held) * (1 - released);
    }

    float Holding(float time)
    {
        var attack = AttackTime;
        if (time < attack)
            return time / attack;
        var sustain = Math.Clamp(Sustain, 0, 1);
        if (Decay <= 0 || time >= attack + Decay)
            return sustain;
        return 1 - (1 - sustain) * (time - attack) / Decay;
    }
}
