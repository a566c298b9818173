/*
 * Turns a fixed reward box into item cells and wires their taps. SetItemSlot and SetItemSlots fill
 * cells that already exist, while CreateSlots can also make new ones from a template; both routes
 * run through CreateSlots, which takes its cells one by one from GetOrCreate. A cell's tap opens
 * the battle UI's tooltip, or the inventory page's detail popup for equipment. The class keeps no
 * state of its own, so the list of cells belongs to the caller and can be passed in again for
 * reuse.
 */
using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// A fixed reward box shown in item cells in its fixed order: random boxes, items by grade (equipment before
/// materials), dia, gold, energy. Each cell's tap explains its reward.
/// </summary>
public static class SlotHelper
{
    public static void SetItemSlot(FixedBoxInfo? info, UIItemSlot? element)
    {
        if (element == null)
            return;
        // With a limit of 1 and one cell in the list, the template is never copied: only the first
        // reward that can be shown appears. The cell's own scale is passed so that it keeps its
        // size.
        CreateSlots(info, element.Node, element.Node.Parent, [element], null, element.Node.LocalScale.X, 1);
    }

    public static void SetItemSlots(FixedBoxInfo? info, List<UIItemSlot> elements)
    {
        if (elements.Count == 0 || elements[0] == null)
            return;
        var first = elements[0];
        // The limit equals the number of cells, so rewards beyond them are dropped and no cell is
        // created. With 3 cells and 5 rewards, the first 3 in order are shown.
        CreateSlots(info, first.Node, first.Node.Parent, elements, null, first.Node.LocalScale.X, elements.Count);
    }

    public static List<UIItemSlot> CreateSlots(FixedBoxInfo? info, Node template, Node? parent, List<UIItemSlot>? elements, Node? parentTemplate, float scale, int max)
    {
        // Hides all cells before anything else, so an empty box or one with fewer rewards leaves
        // no old cell visible. Those in use are turned on again by GetOrCreate.
        foreach (var cell in elements ?? [])
            cell.OrNull()?.Node.SetActive(false);
        // The result here is a new empty list, not the one passed in, so a caller that reuses its
        // cells must keep its own reference.
        if (info is null || info.IsEmpty())
            return [];
        var placed = 0;
        // Hands out the next cell and counts it. Callers check the limit first, because each call
        // uses up a place and makes a cell when the list is too short.
        UIItemSlot Next() => GetOrCreate(ref elements, placed++, template, parent, parentTemplate, scale);

        foreach (var random in info.RandomBoxes ?? [])
        {
            if (placed >= max)
                break;
            // An entry without a key or without a table row is skipped before Next is called, so
            // it leaves no gap.
            if (random.Key is not { } key || Tables.Instance.RandomBoxInfos[key, false] is not { } box)
                continue;
            // Declared inside the loop, so the tap's closure keeps this cell rather than the last
            // one placed.
            var cell = Next();
            cell.SetConsume(key, random.Count, box.Grade);
            cell.SetCallback(0, _ => ToolTip(cell, "Data.ToolTip.RandomBox." + key));
        }
        // A stable order: equal ranks keep the table's order.
        var items = (info.Items ?? []).Select((item, index) => (item, index))
            .OrderByDescending(entry => entry.item.Grade).ThenBy(entry => entry.item.Material).ThenBy(entry => entry.index).Select(entry => entry.item);
        // False sorts before true, so at equal grade equipment precedes materials, while a
        // material of higher grade still comes before both.
        foreach (var item in items)
        {
            if (placed >= max)
                break;
            var cell = Next();
            if (item.Material)
            {
                cell.SetConsume(item.ItemKey, item.Count, item.Grade);
                cell.SetCallback(0, _ => ItemToolTip(cell, item.ItemKey));
            }
            else
            {
                cell.SetEquipment(item.ItemKey, item.Grade, item.Level, item.Count, SlotType.Undefined, false);
                cell.SetCallback(0, _ => EquipmentDetail(item));
            }
        }
        // The array fixes dia before gold. An amount of zero or less takes no cell.
        foreach (var (type, amount) in (ReadOnlySpan<(MoneyType, int)>)[(MoneyType.Dia, info.RewardDia), (MoneyType.Gold, info.RewardGold)])
        {
            if (amount <= 0 || placed >= max)
                continue;
            var cell = Next();
            cell.SetMoney(type, amount);
            // Built from the enum's name, as in Data.ToolTip.MoneyType.Gold, so renaming a member
            // changes the locale key that is looked up.
            var key = string.Format(CultureInfo.InvariantCulture, "Data.ToolTip.MoneyType.{0}", type);
            cell.SetCallback(0, _ => ToolTip(cell, key));
        }
        if (info.RewardEnergy > 0 && placed < max)
        {
            var cell = Next();
            cell.SetEnergy(info.RewardEnergy);
            cell.SetCallback(0, _ => ToolTip(cell, "Data.ToolTip.Energy"));
        }
        return elements!;
    }

    /// <summary>
    /// Reuses the cell at the index or appends a new one. The list is passed by reference because a
    /// null one is created here and must reach the caller. Indexes have to rise one at a time,
    /// since a new cell lands at the end whatever the index says.
    /// </summary>
    public static UIItemSlot GetOrCreate(ref List<UIItemSlot>? elements, int index, Node template, Node? parent, Node? parentTemplate, float scale)
    {
        elements ??= [];
        UIItemSlot cell;
        if (index < elements.Count)
        {
            cell = elements[index];
        }
        else
        {
            cell = Create(template, parent, parentTemplate);
            elements.Add(cell);
        }
        cell.Node.SetActive(true);
        // A scale of 0 means the cell keeps its own X scale, which is then applied to all three
        // axes: 0.8 gives (0.8, 0.8, 0.8).
        var s = scale == 0 ? cell.Node.LocalScale.X : scale;
        cell.Node.LocalScale = new Vector3(s, s, s);
        return cell;
    }

    public static UIItemSlot Create(Node template, Node? parent, Node? parentTemplate)
    {
        // With a parent template, each cell gets its own copy of that wrapper, placed under the
        // given parent.
        if (parentTemplate != null)
            parent = EngineObject.Instantiate(parentTemplate, parent);
        var copy = EngineObject.Instantiate(template, parent);
        copy.SetActive(true);
        return copy.GetComponent<UIItemSlot>()!;
    }

    /// <summary>
    /// Looked up at each tap, not stored; any missing link in the chain gives null, and the tap
    /// then does nothing.
    /// </summary>
    static UIPopupToolTip? ToolTipPopup => ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIPopupToolTip.OrNull();

    static void ToolTip(UIItemSlot cell, string localeKey)
    {
        if (ToolTipPopup is not { } tip || cell._RectTransform.OrNull() is not { } rect)
            return;
        tip.ShowPopup();
        tip.SetLocale(rect, localeKey);
    }

    static void ItemToolTip(UIItemSlot cell, string? itemKey)
    {
        if (ToolTipPopup is not { } tip || cell._RectTransform.OrNull() is not { } rect || itemKey is null)
            return;
        tip.ShowPopup();
        tip.SetData(rect, itemKey);
    }

    static void EquipmentDetail(FixedBoxItemInfo item)
    {
        // The detail popup belongs to the inventory page, so without that page the tap has no
        // effect.
        if (LobbyViews.Inven is not UIPageInven inven || inven.UIItemDetail.OrNull() is not { } detail)
            return;
        detail.ShowPopup(true);
        detail.SetItemInfo(item.ItemKey, item.Grade, item.Level, item.Count, SlotType.Undefined, false);
    }
}
