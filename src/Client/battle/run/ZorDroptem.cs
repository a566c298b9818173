using Lib.Zor.EnumType.Reward;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>A drop on the ground: experience, a heal, a box, a magnet, a bomb or gold.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorDroptem : PoolableObject
{
    /// <summary>The value of magnets, bombs and artifact boxes.</summary>
    public const int FixedValue = 99999;

    /// <summary>Experience, heal percent, gold or the real skills of a skill box; 0 for boxes.</summary>
    public int Value;

    /// <summary>The box key of an equipment or material box.</summary>
    public string? StrValue;

    public Node? visualObject;
    public DropItemType ItemType;
    public DropPosComponent? posComp;

    public ZorDroptemManager? Manager;

    /// <summary>Counts the lives of this pooled object, so that a stale reference can tell it is gone.</summary>
    public int Life;

    /// <summary>Gives the visual object back to its pool; set by the manager.</summary>
    public Action<Node>? ReturnVisual;

    public override void Reset()
    {
        Value = 0;
        StrValue = null;
        ItemType = DropItemType.Unknown;
        if (visualObject.OrNull() is { } visual)
            ReturnVisual?.Invoke(visual);
        visualObject = null;
    }

    public override void OnActivate() => Life++;

    public override void OnInActivate() => Reset();

    /// <summary>The spawn parameter of a drop.</summary>
    public readonly record struct Param(DropItemType itemType, int val, string? strVal);
}
#pragma warning restore IDE1006
