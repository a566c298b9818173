namespace Lib.Zor.EnumType.Shop;

/// <summary>Members below <see cref="PageShop_End"/> are the panels of the shop page.</summary>
public enum ShopCategoryType
{
    Undefined = 0,
    // Marks the start of the shop-page range; shares 0 with Undefined, so nothing stores this enum by name.
    PageShop_Start = 0,
    ChapterPackage = 1,
    Daily = 2,
    OvercomeEquipment = 3,
    Equipment = 4,
    Dia = 5,
    Gold = 6,
    PageShop_End = 100,
    DailyPackage = 101,
    WeeklyPackage = 102,
    MonthlyPackage = 103,
    MonthlyFee = 104,
    GrowthFound = 105,
    Energy = 106,
    Event = 107,
}

public enum PaymentType
{
    Undefined = 0,
    Gold = 2,
    Dia = 3,
    Ads = 4,
    Material = 5,
    Free = 6,
}

public enum BuyLimitType
{
    Unlimited = 0,
    Permanently = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
}

/// <summary>Whether a product grants a fixed box or a random box.</summary>
public enum RewardType
{
    None = 0,
    FixedReward = 1,
    RandomReward = 2,
}

public enum MarketType : byte
{
    Undefined = 0,
    GooglePlay = 1,
    AppleAppStore = 2,
}

public enum MonthlyFeeType : byte
{
    Normal = 0,
    Premium = 1,
}

public enum FirstPurchaseType : byte
{
    Undefined = 0,
    Show = 1,
    Acquireable = 2,
    Alread_Acquired = 3,
}

public enum GrowthFoundType : byte
{
    Undefined = 0,
    Free = 1,
    Normal = 2,
    Premium = 3,
}
