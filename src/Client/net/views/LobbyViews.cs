using Zor.Lobby;

namespace Zor.UI;

/// <summary>
/// The lobby screens and services that the player state, the inventory and the answers refresh by direct calls.
/// <see cref="Zor.EntryPoint.ClientStartup.ConnectScreens"/> fills these once the lobby's screens are made; an absent
/// screen is skipped.
/// </summary>
public static class LobbyViews
{
    public static ITopBar? Top { get; set; }

    public static IBattlePage? Battle { get; set; }

    public static IInvenPage? Inven { get; set; }

    public static IImprintingPage? Imprinting { get; set; }

    public static IShopPage? Shop { get; set; }

    public static IPackagePopup? Packages { get; set; }

    /// <summary>The top bar's energy refill popup, which sells energy.</summary>
    public static IPurchaseView? EnergyShop { get; set; }

    public static ICombineView? Combine { get; set; }

    public static IGrowthFoundPopup? GrowthFound { get; set; }

    public static IMonthlyFeePopup? MonthlyFee { get; set; }

    public static IRedDots? RedDots { get; set; }

    public static IFlyingIcons? FlyingIcons { get; set; }

    public static ILobbyStat? Stat { get; set; }

    public static ITutorialFlow? Tutorial { get; set; }

    public static INicknamePopup? NicknamePopup { get; set; }

    public static ZorInvenModel? InvenModel { get; set; }

    public static IChapterSelect? ChapterSelect { get; set; }

    /// <summary>The run's result and revival screens while a run is up.</summary>
    public static IRunResultViews? RunResult { get; set; }

    /// <summary>Forgets every screen, as the full restart does.</summary>
    public static void Clear()
    {
        Top = null;
        Battle = null;
        Inven = null;
        Imprinting = null;
        Shop = null;
        Packages = null;
        EnergyShop = null;
        Combine = null;
        GrowthFound = null;
        MonthlyFee = null;
        RedDots = null;
        FlyingIcons = null;
        Stat = null;
        Tutorial = null;
        NicknamePopup = null;
        InvenModel = null;
        ChapterSelect = null;
        RunResult = null;
    }
}
