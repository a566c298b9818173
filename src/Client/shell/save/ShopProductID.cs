namespace Zor;

/// <summary>Shop products the client names in code; the package pairs bound the ranges of the package tabs.</summary>
public static class ShopProductID
{
    public const int Gold = 10101;
    public const int Dia = 20101;
    public const int NormalBox = 30101;
    public const int EliteBox = 30201;
    public const int SEliteBox = 40101;
    public const int DailyPackage = 70001;
    public const int DailyPackageEnd = 70999;
    public const int WeeklyPackage = 71001;
    public const int WeeklyPackageEnd = 71999;
    public const int MonthlyPackage = 72001;
    public const int MonthlyPackageEnd = 72999;
    public const int EnergyFree = 80001;
    public const int Energy = 80002;
}
