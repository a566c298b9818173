namespace Zor.UI;

// The badge kinds refreshed so far; the badge tree adds the rest with their fixed values.
public enum RedDotType
{
    _Undefined = 0,
    PageInven = 2,
    PageShop = 3,
    PageImprinting = 4,
    ExpeditionIcon = 14,
    MonthlyFeeIcon = 16,
    GrowthFoundIcon = 17,
    DailyPackage = 20,
    WeeklyPackage = 21,
    MonthlyPackage = 22,
    CombinePageButton = 23,
}
