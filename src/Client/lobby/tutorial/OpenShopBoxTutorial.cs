using Lib.Common.Engine;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Zor.EnumType;
using Zor.Manager;
using Zor.UI.Shop;

namespace Zor.UI;

/// <summary>After the first wave: the first-purchase icon and the shop open, and the hand leads to an equipment box.</summary>
public sealed class OpenShopBoxTutorial : StepTutorial
{
    public override TutorialType Type => TutorialType.OpenShopBox;

    public override TutorialStepType LastStep => TutorialStepType.OpenShopBoxEnd;

    public override void Init() => SetFirstStep(TutorialStepType.FirstBuyIconOpen);

    public override void StartStep() => StartWhen(HasLicense(2) || PrefsManager.Get(PrefsKey.User.StageWave, 1) >= 1);

    public override void PlayStep()
    {
        if (!Started)
            return;
        switch (CurStep)
        {
            case TutorialStepType.FirstBuyIconOpen:
                UnlockIcon(Battle.OrNull()?.FirstBuyIcon, "Data.UI_Outgame_Lobby_SideBtn.Firstpurchase");
                break;
            case TutorialStepType.PageShopIconOpen:
                Badge(RedDotType.FirstBuyIcon);
                UnlockButton(SlidingPageType.SHOP, "Data.UI_Outgame_Button.Shop");
                break;
            case TutorialStepType.PageShopButton:
                Badge(RedDotType.PageShop);
                Page<UIPageShop>().OrNull()?.ChangeScrollValue(ShopCategoryType.Equipment);
                PointAt(NavigationButton(SlidingPageType.SHOP).OrNull()?.Node);
                break;
            case TutorialStepType.EquipmentBoxOpenButton:
                PointAtBox();
                break;
            case TutorialStepType.OpenShopBoxEnd:
                Manager.HideTutorial();
                Manager.Complete(false);
                break;
        }
    }

    /// <summary>
    /// A box the player can't buy now (too little dia, or none left) would hold the overlay over a refusal
    /// forever: the tutorial ends there instead, and the weapon tutorial follows at once to settle itself.
    /// </summary>
    void PointAtBox()
    {
        if (Page<UIPageShop>().OrNull() is not { } shop)
            return;
        // The cells judge what the player can buy from what they held when they were filled.
        shop.RefreshShopInfo();
        if (shop.GetTutorialButton(ShopCategoryType.Equipment).OrNull() is not { } button)
            return;
        if (button.GetComponentInParent<ShopElement>().OrNull() is { EnableBuy: false })
        {
            Manager.HideTutorial();
            Manager.Complete(true);
            return;
        }
        // From below: hanging from above, the hand would hide the box's price.
        PointAt(button, rotationZ: 180);
    }

    public override void SkipStep()
    {
        Badge(RedDotType.FirstBuyIcon);
        Badge(RedDotType.PageShop);
        base.SkipStep();
    }
}
