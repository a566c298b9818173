namespace Zor.UI;

/// <summary>The packages popup: refilled with every shop state answer.</summary>
public interface IPackagePopup : IPurchaseView
{
    void RefreshData();
}
