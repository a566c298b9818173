using Zor.Ingame.Core;

namespace Zor;

/// <summary>The characters of a battle; the spawn parameter is the prototype key.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharManager : BaseManager<ZorChar, string, ZorCharManager>
{
    [AutoSubSystem] public ZorCharSystemFactory factory = null!;
    [AutoSubSystem] public ZorCharSystemMyChar myCharSystem = null!;
    [AutoSubSystem] public ZorCharSystemPosition posSystem = null!;
    [AutoSubSystem] public ZorCharSystemAutoFire fireSystem = null!;
    [AutoSubSystem] public ZorCharSystemLife lifeSystem = null!;

    ICharBattleLinks links = ICharBattleLinks.None;

    /// <summary>The rest of the battle as the characters see it.</summary>
    public ICharBattleLinks Links
    {
        get => links;
        set => links = value ?? ICharBattleLinks.None;
    }
}
#pragma warning restore IDE1006
