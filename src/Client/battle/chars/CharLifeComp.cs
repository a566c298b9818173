using Zor.Ingame.Core;

namespace Zor;

/// <summary>A character's hit points, death countdown and auto-heal.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class CharLifeComp : BaseComponent
{
    public ZorChar? key;
    public int curHp;
    public int maxHp;

    /// <summary>Seconds until a dead character is removed.</summary>
    public float terminateTime;

    /// <summary>Percent of max HP per heal.</summary>
    public int autoHealRcv;

    /// <summary>Seconds between heals.</summary>
    public float autoHealTick;

    /// <summary>Seconds to the next heal; exactly 0 means idle.</summary>
    public float autoHealingTimer;

    public override void Reset()
    {
        maxHp = 0;
        autoHealTick = 0f;
        autoHealingTimer = 0f;
        autoHealRcv = 0;
    }
}
#pragma warning restore IDE1006
