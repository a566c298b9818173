/*
 * Gives a new drop its visual object and its data, and tops up the visual pool on each update.
 * Create adds the drop, which runs OnAdd; SetPosition must follow, since the spawn parameter
 * carries no place. The collision and position systems rely on the visual object and ItemType
 * filled in here.
 */
using System.Globalization;
using Lib.Zor.EnumType.Reward;
using Zor.Ingame;

namespace Zor;

/// <summary>Makes drops with their visual objects, chosen by type (and, for experience, by amount).</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorDroptemSystemFactory : ZorDroptemManager.SubSystem
{
    ZorDroptemManager Manager => (ZorDroptemManager)MyManager;

    public ZorDroptem Create(ZorDroptem.Param param) => MainContainer.AddImmediate(param);

    /// <summary>
    /// The value matters only for experience; a type without a template gives null, which OnAdd
    /// treats as a failed spawn.
    /// </summary>
    public static string? TemplateKey(DropItemType type, int value) => type switch
    {
        DropItemType.Exp => DropExpData.GetResourceKey(value),
        DropItemType.EquipmentBox => "prdropequipmentbox",
        DropItemType.MaterialBox => "prdropmaterialbox",
        DropItemType.Magnet => "prdropmag",
        DropItemType.Meat => "prdropmeat",
        DropItemType.Bomb => "prdropbomb",
        DropItemType.SkillRandomBox => "prdropskillrandombox",
        DropItemType.ArtifectRandomBox => "prDropArtifectRandomBox",
        DropItemType.Gold => "prdropgold",
        _ => null,
    };

    public override void OnAdd(ZorDroptem obj, ZorDroptem.Param param)
    {
        obj.Manager = Manager;
        obj.ReturnVisual = Manager.ReturnVisual;
        var key = TemplateKey(param.itemType, param.val);
        var visual = key is null ? null : Manager.TakeVisual(key).OrNull();
        if (visual == null)
        {
            Debug.LogError("   Dropitem model  failed:" + param.itemType.ToString() + " " + param.val.ToString(CultureInfo.InvariantCulture));
            // ItemType isn't filled in yet, so the removal leaves the position system's count of
            // live gems alone.
            Manager.RemoveItem(obj);
            return;
        }
        obj.visualObject = visual;
        obj.ItemType = param.itemType;
        obj.Value = param.val;
        obj.StrValue = param.strVal;
    }

    /// <summary>
    /// With 20 copies wanted, the budget of 8 spreads the work over at least three updates.
    /// </summary>
    public override void SubSystemUpdate(float delta) => Manager.GrowVisuals(ZorDroptemManager.VisualsPerStep);

    public void SetPosition(ZorDroptem item, Vector3 pos)
    {
        if (item.visualObject.OrNull() is not { } visual)
            return;
        // Parented first, so that the world position set next is the one that stays.
        visual.SetParent(Node, keepWorldPlace: false);
        visual.Position = pos;
    }
}
#pragma warning restore IDE1006
