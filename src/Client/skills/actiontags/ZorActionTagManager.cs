using Lib.Common.Engine;

namespace Zor;

/// <summary>
/// Runs the action tags: while an animation plays on a character, each of its tags fires once its time has
/// passed (an effect pack at the hero, a sound, or a slide of the character). Sequences advance every fixed
/// step; a character's sequences stop when it plays another animation or leaves the battle.
/// </summary>
[Singleton(TemplatePath)]
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorActionTagManager : SingletonTemplate_Rsc<ZorActionTagManager>
{
    public const string TemplatePath = "Templates/prActionTagManager";

    [NotCopied] public ZorActionTagLoader? actionTagLoader;

    /// <summary>The running sequences in the order they started; stopped ones leave at the next step.</summary>
    [NotCopied] public readonly List<ProcessActionTag> procActionTagList = [];

    // Each character's running sequences, so that stopping them costs what that character runs, not the crowd.
    [NotCopied] readonly Dictionary<ZorChar, List<ProcessActionTag>> byOwner = new(ReferenceEqualityComparer.Instance);
    [NotCopied] readonly Stack<ProcessActionTag> spare = new();
    [NotCopied] int stoppedCount;
    [NotCopied] readonly Action<ProcessActionTag, ActionTag> fire;

    public ZorActionTagManager() => fire = Fire;

    /// <summary>The manager if it was made; none otherwise (nothing runs, so nothing needs stopping).</summary>
    public static ZorActionTagManager? Current => IsInit ? Instance : null;

    /// <summary>The manager's object as its template holds it.</summary>
    public static Node BuildTemplate()
    {
        var root = Node.Template("prActionTagManager");
        root.AddComponent<ZorActionTagLoader>();
        root.AddComponent<ZorActionTagManager>();
        return root;
    }

    protected override void OnAwake() => actionTagLoader = GetComponent<ZorActionTagLoader>();

    /// <summary>Running sequences, the stopped ones not counted.</summary>
    public int RunningCount => procActionTagList.Count - stoppedCount;

    public CharTagSet? GetCharTagSet(object key) => actionTagLoader.OrNull()?.GetActionTag(key);

    public void AddAnimationActionTag(ZorChar? chr, AniType aniType, bool loop, float loopTime)
    {
        if (chr?.TagSet is not { } set)
            return;
        var name = ZorCharModelController.AniName(aniType);
        if (set.Find(name) is not { } sequence)
            return;
        var process = spare.Count > 0 ? spare.Pop() : new ProcessActionTag();
        process.Start(chr, name, sequence.Tags, loop, loopTime);
        procActionTagList.Add(process);
        if (!byOwner.TryGetValue(chr, out var owned))
            byOwner[chr] = owned = [];
        owned.Add(process);
    }

    public void StopAnimationActionTag(ZorChar? chr, AniType aniType)
    {
        if (chr is null || !byOwner.TryGetValue(chr, out var owned) || owned.Count == 0)
            return;
        var name = ZorCharModelController.AniName(aniType);
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].tagKey != name)
                continue;
            Stop(owned[i]);
            owned.RemoveAt(i);
        }
    }

    /// <summary>Stops every sequence of a character that leaves the battle.</summary>
    public void StopAllActionTags(ZorChar? chr)
    {
        if (chr is null || !byOwner.TryGetValue(chr, out var owned))
            return;
        foreach (var process in owned)
            Stop(process);
        owned.Clear();
    }

    void Stop(ProcessActionTag process)
    {
        if (process.stopped)
            return;
        process.stopped = true;
        stoppedCount++;
    }

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>Advances every running sequence, from the last started to the first.</summary>
    public void Step(float delta)
    {
        for (var i = procActionTagList.Count - 1; i >= 0; i--)
        {
            if (i >= procActionTagList.Count)
                continue;
            var process = procActionTagList[i];
            if (!process.stopped)
                process.UpdateTag(delta, fire);
        }
        if (stoppedCount > 0)
            DropStopped();
    }

    void DropStopped()
    {
        var kept = 0;
        for (var i = 0; i < procActionTagList.Count; i++)
        {
            var process = procActionTagList[i];
            if (process.stopped)
            {
                process.owner = null!;
                process.tags = [];
                spare.Push(process);
            }
            else
            {
                procActionTagList[kept++] = process;
            }
        }
        procActionTagList.RemoveRange(kept, procActionTagList.Count - kept);
        stoppedCount = 0;
    }

    void Fire(ProcessActionTag process, ActionTag tag)
    {
        switch ((ActionTag.TagType)tag.Type)
        {
            case ActionTag.TagType.Eff:
                var mgr = process.owner.Manager.OrNull();
                if (mgr.OrNull()?.MyChar() is { Model: { } model } hero && model)
                {
                    var shown = model.RenderObject.OrNull() ?? model.Node;
                    mgr!.Links.ReserveTagEffect(tag.TagEff.EffId, hero.uID, model.Node.Position, Rotation.ToEuler(shown.Rotation));
                }
                break;
            case ActionTag.TagType.Sound:
                ZorSoundManager.Instance.OrNull()?.PlaySound(tag.TagSound.SndKey ?? "", tag.TagSound.Vol, 0);
                break;
            case ActionTag.TagType.Move:
                ZorCharSlide_Ext.SetSlide(process.owner, SlideLayer.Skill, tag.TagMove.Vec, tag.TagMove.Duration, tag.TagMove.Retention, rot: true);
                break;
        }
    }
}
#pragma warning restore IDE1006
