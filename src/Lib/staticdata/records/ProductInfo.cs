using System.Globalization;
using System.Text.Json.Serialization;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

/// <summary>One offer of the shop. Its reward box and ceiling names are checked after loading.</summary>
public class ProductInfo : IKeyValueData<int>, IVerifiable
{
    public const int MaxCeilingCategoryLength = 20;

    [JsonIgnore]
    public global::Lib.Common.Locale.Locale Name => new(string.Format(CultureInfo.InvariantCulture, "Data.{0}.{1}", nameof(ProductInfo), Id));

    [JsonIgnore]
    public int Key => Id;

    public int Id { get; set; }

    public bool CanBuy;

    public ShopCategoryType ShopCategoryType { get; set; }

    public PaymentType Payment;

    public int Price;

    /// <summary>Discount percentage shown on the offer; 0 shows none.</summary>
    public int Sale;

    public string? MaterialId;

    public int MaterialCount = 1;

    public RewardType RewardType;

    public string? RewardId;

    public int RewardAmount = 1;

    public BuyLimitType BuyLimitType;

    public int BuyLimitCount = -1;

    public int AfterBuyPeriod;

    public bool DoubleRewardWhenFirstPurchase;

    public List<CeilingInfo>? CeilingInfos;

    public bool Verify(ref string log)
    {
        log = "";
        if (!string.IsNullOrEmpty(RewardId))
        {
            switch (RewardType)
            {
                case RewardType.RandomReward when !Tables.Instance.RandomBoxInfos.Exist(RewardId):
                    log += "key is not in RandomBoxInfo. key: " + RewardId;
                    return false;
                case RewardType.FixedReward when !Tables.Instance.FixedBoxInfos.Exist(RewardId):
                    log += "key is not in FixedRewardInfo. key: " + RewardId;
                    return false;
                case RewardType.RandomReward or RewardType.FixedReward:
                    break;
                default:
                    log += string.Format(CultureInfo.InvariantCulture, "RewardType is not valid. RewardType: {0}", RewardType);
                    return false;
            }
        }
        foreach (var ceiling in CeilingInfos ?? [])
        {
            // A row without a category counts as empty.
            if ((ceiling.CeilingCategory?.Length ?? 0) > MaxCeilingCategoryLength)
            {
                log += "First CeilingCategory Length is over 20Size. CeilingCategory: " + ceiling.CeilingCategory;
                return false;
            }
        }
        return true;
    }

    /// <summary>A ceiling of draws; the player's counter of the same category counts toward it.</summary>
    public class CeilingInfo
    {
        public string? CeilingCategory { get; set; }

        public int MaxCount { get; set; }

        public GradeType GradeType { get; set; }

        public int Special { get; set; }
    }
}
