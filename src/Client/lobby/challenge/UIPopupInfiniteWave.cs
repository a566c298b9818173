/*
 * Opens the two entries of the endless wave stage and explains its rewards through tooltips.
 * ShowPopup sets the canvas order, fills the content through SetData and then hides the
 * information group. SetData hands the same start-wave map and step template to both entries, and
 * the practice flag is the one difference between the two calls. The chosen wave and the start
 * itself are handled inside UInfinityWaveElement.
 */
using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// The endless wave: the ranked entry, counted per day and started through the server, beside the practice entry,
/// unlimited and started at once; each with its start wave. The information group shows what the mode pays.
/// </summary>
public sealed class UIPopupInfiniteWave : BasePopup
{
    public const int StageLevel = 1000;

    /// <summary>The sorting order the popup's canvas takes when shown.</summary>
    public const int SortOrder = 8;

    public Button? BtClose;
    public Button? BtInfo;
    public Button? BtInfoClose;
    public UInfinityWaveElement? UInfinityWaveElement;
    public UInfinityWaveElement? FreeUInfinityWaveElement;
    public UIInfinityWaveStepElement? Template;
    public Node? GrInfo;
    public UIItemSlot? DiaSlot;
    public UIItemSlot? GoldSlot;
    public UIItemSlot? ScrollSlot;

    protected override void Start()
    {
        BtClose.OrNull()?.OnClick.AddListener(() => ClosePopup());
        BtInfo.OrNull()?.OnClick.AddListener(() => GrInfo.OrNull()?.SetActive(true));
        BtInfoClose.OrNull()?.OnClick.AddListener(() => GrInfo.OrNull()?.SetActive(false));
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (_MyCanvas != null)
        {
            _MyCanvas.OverrideSorting = true;
            _MyCanvas.SortOrder = SortOrder;
        }
        // Filling on each showing makes both entries read the licences and plays left again.
        SetData();
        GrInfo.OrNull()?.SetActive(false);
    }

    public void SetData()
    {
        // The result is null when the stage does not load or has no start waves; the entries then
        // keep their step lists and chosen wave, and update just their buttons.
        var startWaveInfos = global::Zor.Ingame.ClientStaticData.LoadStage(StageLevel)?.startWaveInfos;
        if (startWaveInfos is not null && Template != null)
        {
            UInfinityWaveElement.OrNull()?.SetData(false, startWaveInfos, Template);
            FreeUInfinityWaveElement.OrNull()?.SetData(true, startWaveInfos, Template);
        }
        else
        {
            UInfinityWaveElement.OrNull()?.RefreshButton();
            FreeUInfinityWaveElement.OrNull()?.RefreshButton();
        }
        MoneySlot(DiaSlot, MoneyType.Dia);
        MoneySlot(GoldSlot, MoneyType.Gold);
        if (ScrollSlot.OrNull() is { } scroll)
        {
            scroll.SetRandomMaterial(0);
            scroll.SetCallback(0, _ => ShowToolTip(scroll, "Data.ToolTip.RandomBox.sc_random_box"));
        }
    }

    void MoneySlot(UIItemSlot? slot, MoneyType type)
    {
        if (slot.OrNull() is not { } cell)
            return;
        cell.SetMoney(type, 0);
        // The enum's name completes the locale key: MoneyType.Dia gives
        // Data.ToolTip.MoneyType.Dia, so a new money type here needs a text under that pattern.
        cell.SetCallback(0, _ => ShowToolTip(cell, string.Format("Data.ToolTip.MoneyType.{0}", type)));
    }

    static void ShowToolTip(UIItemSlot slot, string key)
    {
        // The tooltip belongs to the battle page; if any link of this chain is missing, the click
        // does nothing.
        if (ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIPopupToolTip.OrNull() is not { } tip)
            return;
        tip.ShowPopup();
        tip.SetLocale(UIRect.Of(slot.Node), key);
    }
}
