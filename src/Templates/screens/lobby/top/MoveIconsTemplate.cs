using Zor.UI.TopInfo;

namespace Zor.Templates.Lobby;

/// <summary>The flying icons' own canvas: the template icon at the burst's centre and the bag over the inventory tab.</summary>
public static class MoveIconsTemplate
{
    /// <summary>Above the popups, so that rewards fly over the popup they came from.</summary>
    public const int SortOrder = SortOrders.ToolTip + 1;

    public static UIMoveIcons Build()
    {
        var canvas = ScreenCanvas.Root("prUIMoveIcons", SortOrder);
        var icons = canvas.Node.AddComponent<UIMoveIcons>();
        icons._MyCanvas = canvas;
        var root = ScreenCanvas.Fill(canvas.Node, "Root");
        icons.root = UIRect.Of(root);
        var template = new Box(root).Icon("icon_gold", 40);
        template.Node.Name = "IconTemplate";
        // A little above the middle, clear of the start button's row.
        template.Rect.AnchoredPosition = new Vector2(0, 80);
        icons.IconTemplate = template;
        var bag = new Box(root).Icon("icon_chest", 96);
        bag.Node.Name = "Bag";
        icons.BagImage = bag;
        return icons;
    }
}
