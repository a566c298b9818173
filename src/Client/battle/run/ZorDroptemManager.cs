using Lib.Zor.EnumType.Reward;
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

    /// <summary>Asks the drop pool to keep so many more copies of a template ready (fewer, below 0).</summary>
    [field: NotCopied] public Action<string, int> WantVisuals { get; set; } = static (key, count) => ZorResourceManager.Instance.DropTem.Want(key, count);

    /// <summary>Makes the pool of a template's copies now, if it isn't made yet.</summary>
    [field: NotCopied] public Action<string> PrepareVisuals { get; set; } = ZorResourceManager.PrepareDroptem;

    /// <summary>Makes at most so many of the copies wanted.</summary>
    [field: NotCopied] public Action<int> GrowVisuals { get; set; } = static budget => ZorResourceManager.Instance.DropTem.Grow(budget);

    /// <summary>
    /// The copies made ahead of demand in one step: a few, so a step stays cheap, and enough to keep up with a
    /// wave's spawns. A crowd killed at once (a bomb) then takes its gems from those lying ready.
    /// </summary>
    public const int VisualsPerStep = 8;

    /// <summary>
    /// Says that <paramref name="count"/> more drops of a type and value may come (a monster spawned that drops
    /// them), or, below 0, fewer (it left); their visual objects are made in the steps before they are needed.
    /// </summary>
    public void ExpectDrops(DropItemType type, int value, int count)
    {
        if (count != 0 && ZorDroptemSystemFactory.TemplateKey(type, value) is { } key)
            WantVisuals(key, count);
    }

    /// <summary>
    /// Makes the pool of a drop type's visual objects before a run needs it, so that the first of its kind (often
    /// among a bomb's kills) doesn't make the pool in the middle of a step.
    /// </summary>
    public void PrepareDrops(DropItemType type)
    {
        if (type != DropItemType.Exp && ZorDroptemSystemFactory.TemplateKey(type, 0) is { } key)
            PrepareVisuals(key);
    }

    public ZorChar? Hero => Chars.OrNull()?.MyChar();

    /// <summary>Drops move only while a run is in play and the hero exists.</summary>
    public bool IsMoving => (Logic.OrNull() is not { } logic || logic.IsPlay) && Hero is not null;
}
#pragma warning restore IDE1006
