namespace Diorama;

/// <summary>Two colliders that overlap (a trigger on either side) or touch (both solid).</summary>
internal struct PhysicsPair
{
    public int SlotA, SlotB;
    public ulong Key;
    public int SeenStep;
    public bool Trigger;

    /// <summary>Enter has been queued; the pair owes an exit when it parts.</summary>
    public bool Entered;
}

internal enum PhysicsEventKind : byte
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A callback owed to both sides of a pair, delivered after the step.</summary>
internal struct PhysicsEvent
{
    public Collider A, B;
    public int RegistrationA, RegistrationB;
    public PhysicsEventKind Kind;
    public bool Trigger;
}
