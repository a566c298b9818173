namespace Zor;

/// <summary>Drawing orders of the lobby's screen groups; higher draws above lower.</summary>
public static class OutGameUIOrder
{
    public const int UIPageManager = 1;
    public const int UINavigationBar = 6;
    public const int UIPopupPackage = 8;
    public const int UIPopupGrowthFound = 8;
    public const int UIPopupMonthlyFee = 8;
    public const int UIPopupChallenge = 8;
    public const int UITop = 9;
    public const int UIPopupManager = 10;
    public const int UIToolTip = 19;
    public const int UIMoveIcons = 20;
    public const int UISystemPopupManager = 20;
}
