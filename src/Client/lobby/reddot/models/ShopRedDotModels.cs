/*
 * Counts the free and ad products a player can take now, for the three package tabs and the shop
 * page. The package models differ only in category and type, and share the Refresh of their base
 * class, which asks PackageRedDotHelper about each product state. The shop page applies the same
 * tests to a range of categories instead of a single one. RefreshPackageModels recounts the
 * package tabs but not the shop page.
 */
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>Free or ad packages of one category ready now. Without product states the count stays as it was.</summary>
public abstract class PackageCategoryRedDotModel(AbstractRedDotModel parent, ShopCategoryType category) : AbstractRedDotModel(parent)
{
    public override void Refresh()
    {
        // The gate comes before the product states, so a locked shop clears the count even when no
        // states are there.
        if (RedDotGate.Locked(701))
        {
            RedDotCount = 0;
            return;
        }
        // Null and empty are treated alike: both leave the last count standing, where going on
        // with an empty set would write 0.
        if (MyInfo.Instance.ProductContexts is not { Count: > 0 } contexts)
            return;
        RedDotCount = contexts.Count(entry => PackageRedDotHelper.CheckProduct(entry.Key, entry.Value, category));
    }
}

public sealed class DailyPackageRedDotModel(AbstractRedDotModel parent) : PackageCategoryRedDotModel(parent, ShopCategoryType.DailyPackage)
{
    public override RedDotType Type => RedDotType.DailyPackage;
}

public sealed class WeeklyPackageRedDotModel(AbstractRedDotModel parent) : PackageCategoryRedDotModel(parent, ShopCategoryType.WeeklyPackage)
{
    public override RedDotType Type => RedDotType.WeeklyPackage;
}

public sealed class MonthlyPackageRedDotModel(AbstractRedDotModel parent) : PackageCategoryRedDotModel(parent, ShopCategoryType.MonthlyPackage)
{
    public override RedDotType Type => RedDotType.MonthlyPackage;
}

/// <summary>Free or ad products of the shop page's own categories ready now.</summary>
public sealed class ShopRedDotModel() : AbstractRedDotModel(null)
{
    public override RedDotType Type => RedDotType.PageShop;

    public override void Refresh()
    {
        if (RedDotGate.Locked(102))
        {
            RedDotCount = 0;
            return;
        }
        if (MyInfo.Instance.ProductContexts is not { Count: > 0 } contexts)
            return;
        // The key is the product id, and an id without a table row is skipped. Categories 1 to 99
        // belong to the page, so 0 and 100 are both left out. RemainCount is compared with 0 only,
        // so a negative number passes as well.
        RedDotCount = contexts.Count(entry => entry.Value.RemainCount != 0
            && Tables.Instance.ProductInfos[entry.Key, false] is { } product && PackageRedDotHelper.IsFree(product.Payment)
            && (int)product.ShopCategoryType is >= 1 and <= 99 && PackageRedDotHelper.Ready(entry.Value));
    }
}

public static class PackageRedDotHelper
{
    /// <summary>
    /// Both payments cost no money, so a product to be watched for counts like one that is simply
    /// given.
    /// </summary>
    public static bool IsFree(PaymentType payment) => payment is PaymentType.Ads or PaymentType.Free;

    /// <summary>Its waiting time is over, a second early so that a refresh at the very moment counts it.</summary>
    public static bool Ready(ProductContext context) => UiShell.Current.ServerUtcNow.AddSeconds(1) >= context.NextRefreshTime;

    /// <summary>
    /// The category has to match exactly, so a product counts towards a single package tab. The
    /// null test on the row comes first because the later tests read from it.
    /// </summary>
    public static bool CheckProduct(int productId, ProductContext productContext, ShopCategoryType type) =>
        Tables.Instance.ProductInfos[productId, false] is { } product
        && product.ShopCategoryType == type && productContext.RemainCount != 0 && IsFree(product.Payment)
        && Ready(productContext);

    /// <summary>
    /// The gathering parent isn't named here; only the three leaf models are asked to recount.
    /// </summary>
    public static void RefreshPackageModels()
    {
        RedDotManager.Instance.RefreshModel(RedDotType.DailyPackage);
        RedDotManager.Instance.RefreshModel(RedDotType.WeeklyPackage);
        RedDotManager.Instance.RefreshModel(RedDotType.MonthlyPackage);
    }
}
