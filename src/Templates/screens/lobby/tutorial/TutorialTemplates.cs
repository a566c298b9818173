using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The tutorial's layer over the lobby and the run: the dim overlay, the container its lifted controls sit in with
/// the pointing hand, the message bubble, the run's two hints and the unlock panel.
/// </summary>
public static class TutorialTemplates
{
    public const string Path = "Templates/prTutorialManager";

    /// <summary>The bubble's width, in layout units.</summary>
    public const float BubbleWidth = 560;

    static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        ShellTemplates.LobbyMembers += static loader => loader._TutorialManager = UiBaseTemplates.Get(Path, Manager);
    }

    public static TutorialManager Manager()
    {
        var canvas = ScreenCanvas.Root("prTutorialManager", SortOrders.Tutorial);
        var manager = canvas.Node.AddComponent<TutorialManager>();
        manager._Canvas = canvas;

        var dim = Dim(canvas.Node, "BG");
        manager._BG = dim.Node;
        // The tap that moves a message on sits on a clear layer of its own, so that the dim keeps its colour.
        var catcher = ScreenCanvas.Fill(dim.Node, "BGButton").AddComponent<Image>();
        catcher.Sprite = KitSprites.Get("white");
        catcher.Color = Color.Clear;
        var tap = catcher.Node.AddComponent<Button>();
        tap.PressedScale = 1;
        manager._BGButton = tap;

        var root = ScreenCanvas.Fill(canvas.Node, "Root");
        manager._Root = root;
        manager._Hand = Hand(root);

        manager._MessageTutorial = Bubble(canvas.Node, out var message);
        manager._MessageText = message;
        manager._MoveTutorial = MoveHint(canvas.Node);
        manager._ExpTutorial = ExpHint(canvas.Node);
        manager._UnlockPanel = Unlock(canvas.Node);
        return manager;
    }

    /// <summary>The hand's node is its fingertip; the picture and a pulsing ring hang from it.</summary>
    static Node Hand(Node root)
    {
        var hand = Box.Child(root, "Hand");
        UIRect.Of(hand).SizeDelta = new Vector2(8, 8);
        // The hand rides on the control it points at; a control that lays out its children must leave it be.
        Sizing.Element(hand).IgnoreLayout = true;
        var script = hand.AddComponent<TutorialHand>();

        var ring = Box.Child(hand, "Ring");
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = KitSprites.Get("touch_ring");
        ringImage.PointerTarget = false;
        UIRect.Of(ring).SizeDelta = new Vector2(120, 120);
        script._Ring = ring;

        var finger = Box.Child(hand, "Finger");
        var fingerImage = finger.AddComponent<Image>();
        fingerImage.Sprite = KitSprites.Get("tutorial_hand");
        fingerImage.PointerTarget = false;
        var rect = UIRect.Of(finger);
        rect.SizeDelta = new Vector2(96, 128);
        // The fingertip at the bottom of the picture touches the target.
        rect.Pivot = new Vector2(0.55f, 0.02f);
        script._Finger = finger;
        return hand;
    }

    /// <summary>A panel under the hand with what the pointed part of the screen tells, and how to go on.</summary>
    static Node Bubble(Node parent, out ZorText text)
    {
        var bubble = Box.Child(parent, "MessageTutorial");
        var rect = UIRect.Of(bubble);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(BubbleWidth, 208);
        Box.SlicedImage(bubble, "panel").PointerTarget = false;
        var column = new Box(bubble).Column(8, Alignment.MiddleCenter);
        column.Rect.Stretch();
        var layout = column.Node.GetComponent<VerticalLayout>()!;
        layout.Padding = new Thickness(Kit.Margin, 16, Kit.Margin, 16);
        layout.ExpandChildHeight = true;
        var body = column.Paragraph("Data.UI.Tutorial.Message");
        Sizing.Element(body.Node).PreferredHeight = 0;
        Sizing.Element(body.Node).FlexibleHeight = 1;
        column.Quiet("Data.UI.Tutorial.TapToContinue");
        text = ZorTexts.Of(body);
        return bubble;
    }

    /// <summary>Drag anywhere to walk; under the run's top bars, clear of the hero and the stick. It takes no touch itself.</summary>
    static Node MoveHint(Node parent)
    {
        var hint = Box.Child(parent, "MoveTutorial");
        var rect = UIRect.Of(hint);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(BubbleWidth, 208);
        rect.AnchoredPosition = new Vector2(0, -184);
        Hint(hint, "tutorial_drag", new Vector2(120, 72), "Data.UI.Tutorial.Move");
        return hint;
    }

    /// <summary>Under the experience bar at the top: experience crystals fill it, and a full bar brings a new skill.</summary>
    static Node ExpHint(Node parent)
    {
        var hint = Box.Child(parent, "ExpTutorial");
        var rect = UIRect.Of(hint);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(BubbleWidth, 208);
        rect.AnchoredPosition = new Vector2(0, -184);
        Hint(hint, "icon_exp", new Vector2(72, 72), "Data.UI.Tutorial.Exp");
        return hint;
    }

    static void Hint(Node hint, string sprite, Vector2 size, string key)
    {
        Box.SlicedImage(hint, "panel").PointerTarget = false;
        var column = new Box(hint).Column(8, Alignment.MiddleCenter);
        column.Rect.Stretch();
        var layout = column.Node.GetComponent<VerticalLayout>()!;
        layout.Padding = new Thickness(Kit.Margin, 16, Kit.Margin, 16);
        layout.ExpandChildHeight = true;
        var picture = column.Icon(sprite, size.Y);
        picture.PreserveAspect = true;
        picture.PointerTarget = false;
        Sizing.Element(picture.Node).PreferredWidth = size.X;
        // The line takes what the picture leaves and shrinks to fit it.
        var line = column.Paragraph(key);
        Sizing.Element(line.Node).PreferredHeight = 0;
        Sizing.Element(line.Node).FlexibleHeight = 1;
    }

    /// <summary>
    /// Dimmed screen, rays turning behind the opened control's picture, the line that names it, and a tap anywhere
    /// once the entrance has played.
    /// </summary>
    static UnlockPanel Unlock(Node parent)
    {
        var node = ScreenCanvas.Fill(parent, "UnlockPanel");
        Dim(node, "Back");
        var panel = node.AddComponent<UnlockPanel>();

        var body = Box.Child(node, "Body");
        var bodyRect = UIRect.Of(body);
        bodyRect.SizeDelta = new Vector2(Kit.PopupWidth, 600);
        bodyRect.AnchoredPosition = new Vector2(0, 40);
        Box.SlicedImage(body, "panel").PointerTarget = false;
        panel._Body = body;
        panel._Animator = Entrance(body);

        var title = new Box(Box.Child(body, "Title")).Title("Data.UI.Tutorial.Unlocked");
        title.Color = Palette.Gold;
        Place(title.Node.Parent!, new Vector2(Kit.PopupWidth, 64), new Vector2(0, 236));
        title.Rect.Stretch();

        var glow = Box.Child(body, "Glow");
        var glowImage = glow.AddComponent<Image>();
        glowImage.Sprite = KitSprites.Get("tutorial_rays");
        glowImage.PointerTarget = false;
        Place(glow, new Vector2(340, 340), new Vector2(0, 50));
        panel._Glow = glow;

        var well = Box.Child(body, "Well");
        Box.SlicedImage(well, "panel_inset").PointerTarget = false;
        Place(well, new Vector2(200, 200), new Vector2(0, 50));
        panel._Icon = Picture(well, "Icon");
        panel._MovingIcon = Picture(node, "MovingIcon");
        UIRect.Of(panel._MovingIcon.Node).AnchoredPosition = new Vector2(0, 90);

        var desc = new Box(Box.Child(body, "Desc")).Value("", TextRole.Heading);
        Place(desc.Node.Parent!, new Vector2(Kit.PopupWidth - 2 * Kit.Margin, 112), new Vector2(0, -140));
        desc.Rect.Stretch();
        desc.Wrap = true;
        panel._Desc = ZorTexts.Of(desc);

        var end = ScreenCanvas.Fill(node, "EndBt");
        var endTarget = end.AddComponent<Image>();
        endTarget.Color = Color.Clear;
        var endButton = end.AddComponent<Button>();
        endButton.PressedScale = 1;
        var hint = new Box(Box.Child(end, "Hint")).Quiet("Data.UI.Tutorial.TapToContinue");
        Place(hint.Node.Parent!, new Vector2(Kit.PopupWidth, 48), new Vector2(0, -200));
        hint.Rect.Stretch();
        panel._EndBt = endButton;
        return panel;
    }

    /// <summary>
    /// The panel's entrance: the card pops in with a little overshoot, then holds while the player takes in what
    /// opened; the tap that ends the panel is taken once it has played.
    /// </summary>
    static Animator Entrance(Node body)
    {
        var animator = body.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.AddState(UnlockPanel.PlayState, new AnimationClip(UnlockPanel.PlayState, 0.9f)
            .Scale("", (0f, new Vector3(0.3f, 0.3f, 1)), (0.25f, new Vector3(1.08f, 1.08f, 1)), (0.35f, Vector3.One), (0.9f, Vector3.One)));
        animator.DefaultState = UnlockPanel.PlayState;
        return animator;
    }

    /// <summary>Wider than any window, so a window of another shape never shows the screen undimmed at the sides.</summary>
    static Image Dim(Node parent, string name)
    {
        var image = ScreenCanvas.Fill(parent, name).AddComponent<Image>();
        image.Sprite = KitSprites.Get("white");
        image.Color = Palette.Dim;
        Sizing.Inset(image.Rect, new Thickness(-400));
        return image;
    }

    static Image Picture(Node parent, string name)
    {
        var node = Box.Child(parent, name);
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.PointerTarget = false;
        UIRect.Of(node).SizeDelta = new Vector2(144, 144);
        return image;
    }

    static void Place(Node node, Vector2 size, Vector2 position)
    {
        var rect = UIRect.Of(node);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
