using Lib.Common.Engine.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.Service;

namespace Zor.UI.TopInfo;

/// <summary>
/// The shop's purchase answers while the shop's own answer handler is not bound: the energy refills are the only
/// purchases the lobby makes without the shop page. Binds only where nothing else holds the purchase path.
/// </summary>
public sealed class EnergyPurchaseAnswers(UITop top)
{
    public static void Bind(UITop top)
    {
        if (LobbyApiClient.Instance is not { } client || client.Dispatcher.IsBound(LobbyApi.Shop.Purchase))
            return;
        client.RegisterHandler(new EnergyPurchaseAnswers(top));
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
