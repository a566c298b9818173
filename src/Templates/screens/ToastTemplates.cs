/*
 * Builds the toast and the tooltip. The toast is a canvas of its own that lets every press through
 * and starts hidden. The tooltip is the opposite: a full-screen touch catcher with the panel
 * inside it, so that a touch can be judged against the panel's rectangle. In both, the texts start
 * empty and the component receives the label or localised text to fill in.
 */
using Zor.UI;

namespace Zor.Templates;

/// <summary>The toast, the tooltip and the touch-outside panel.</summary>
public static class ToastTemplates
{
    /// <summary>A dark rounded strip above the bottom third of the screen, with one line of text.</summary>
    public static UIPopupSystemMessage Toast()
    {
        var canvas = ScreenCanvas.Root("prUIPopupSystemMessage", SortOrders.Toast);
        var toast = canvas.Node.AddComponent<UIPopupSystemMessage>();
        var viewNode = Box.Child(canvas.Node, "View");
        var viewRect = UIRect.Of(viewNode);
        viewRect.AnchorMin = viewRect.AnchorMax = new Vector2(0.5f, 0.5f);
        viewRect.SizeDelta = new Vector2(Kit.PopupWidth, 96);
        // Placed from the middle of the screen, 260 down to the strip's centre.
        viewRect.AnchoredPosition = new Vector2(0, -260);
        var view = viewNode.AddComponent<UISystemMessageView>();

        var groupNode = Box.Child(viewNode, "Group");
        UIRect.Of(groupNode).Stretch();
        var group = groupNode.AddComponent<UIGroup>();
        // The group, the strip and the text all let presses through, so a message never stops the
        // player from using what lies under it.
        group.BlocksPointer = false;
        var strip = Box.SlicedImage(groupNode, "panel_inset");
        strip.PointerTarget = false;
        var text = new Box(groupNode).Value("", TextRole.Body);
        text.Wrap = true;
        text.PointerTarget = false;
        // Leaves 96 - 24 = 72 units of height for the wrapped text, and 40 free at each end.
        Sizing.Inset(text.Rect, new Thickness(40, 12, 40, 12));
        view._MessageText = text;
        view._MessageGroup = group;
        toast._MessageView = view;
        // The root is switched off, so the toast must be activated before anything shows.
        canvas.Node.SetActive(false);
        return toast;
    }

    /// <summary>A small panel with a name and a description and a tail pointing down at the source.</summary>
    public static UIPopupToolTip ToolTip()
    {
        // Made without ScreenCanvas.Root, so it has no scaler or screen fit of its own; the root
        // stretches over whatever parent it is placed under.
        var root = Node.Template("prUIPopupToolTip");
        UIRect.Of(root).Stretch();
        var tip = root.AddComponent<UIPopupToolTip>();
        var canvas = root.AddComponent<Canvas>();
        tip._MyCanvas = canvas;

        var close = ScreenCanvas.Fill(root, "TouchClose");
        var touch = close.AddComponent<UITouchClose>();
        tip._TouchClose = touch;

        var panelNode = Box.Child(close, "Panel");
        var rect = UIRect.Of(panelNode);
        // With the pivot at the middle of the bottom edge, the panel grows upwards from its
        // position, so the tail stays at the source however long the description is.
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(420, 160);
        tip._Rect = rect;
        // The touch catcher and the tooltip share one rectangle, the panel's, so moving the panel
        // also moves the area the catcher knows.
        touch._Rect = rect;
        touch._HasButton = true;
        var panel = new Box(panelNode);
        Box.SlicedImage(panelNode, "panel");
        Box.Arrange(panelNode.AddComponent<VerticalLayout>(), 8, new Thickness(24, 20, 24, 20), Alignment.UpperLeft, expandWidth: true);
        var fit = panelNode.AddComponent<FitToContent>();
        // The height follows the texts, so the 160 set above is only a start; the width stays 420,
        // which leaves 420 - 48 = 372 for the text.
        fit.Vertical = FitMode.Preferred;
        tip._Name = ZorTexts.Of(panel.Heading(""));
        tip._Desc = ZorTexts.Of(panel.Quiet("", Alignment.UpperLeft));

        var tail = Box.Child(panelNode, "Tail").AddComponent<Image>();
        tail.Sprite = KitSprites.Get("tooltip_tail");
        tail.PointerTarget = false;
        // The tail is a child of the panel and moves with it, but must stay out of the vertical
        // layout, or it would be stacked as a third row and add to the height.
        Sizing.Element(tail.Node).IgnoreLayout = true;
        tail.Rect.AnchorMin = tail.Rect.AnchorMax = new Vector2(0.5f, 0);
        tail.Rect.Pivot = new Vector2(0.5f, 1);
        tail.Rect.SizeDelta = new Vector2(40, 24);
        // The tail hangs by its top edge from the panel's bottom. Raised by 4 it overlaps the
        // panel and hides the seam, so 20 of its 24 units stick out.
        tail.Rect.AnchoredPosition = new Vector2(0, 4);
        tip._Tail = tail.Node;
        return tip;
    }
}
