/*
 * Walks its list once per Update and advances each animator still registered, on scaled or real
 * time as that animator asks. Animators add and remove themselves as they activate and deactivate,
 * even from inside the walk. Two flags keep this straight: registered means to be advanced, listed
 * means present in the list.
 */
namespace Diorama;

/// <summary>Advances the active animators each frame, after the scripts' updates and routines.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    readonly List<Animator> animators = [];
    bool removed;

    public override int Order => 50;

    internal void Add(Animator animator)
    {
        animator.registered = true;
        // One switched off and on again within a walk is still in the list; a second entry would
        // advance it twice a frame.
        if (animator.listed)
            return;
        animator.listed = true;
        animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        // Dropped from the list after the walk, so a callback may deactivate any animator.
        animator.registered = false;
        removed = true;
    }

    public override void Update()
    {
        var scaled = Time.FrameDeltaTime;
        var real = Time.UnscaledDeltaTime;
        // Taken before the walk, so an animator added by a callback waits for the next frame.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (!animator.registered)
                continue;
            // Caught per animator, so one that throws doesn't stop those after it.
            try
            {
                animator.Advance(animator.UnscaledTime ? real : scaled);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Animator on '{animator.Name}' failed: {exception.Message}");
            }
        }
        if (removed)
        {
            removed = false;
            var kept = 0;
            foreach (var animator in animators)
            {
                if (animator.registered)
                    animators[kept++] = animator;
                else
                    animator.listed = false;
            }
            animators.RemoveRange(kept, animators.Count - kept);
        }
    }

    public override void Shutdown()
    {
        // With listed left set, a later Add would return early and the animator would never
        // advance.
        foreach (var animator in animators)
            animator.registered = animator.listed = false;
        animators.Clear();
    }
}
