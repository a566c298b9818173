namespace Zor;

/// <summary>Remembers the hero while it is in use.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharSystemMyChar : ZorCharManager.SubSystem
{
    public int MyTeamID;
    public ZorChar? MyCharacter;

    // The hero exists only while in use: nothing reaches a removed hero's model after a run.
    public override void OnBeforeRemove(ZorChar obj)
    {
        if (ReferenceEquals(obj, MyCharacter))
            MyCharacter = null;
    }
}
#pragma warning restore IDE1006
