namespace Zor;

public static class MarketHelper
{
    /// <summary>The store page is only logged: this build makes no connection but to its lobby server.</summary>
    public static void GotoMarket() => Debug.Log("[MarketHelper] store page market://details?id=" + Lib.Zor.Vantor.Helper.GetAppId());
}
