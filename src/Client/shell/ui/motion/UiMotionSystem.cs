namespace Zor.UI;

/// <summary>Steps the running interface motions once a frame, after the scripts' updates and routines.</summary>
public sealed class UiMotionSystem : EngineSystem
{
    readonly List<UiMotion> motions = [];

    public int Running => motions.Count;

    internal void Add(UiMotion motion) => motions.Add(motion);

    public override void Update()
    {
        // Motions started by a completing one wait for the next frame.
        var count = motions.Count;
        for (var i = 0; i < count; i++)
            motions[i].Step((float)(motions[i].Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime));
        motions.RemoveAll(static m => !m.IsRunning);
    }

    public override void Shutdown() => motions.Clear();
}
