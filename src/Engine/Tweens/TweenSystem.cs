/*
 * Advances stand-alone tweens by frame time on each Update and drops those that have ended or
 * joined a sequence. New tweens arrive through Add, which parks them in a second list while the
 * walk is on; Update merges that list at its end. Killing only marks a tween, so it stays listed
 * until a later walk passes it.
 */
namespace Diorama;

/// <summary>Plays the tweens that run on their own, each frame after the scripts' updates and routines.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> running = [];
    readonly List<Tween> adding = [];
    bool walking;

    public override int Order => 100;

    /// <summary>Tweens playing on their own now, not counting those inside sequences.</summary>
    public int Count => running.Count + adding.Count;

    internal void Add(Tween tween) => (walking ? adding : running).Add(tween);

    internal void KillAll(object? target, bool complete)
    {
        foreach (var list in (List<Tween>[])[running, adding])
        {
            // Indexed, not foreach, because Kill can run callbacks that add tweens to this very
            // list.
            for (var i = 0; i < list.Count; i++)
            {
                var tween = list[i];
                if (target is null || Equals(tween.Target, target))
                    tween.Kill(complete);
            }
        }
    }

    internal int CountFor(object target)
    {
        var count = 0;
        foreach (var list in (List<Tween>[])[running, adding])
        {
            foreach (var tween in list)
            {
                // A tween that has joined a sequence stays listed until the next walk, so its
                // parent is checked here.
                if (tween.IsActive && tween.parent is null && Equals(tween.Target, target))
                    count++;
            }
        }
        return count;
    }

    public override void Update()
    {
        walking = true;
        try
        {
            // Compacts in place and keeps the order: of [a, b, c] with b ended, c moves to slot 1
            // and the last slot is cut.
            var kept = 0;
            for (var i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (Keep(tween))
                    running[kept++] = tween;
            }
            running.RemoveRange(kept, running.Count - kept);
        }
        finally
        {
            walking = false;
            running.AddRange(adding);
            adding.Clear();
        }
    }

    public override void Shutdown()
    {
        running.Clear();
        adding.Clear();
    }

    static bool Keep(Tween tween)
    {
        if (tween.parent is not null || !tween.IsActive)
            return false;
        if (tween.Target is EngineObject target && !target.IsAlive)
        {
            tween.Kill();
            return false;
        }
        if (tween.IsPaused || tween.madeInFrame == Time.FrameCount)
            return true;
        // Tween catches its callbacks' exceptions itself; what arrives here comes from steps such
        // as a getter or setter, and killing the tween stops it failing every frame.
        try
        {
            tween.Advance(tween.Unscaled ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A tween failed and was killed: {exception.Message}");
            tween.Kill();
        }
        return tween.IsActive;
    }
}
