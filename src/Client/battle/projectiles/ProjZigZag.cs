using System.Collections;

namespace Zor;

/// <summary>
/// Turns its projectile +45 degrees, then -90 and +90 in turn six times, 0.4 s of battle time apart. It starts
/// whenever its pooled object is taken again, not only the first time, so every reuse zig-zags afresh.
/// </summary>
public class ProjZigZag : Script
{
    public const float Interval = 0.4f;

    Routine? running;

    protected override void OnEnable()
    {
        if (running is not null)
            StopRoutine(running);
        running = StartRoutine(ZigZag());
    }

    protected override void OnDisable()
    {
        if (running is not null)
            StopRoutine(running);
        running = null;
    }

    IEnumerator ZigZag()
    {
        // The projectile is set up in the frame its object is taken from the pool.
        yield return null;
        if (GetComponent<ZorProjectileCollisionController>().OrNull() is not { proj: { } proj, Manager: { } mgr })
            yield break;
        // The routine writes back its own copy, so other changes to the vector meanwhile are overwritten.
        var vec = mgr.GetMoveVector(proj);
        vec = Turn(vec, 45f);
        mgr.SetMoveVector(proj, vec);
        for (var i = 0; i < 6; i++)
        {
            yield return Wait.Seconds(Interval);
            vec = Turn(vec, i % 2 == 0 ? -90f : 90f);
            mgr.SetMoveVector(proj, vec);
        }
        yield return Wait.Seconds(Interval);
        running = null;
    }

    static Vector3 Turn(Vector3 vec, float degrees) => Vector3.Transform(vec, Rotation.AngleAxis(degrees, Vector3.UnitY));
}
