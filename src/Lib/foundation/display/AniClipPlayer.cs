namespace Zor.Utility;

/// <summary>
/// Restarts the animators of its object and of the active objects below it from their default state, when it
/// starts and each time it is enabled again: effects and props that play one clip on show.
/// </summary>
public class AniClipPlayer : Script
{
    [NotCopied] bool played;

    protected override void Start() => PlayAll();

    protected override void OnEnable()
    {
        // The first enabling comes before Start, which plays them once the whole object has woken.
        if (played)
            PlayAll();
    }

    void PlayAll()
    {
        played = true;
        foreach (var animator in GetComponentsInChildren<Animator>())
        {
            var state = animator.DefaultState.Length > 0 ? animator.DefaultState : animator.States.Count > 0 ? animator.States[0].Name : null;
            if (state is not null)
                animator.Play(state);
        }
    }
}
