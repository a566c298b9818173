using System.Globalization;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>One category of the shop page: a fixed row of cells paired with its products by position.</summary>
public abstract class ShopPanel : Script
{
    public ShopCategoryType ShopCategoryType;
    public List<ShopElement> _ShopElements = [];

    [NotCopied] public List<ShopProduct> Products = [];

    public virtual void Init() { }

    public abstract void SetProducts(List<int> dailyProductIds);

    /// <summary>Cells without a product sit this refresh out.</summary>
    public virtual void SetData(Dictionary<int, ProductContext> productInfos, List<Rdb.ShopCeiling> shopCeilings, Action<ShopCategoryType, int, int> onClick)
    {
        void forward(int productId, int chapterPackageId) => onClick(ShopCategoryType, productId, chapterPackageId);
        for (var i = 0; i < _ShopElements.Count; i++)
        {
            var cell = _ShopElements[i];
            if (i >= Products.Count)
            {
                Debug.FilterLog("Shop", string.Format(CultureInfo.InvariantCulture, "{0} has no product for cell {1}", ShopCategoryType, i));
                cell.Node.SetActive(false);
                continue;
            }
            cell.Node.SetActive(true);
            cell.SetData(Products[i], productInfos, shopCeilings, forward);
        }
    }

    public ShopElement? GetFirstElement() => _ShopElements.Count > 0 ? _ShopElements[0] : null;
}

public sealed class EquipmentPanel : ShopPanel
{
    public override void SetProducts(List<int> dailyProductIds) =>
        Products = [new(ShopProductID.NormalBox, true), new(ShopProductID.EliteBox, true)];
}

public sealed class OvercomeEquipmentPanel : ShopPanel
{
    public override void SetProducts(List<int> dailyProductIds) => Products = [new(ShopProductID.SEliteBox, false)];
}

public sealed class MoneyPanel : ShopPanel
{
    public override void SetProducts(List<int> dailyProductIds) => Products = ShopCategoryType switch
    {
        ShopCategoryType.Dia => [new(20101, true), new(20201, false), new(20301, false), new(20401, false), new(20501, false), new(20601, false)],
        ShopCategoryType.Gold => [new(10101, true), new(10201, false), new(10301, false)],
        _ => [],
    };
}

/// <summary>Today's offers: the fixed one first, then the server's draw; renewed at the daily reset.</summary>
public sealed class DailyPanel : ShopPanel
{
    public RemainTimer? _RemainTimer;

    public override void SetProducts(List<int> dailyProductIds)
    {
        Products = [];
        _RemainTimer.OrNull()?.SetData(UIResetTimeHelper.GetNextDailyResetTime(), null, null, true, OnTimeEnd);
        if (Tables.Instance.DailyShopInfos.GetList().FirstOrDefault() is not { } dailyInfo)
        {
            Debug.FilterLog("Shop", "dailyInfo == NULL");
            return;
        }
        if (dailyInfo.FixProductIds is { Count: > 0 } fixedIds)
            Products.Add(new(fixedIds[0], true));
        foreach (var id in dailyProductIds)
            Products.Add(new(id, false));
    }

    static void OnTimeEnd() => Service.Controller.ShopHandler.RequestShopInfo();
}
