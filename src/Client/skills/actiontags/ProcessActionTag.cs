namespace Zor;

/// <summary>One running tag sequence of one character's animation.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ProcessActionTag
{
    public ZorChar owner = null!;
    public string tagKey = "";
    public ActionTag[] tags = [];
    public float curTime;
    public int procIndex;
    public bool loop;
    public float loopTime;

    /// <summary>Stopped; dropped from the running list at its next walk.</summary>
    internal bool stopped;

    internal void Start(ZorChar aOwner, string key, ActionTag[] aTags, bool aLoop, float aLoopTime)
    {
        owner = aOwner;
        tagKey = key;
        tags = aTags;
        curTime = 0f;
        procIndex = 0;
        loop = aLoop;
        loopTime = aLoopTime;
        stopped = false;
    }

    public void UpdateTag(float delta, Action<ProcessActionTag, ActionTag> fire)
    {
        curTime += delta;
        // Strictly less: a tag at 0 fires in the first step, not at start.
        while (procIndex < tags.Length && tags[procIndex].Time < curTime)
        {
            fire(this, tags[procIndex]);
            procIndex++;
            if (stopped)
                return;
        }
        if (loop && curTime > loopTime)
        {
            curTime -= loopTime;
            procIndex = 0;
        }
    }
}
#pragma warning restore IDE1006
