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
                PointAtSkill(0);
                break;
            case TutorialStepType.CloseExclusiveSkill or TutorialStepType.CloseWeaponSkill:
                LiftToolTip();
                break;
            case TutorialStepType.WeaponSkill:
                PointAtSkill(1);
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

    void PointAtWeapon()
    {
        if (Inven.OrNull() is not { } page || page._Grid.OrNull() is not { } grid)
            return;
        if (LobbyViews.InvenModel.OrNull() is { } model)
            grid.UpdateSortedInven(model.Equipments.GetList().Where(static item => item.Raw is { EquipSlot: SlotType.Undefined }), page.SortType, true);
        var cell = grid.slots.FirstOrDefault(slot => slot.SerialId == targerWeaponSerial && slot.Node.ActiveSelf);
        if (cell == null)
        {
            // Nothing to point at: the overlay goes, so that opening any item's detail can pass the step.
            Manager.HideTutorial();
            return;
        }
        PointAt(cell.Node);
    }

    /// <summary>The detail popup's skill slots in order: the weapon's own skill, then its weapon skills.</summary>
    void PointAtSkill(int index)
    {
        var slots = Detail.OrNull()?.Node.GetComponentsInChildren<UISelectedSkillSlot>() ?? [];
        if (index < slots.Count)
            PointAt(slots[index].Node);
        else
            PassStep();
    }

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
