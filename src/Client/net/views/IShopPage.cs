namespace Zor.UI;

public interface IShopPage
{
    void RefreshShopInfo();
}
