using Zor.Ingame.Core;

namespace Zor;

/// <summary>One auto-fire skill: its level and cool-down.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class FireComp : BaseComponent
{
    public ZorChar? chr;
    public int skillId;
    public int skillLevel;

    /// <summary>The level's cool time in seconds.</summary>
    public float originDelay;

    /// <summary>Seconds to the next shot.</summary>
    public float curDelay;

    public override void Reset() { }
}
#pragma warning restore IDE1006
