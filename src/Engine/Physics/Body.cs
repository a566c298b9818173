namespace Diorama;

/// <summary>
/// Makes the solid colliders on its node and below it movable: other solids push it out of their way unless
/// it is unpushable, and a body lifted above the ground falls back to y = 0.
/// </summary>
public sealed class Body : Component
{
    float mass = 1f;

    /// <summary>Pushed apart from other solids; an unpushable body still pushes the pushable ones.</summary>
    public bool Pushable { get; set; } = true;

    /// <summary>Shares the parting between two pushable bodies: the lighter one moves more.</summary>
    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>Units per second squared that pull a lifted body back to the ground; 0 leaves it in the air.</summary>
    public float Gravity { get; set; } = 30f;

    /// <summary>Units per second, negative while falling.</summary>
    [field: NotCopied]
    public float FallSpeed { get; internal set; }

    // Pushes gathered during one step, applied together at its end.
    [NotCopied] internal float pushX, pushZ;
    [NotCopied] internal int pushStep;
    [NotCopied] internal bool registered;

    // Where the physics system lists this body while it is registered.
    [NotCopied] internal int listed = -1;

    /// <summary>Stops a fall, as after a knock-up that the game ends itself.</summary>
    public void ResetFall() => FallSpeed = 0f;

    internal override void Activate() => Physics.System.Register(this);

    internal override void Deactivate()
    {
        FallSpeed = 0f;
        Physics.FindSystem()?.Unregister(this);
    }
}
