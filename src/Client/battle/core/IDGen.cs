namespace Zor.Ingame.Core;

/// <summary>The uid source of one factory subsystem.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class IDGen
{
    /// <summary>Counters wrap after this, so a team's uids stay within its 100,000 block.</summary>
    public const int TeamBlock = 100000;

    public int incPUID;
    public int incPRUID;
    public int localPUID = -100;

    /// <summary>A plain counter: 0, 1, 2 ...</summary>
    public int newPUID() => incPUID++;

    public int genNewprUID(int originPUID, int baseVal)
    {
        switch (originPUID)
        {
            case ZorConst.NeedNewPUID:
                incPRUID = incPRUID >= TeamBlock - 1 ? 0 : incPRUID + 1;
                return baseVal * TeamBlock + incPRUID;
            case ZorConst.DontCareUID:
                return --localPUID;
            default:
                return originPUID;
        }
    }
}
#pragma warning restore IDE1006
