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
            // The skill steps pass straight to the equip button: the skill's tooltip opens a frame after the
            // tap and its lifted close area does not take the tap, which left the player under the dim with
            // nothing to press.
            case TutorialStepType.ExclusiveSkill or TutorialStepType.CloseExclusiveSkill
                or TutorialStepType.WeaponSkill or TutorialStepType.CloseWeaponSkill:
                PassStep();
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

    public override void SkipStep()
    {
        Badge(RedDotType.PageInven);
        Badge(RedDotType.CombinePageButton);
        base.SkipStep();
    }
}
