using Zor.Manager;
using Zor.UI.TopInfo;

namespace Zor.UI;

/// <summary>The lobby's overlay: the top bar, the navigation bar and the flying icons, shown and hidden together.</summary>
public sealed class UIHud : BaseUI
{
    public UITop? UITop;
    public UINavigationBar? UINavi;
    public UIMoveIcons? UIMoveIcons;

    protected override void Awake()
    {
        if (UIMoveIcons.OrNull() is { } icons && UINavi.OrNull() is { } navi)
            icons.InventoryIcon = () => navi.GetButton(EnumType.SlidingPageType.INVEN).OrNull()?._Icon;
    }
}
