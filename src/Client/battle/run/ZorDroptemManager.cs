using Zor.Ingame.Core;

namespace Zor;

/// <summary>The drops of a battle; the spawn parameter is type, value and box key.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorDroptemManager : BaseManager<ZorDroptem, ZorDroptem.Param, ZorDroptemManager>
{
    [AutoSubSystem] public ZorDroptemSystemFactory factory = null!;
    [AutoSubSystem] public ZorDroptemSystemCollision collisionSystem = null!;
    [AutoSubSystem] public ZorDroptemSystemPosition positionSystem = null!;
    [AutoSubSystem] public ZorDroptemSystemAutoGet autoGetSystem = null!;

    /// <summary>The run logic that applies pickups and says whether a run is in play.</summary>
    [field: NotCopied] public ZorIngameLogic? Logic { get; set; }

    /// <summary>The characters, for the hero's position.</summary>
    [field: NotCopied] public ZorCharManager? Chars { get; set; }

    /// <summary>Takes a visual object by template key from the drop pool.</summary>
    [field: NotCopied] public Func<string, Node?> TakeVisual { get; set; } = ZorResourceManager.GetDroptem;

    /// <summary>Gives a visual object back to the drop pool.</summary>
    [field: NotCopied] public Action<Node> ReturnVisual { get; set; } = static node => ZorResourceManager.Instance.DropTem.ReturnObjectToPool(node);

    public ZorChar? Hero => Chars.OrNull()?.MyChar();

    /// <summary>Drops move only while a run is in play and the hero exists.</summary>
    public bool IsMoving => (Logic.OrNull() is not { } logic || logic.IsPlay) && Hero is not null;
}
#pragma warning restore IDE1006
