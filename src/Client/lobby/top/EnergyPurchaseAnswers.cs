using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.Service;

namespace Zor.UI.TopInfo;

/// <summary>
/// The answers that an energy refill brings about while the shop's own handlers are not bound:
/// the purchase and the shop's state that follows it.
/// Binds only where nothing else holds these paths; the handlers of those screens take them over.
/// </summary>
public sealed class EnergyPurchaseAnswers(UITop top)
{
    public static void Bind(UITop top)
    {
        if (LobbyApiClient.Instance is not { } client)
            return;
        string[] paths = [LobbyApi.Shop.Purchase, LobbyApi.Shop.GetInfo];
        if (paths.Any(client.Dispatcher.IsBound))
            return;
        client.RegisterHandler(new EnergyPurchaseAnswers(top));
    }

    [HttpMessage(LobbyApi.Shop.GetInfo)]
    public bool OnShopInfo(GetInfo.Response response)
    {
        Debug.FilterLog("Net", response);
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", response.ErrorCode, response));
            return false;
        }
        MyInfo.Instance.UpdateShopDatas(response.ProductInfos, response.RandomDailyShopProductIds, response.ShopCeilings);
        return true;
    }

    [HttpMessage(LobbyApi.Shop.Purchase)]
    public bool OnPurchase(Purchase.Response response)
    {
        Debug.FilterLog("Net", response);
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", response.ErrorCode, response));
            return false;
        }
        if (response.ProductContext is { } context)
            MyInfo.Instance.ProductContexts[response.ProductId] = context;
        return top.UIPopupEnergy.OrNull()?.OnPurchase(response) ?? false;
    }
}
