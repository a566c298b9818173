using System.Collections;
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// The inventory opens and the hand leads to the weapon from the box: its detail, its skills and the equip button.
/// A weapon already worn, or none to wear, ends the tutorial at once, so that a lost completion or a box never
/// bought can't hold the lobby locked.
/// </summary>
public sealed class EquipWeaponTutorial : StepTutorial
{
    /// <summary>The weapon the tutorial leads to; 0 while none was found.</summary>
    public uint targerWeaponSerial;

    public override TutorialType Type => TutorialType.EquipWeapon;

    public override TutorialStepType LastStep => TutorialStepType.EquipWeaponEnd;

    public override void Init() => SetFirstStep(TutorialStepType.PageInvenIconOpen);

    public override void StartStep()
    {
        var weapons = LobbyViews.InvenModel.OrNull()?.Equipments.GetList().Where(static item => item.Raw?.Key == Constant.Tutorial.TutorialWeapon).ToList() ?? [];
        var unworn = weapons.FirstOrDefault(static item => item.Raw is { } row && !row.IsEquipped());
        if (unworn?.Raw is { } weapon)
        {
            targerWeaponSerial = weapon.Serial;
            StartWhen(true);
            return;
        }
        targerWeaponSerial = 0;
        if (LobbyViews.InvenModel.OrNull() == null)
            return;
        Started = true;
        Settle();
    }

    /// <summary>Worn already, or never owned: nothing is left to show, and the inventory stays open.</summary>
    void Settle()
    {
        Badge(RedDotType.PageInven);
        Badge(RedDotType.CombinePageButton);
        Manager.RefreshLobbyButtons();
        Manager.Complete(true);
    }

    static UIPageInven? Inven => Page<UIPageInven>();

    static UIItemDetail? Detail => Inven.OrNull()?.UIItemDetail.OrNull();

    public override void PlayStep()
    {
        if (!Started)
            return;
        if (targerWeaponSerial == 0)
        {
            Settle();
            return;
        }
        switch (CurStep)
        {
            case TutorialStepType.PageInvenIconOpen:
                UnlockButton(SlidingPageType.INVEN, "Data.UI_Outgame_Button.Inventory");
                break;
            case TutorialStepType.PageInvenButton:
                Badge(RedDotType.PageInven);
                Badge(RedDotType.CombinePageButton);
                Manager.RefreshLobbyButtons();
                PointAt(NavigationButton(SlidingPageType.INVEN).OrNull()?.Node);
                break;
            case TutorialStepType.InvenWeaponButton:
                PointAtWeapon();
                break;
            case TutorialStepType.ExclusiveSkill:
                PointAtSkill(Detail.OrNull()?.ExclusiveSkillSlot);
                break;
            case TutorialStepType.WeaponSkill:
                PointAtSkill(Detail.OrNull()?.WeaponSkillSlots.FirstOrDefault());
                break;
            case TutorialStepType.CloseExclusiveSkill or TutorialStepType.CloseWeaponSkill:
                LiftToolTip();
                break;
            case TutorialStepType.WeaponEquip:
                PointAt(Detail.OrNull()?._BtEquip.OrNull()?.Node);
                break;
            case TutorialStepType.EquipWeaponEnd:
                Manager.HideTutorial();
                Manager.Complete(true);
                break;
        }
    }

    /// <summary>Seconds the hand waits for the weapon's cell to be laid out in the grid before it gives up.</summary>
    public const float WeaponCellWait = 3f;

    [NotCopied] Routine? waitForCell;

    /// <summary>
    /// The hand on the weapon's cell. The page may still be filling its grid when it slides in, so the step waits
    /// for the cell; one that never comes lifts the overlay, so that opening any item's detail can pass the step.
    /// </summary>
    void PointAtWeapon()
    {
        if (waitForCell is { IsDone: false })
            return;
        if (WeaponCell().OrNull() is { } cell)
        {
            PointAt(cell.Node);
            return;
        }
        if (Manager.Node.ActiveInHierarchy)
            waitForCell = Manager.StartRoutine(WaitForWeaponCell());
        else
            Manager.HideTutorial();
    }

    IEnumerator WaitForWeaponCell()
    {
        var deadline = Time.RealTime + WeaponCellWait;
        while (true)
        {
            yield return null;
            if (CurStep != TutorialStepType.InvenWeaponButton || Manager.CurTutorial != this)
                yield break;
            if (WeaponCell().OrNull() is { } cell)
            {
                PointAt(cell.Node);
                yield break;
            }
            if (Time.RealTime >= deadline)
            {
                Manager.HideTutorial();
                yield break;
            }
        }
    }

    /// <summary>The weapon's cell among the grid's unworn items, shown first as the tutorial sorts them.</summary>
    UIItemSlot? WeaponCell()
    {
        if (Inven.OrNull() is not { } page || page._Grid.OrNull() is not { } grid || !grid.Node.ActiveInHierarchy)
            return null;
        if (LobbyViews.InvenModel.OrNull() is { } model)
            grid.UpdateSortedInven(model.Equipments.GetList().Where(static item => item.Raw is { EquipSlot: SlotType.Undefined }), page.SortType, true);
        return grid.slots.FirstOrDefault(slot => slot.SerialId == targerWeaponSerial && slot.Node.ActiveInHierarchy);
    }

    /// <summary>The hand on a skill slot of the detail popup; a slot the weapon doesn't fill is passed.</summary>
    void PointAtSkill(UISelectedSkillSlot? slot)
    {
        // From below, so that the hand leaves the slot's own label readable.
        if (slot != null && slot.Node.ActiveInHierarchy)
            PointAt(slot.Node, rotationZ: 180);
        else
            PassStep();
    }

    /// <summary>The tooltip's touch-close area lifted above the overlay, so that a tap anywhere closes the tooltip.</summary>
    void LiftToolTip()
    {
        var tooltip = Battle.OrNull()?.UIPopupToolTip.OrNull();
        var close = tooltip.OrNull()?._TouchClose.OrNull();
        if (tooltip != null && close != null && tooltip.Node.ActiveSelf)
            Manager.ShowTutorial(close.Node, close.Node.Parent, false, false, default, 0);
        else
            PassStep();
    }

    public override void SkipStep()
    {
        Badge(RedDotType.PageInven);
        Badge(RedDotType.CombinePageButton);
        base.SkipStep();
    }
}
