using Lib.Zor.EnumType;

namespace Zor.UI.Shop;

/// <summary>Why a shop cell refuses a purchase now.</summary>
public enum ShopBuyCancelReason
{
    UnDefined = 0,
    NotEnoughGold = 1,
    NotEnoughDia = 2,
    NotEnoughCount = 3,
    RemainTime = 4,
}

/// <summary>One product row of a panel.</summary>
/// <param name="CheckSameProduct">The cell may offer a higher buyable product of the same id run instead.</param>
/// <param name="ChapterPackageId">Set only on chapter packages.</param>
public readonly record struct ShopProduct(int ProductId, bool CheckSameProduct, int ChapterPackageId = 0);

/// <summary>The variants of a product id run, as offsets from its base id.</summary>
public static class ProductOffset
{
    /// <summary>Equipment box: one key, ten keys, a rewarded ad.</summary>
    public const int Key = 1;
    public const int Key10 = 2;
    public const int Ads = 3;

    /// <summary>The gacha's ten-pull.</summary>
    public const int Reward_10 = 1;

    /// <summary>The free variant above a daily offer, and above a money pack.</summary>
    public const int DailyFree = 1;
    public const int MoneyFree = 2;
}

/// <summary>The battle page's not-enough popup, as the shop's refused taps open it.</summary>
public static class ShopNotEnough
{
    public static void Open(MoneyType type)
    {
        if (LobbyViews.Battle is not UIPageBattle { UINotEnough: { } popup })
        {
            Debug.FilterLog("Shop", "No not-enough popup for " + type);
            return;
        }
        popup.ShowPopup();
        popup.SetData(type);
    }
}
