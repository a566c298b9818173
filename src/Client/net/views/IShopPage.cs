/*
 * Lets callers refresh the shop screen through LobbyViews.Shop, which is null after Clear.
 */
namespace Zor.UI;

public interface IShopPage : IPurchaseView
{
    void RefreshShopInfo();
}
