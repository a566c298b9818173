namespace Zor.Templates;

/// <summary>
/// The motions every assembled character shares, played on its "Model" part so that the character's own node
/// stays free to walk and turn. Times are seconds; sizes are in the model's units, for a character about one unit
/// tall before its node's scale.
/// </summary>
public static class CharacterClips
{
    public const string Walk = "Walk";
    public const string Idle = "Idle";
    public const string WindUp = "WindUp";
    public const string Die = "Die";

    /// <summary>Trigger that plays <see cref="WindUp"/> and then walks on.</summary>
    public const string AttackTrigger = "Attack";

    /// <summary>Trigger that plays <see cref="Die"/> from any state.</summary>
    public const string DieTrigger = "Die";

    /// <summary>Bool that walks (true, as a template starts) or stands.</summary>
    public const string MovingBool = "Moving";

    /// <summary>Event of the wind-up at the moment the blow lands.</summary>
    public const string StrikeEvent = "Strike";

    /// <summary>Event of the death clip when the flattened body bursts into a puff.</summary>
    public const string PuffEvent = "Puff";

    /// <summary>The part the clips move.</summary>
    public const string ModelPath = "Model";

    static readonly Vector3 Rest = Vector3.One;
    static readonly Vector3 Landed = new(1.1f, 0.88f, 1.1f);
    static readonly Vector3 Stretched = new(0.95f, 1.07f, 0.95f);

    /// <summary>Two hops a loop, squashing on each landing and rocking side to side: a waddle.</summary>
    public static readonly AnimationClip WalkClip = new AnimationClip(Walk, 0.5f, loop: true)
        .Position(ModelPath, (0, Vector3.Zero), (0.125f, new Vector3(0, 0.16f, 0)), (0.25f, Vector3.Zero),
            (0.375f, new Vector3(0, 0.16f, 0)), (0.5f, Vector3.Zero))
        .Scale(ModelPath, (0, Landed), (0.06f, Stretched), (0.19f, Stretched), (0.25f, Landed), (0.31f, Stretched),
            (0.44f, Stretched), (0.5f, Landed))
        .Euler(ModelPath, (0, new Vector3(0, 0, -8)), (0.125f, Vector3.Zero), (0.25f, new Vector3(0, 0, 8)),
            (0.375f, Vector3.Zero), (0.5f, new Vector3(0, 0, -8)));

    /// <summary>A slow breath while standing.</summary>
    public static readonly AnimationClip IdleClip = new AnimationClip(Idle, 1.2f, loop: true)
        .Position(ModelPath, (0, Vector3.Zero))
        .Euler(ModelPath, (0, Vector3.Zero))
        .Scale(ModelPath, (0, Rest), (0.6f, new Vector3(1.04f, 0.96f, 1.04f)), (1.2f, Rest));

    /// <summary>Crouches and leans back, then springs forward tall; the blow lands at the spring.</summary>
    public static readonly AnimationClip WindUpClip = new AnimationClip(WindUp, 0.5f)
        .Position(ModelPath, (0, Vector3.Zero), (0.3f, new Vector3(0, 0, -0.12f)), (0.36f, new Vector3(0, 0.1f, 0.2f)), (0.5f, Vector3.Zero))
        .Euler(ModelPath, (0, Vector3.Zero), (0.3f, new Vector3(-18, 0, 0)), (0.36f, new Vector3(22, 0, 0)), (0.5f, Vector3.Zero))
        .Scale(ModelPath, (0, Rest), (0.3f, new Vector3(1.18f, 0.8f, 1.18f)), (0.36f, new Vector3(0.88f, 1.2f, 0.88f)), (0.5f, Rest))
        .Event(0.36f, StrikeEvent);

    /// <summary>A hit that squashes, a last hop, a flattening and a puff, leaving nothing.</summary>
    public static readonly AnimationClip DieClip = new AnimationClip(Die, 0.55f)
        .Position(ModelPath, (0, Vector3.Zero), (0.16f, new Vector3(0, 0.3f, 0)), (0.3f, Vector3.Zero))
        .Euler(ModelPath, (0, Vector3.Zero), (0.16f, new Vector3(0, 0, 12)), (0.3f, Vector3.Zero))
        .Scale(ModelPath, (0, new Vector3(1.35f, 0.65f, 1.35f)), (0.16f, new Vector3(0.85f, 1.2f, 0.85f)),
            (0.3f, new Vector3(1.6f, 0.2f, 1.6f)), (0.36f, Vector3.Zero), (0.55f, Vector3.Zero))
        .Event(0.3f, PuffEvent);

    /// <summary>Gives <paramref name="animator"/> the shared states, walking first, and the moves between them.</summary>
    public static Animator Setup(Animator animator)
    {
        animator.AddState(Walk, WalkClip);
        animator.AddState(Idle, IdleClip);
        animator.AddState(WindUp, WindUpClip);
        animator.AddState(Die, DieClip);
        animator.DefaultState = Walk;
        animator.Parameters[MovingBool] = true;
        animator.AddTransition("", Die).When(DieTrigger);
        animator.AddTransition(Walk, WindUp).When(AttackTrigger);
        animator.AddTransition(Idle, WindUp).When(AttackTrigger);
        animator.AddTransition(Walk, Idle).When(MovingBool, false);
        animator.AddTransition(Idle, Walk).When(MovingBool);
        animator.AddTransition(WindUp, Walk).After(1).When(MovingBool);
        animator.AddTransition(WindUp, Idle).After(1).When(MovingBool, false);
        return animator;
    }
}
