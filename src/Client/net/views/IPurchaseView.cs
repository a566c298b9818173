using Lib.Zor.Protocol.Http.Lobby.Shop;

namespace Zor.UI;

/// <summary>A screen that sells products: it takes a purchase answer whose category it sells.</summary>
public interface IPurchaseView
{
    /// <summary>True when the answer's category is one this screen sells; it then shows and applies the answer.</summary>
    bool OnPurchase(Purchase.Response response);
}
