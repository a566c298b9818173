/*
 * Defines the MessagePack bodies of the shop calls: reading the shop state, buying a product, and
 * claiming first-purchase, growth and monthly rewards. GetInfo delivers the state of many products
 * at once, and Purchase returns a single ProductContext of the same form. The replies that grant
 * something carry a ChangeModel with new row values beside a RewardModel with the granted amounts.
 * Keys are array positions, and response fields start at 2 because BaseResponse shares the array.
 */
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using MessagePack;
using Rdb = Lib.Zor.Model.Rdb;

namespace Lib.Zor.Protocol.Http.Lobby.Shop;

/// <summary>The state of one shop product for the player.</summary>
[MessagePackObject]
public class ProductContext
{
    /// <summary>Purchases still allowed in the current period.</summary>
    [Key(0)]
    public int RemainCount { get; set; }

    /// <summary>When the period ends and the count is renewed (UTC).</summary>
    [Key(1)]
    public DateTime NextRefreshTime { get; set; }

    [Key(2)]
    public int BuyCount { get; set; }
}

public class GetInfo
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        /// <summary>
        /// Each value is itself written as the array [RemainCount, NextRefreshTime, BuyCount]
        /// inside the map.
        /// </summary>
        [Key(2)]
        public Dictionary<int, ProductContext>? ProductInfos { get; set; }

        /// <summary>Today's daily-shop products, in display order.</summary>
        [Key(3)]
        public List<int>? RandomDailyShopProductIds { get; set; }

        [Key(4)]
        public List<Rdb.ShopCeiling>? ShopCeilings { get; set; }
    }
}

public class Purchase
{
    [MessagePackObject]
    public class Request
    {
        [Key(0)]
        public ShopCategoryType Type { get; set; }

        [Key(1)]
        public int ProductId { get; set; }

        /// <summary>Always nil from this client.</summary>
        [Key(2)]
        public string? Receipt { get; set; }

        /// <summary>The chapter package of the product, 0 outside one.</summary>
        [Key(3)]
        public int ChapterPackageId { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        /// <summary>
        /// The reply names the category and product itself, so it can be applied without keeping
        /// the request at hand.
        /// </summary>
        [Key(2)]
        public ShopCategoryType Type { get; set; }

        [Key(3)]
        public int ProductId { get; set; }

        [Key(4)]
        public ProductContext? ProductContext { get; set; }

        [Key(5)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(6)]
        public RewardModel? RewardModel { get; set; }

        [Key(7)]
        public FirstPurchaseType FirstPurchaseType { get; set; }

        /// <summary>
        /// Nullable like the monthly row after it, so a purchase can send nil in either place while
        /// the positions of the other fields stay fixed.
        /// </summary>
        [Key(8)]
        public Rdb.GrowthFound? GrowthFound { get; set; }

        [Key(9)]
        public Rdb.MonthlyFee? MonthlyFee { get; set; }
    }
}

public class FirstPurchaseReward
{
    [MessagePackObject]
    public class Response : BaseResponse
    {
        /// <summary>
        /// The two models are at 2 and 3 here but at 5 and 6 in Purchase, where the product fields
        /// come first.
        /// </summary>
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }

        [Key(4)]
        public FirstPurchaseType FirstPurchaseType { get; set; }
    }
}

public class GrowthFoundReward
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>
        /// A byte, so pages run from 0 to 255 at most.
        /// </summary>
        [Key(0)]
        public byte Page { get; set; }

        [Key(1)]
        public GrowthFoundType GrowthFoundType { get; set; }

        /// <summary>The account level at which the reward step unlocks.</summary>
        [Key(2)]
        public int Level { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }

        [Key(4)]
        public Rdb.GrowthFound? GrowthFound { get; set; }
    }
}

public class MonthlyFeeDailyReward
{
    [MessagePackObject]
    public class Request
    {
        /// <summary>
        /// Spelled differently from ProductId in Purchase, which has no effect on the wire: integer
        /// keys send the position and not the name.
        /// </summary>
        [Key(0)]
        public int ProductID { get; set; }
    }

    [MessagePackObject]
    public class Response : BaseResponse
    {
        [Key(2)]
        public ChangeModel? ChangeModel { get; set; }

        [Key(3)]
        public RewardModel? RewardModel { get; set; }

        [Key(4)]
        public Rdb.MonthlyFee? MonthlyFee { get; set; }
    }
}
