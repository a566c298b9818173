/// <summary>
/// Plays the clips of every animator on its object and the active objects below it, when it starts and each time
/// it is enabled again: effects whose motion must restart whenever they are shown.
/// </summary>
public class AniClipPlayer : Script
{
    protected override void Start() => PlayAll();

    protected override void OnEnable() => PlayAll();

    void PlayAll()
    {
        foreach (var animator in Node.GetComponentsInChildren<Animator>())
        {
            var state = animator.DefaultState.Length > 0 ? animator.DefaultState : animator.States.FirstOrDefault()?.Name;
            if (state is not null && animator.HasState(state))
                animator.Play(state);
        }
    }
}
