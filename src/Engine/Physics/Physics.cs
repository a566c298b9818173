namespace Diorama;

/// <summary>
/// The battle's physics: overlaps and pushing apart on the ground plane, run in every fixed step after the
/// scripts' fixed updates, with the callbacks last. Settings belong to the running engine and reset with it.
/// </summary>
public static class Physics
{
    /// <summary>Solids closer than this count as touching, so a resting contact is reported every step.</summary>
    public const float ContactOffset = 0.02f;

    internal static PhysicsSystem System => Engine.System<PhysicsSystem>();

    internal static PhysicsSystem? FindSystem() => Engine.FindSystem<PhysicsSystem>();

    /// <summary>Whether colliders on two layers (0 to 31) meet at all; every pair does at first.</summary>
    public static bool LayersCollide(int layerA, int layerB) => System.LayersCollide(layerA, layerB);

    public static void SetLayersCollide(int layerA, int layerB, bool collide) => System.SetLayersCollide(layerA, layerB, collide);

    /// <summary>
    /// Side of the finest broad-phase grid's cells in world units: about the width of the commonest collider.
    /// Wider colliders go to grids of twice, four times (and so on, to 32 times) the size; wider still are
    /// tested against every other.
    /// </summary>
    public static float CellSize
    {
        get => System.CellSize;
        set => System.CellSize = value;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders that overlap a circle on the ground plane, at any
    /// height, on the layers of <paramref name="layerMask"/>; returns how many.
    /// </summary>
    public static int OverlapCircle(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool includeTriggers = true) =>
        System.OverlapCircle(center, radius, results, layerMask, includeTriggers);
}
