/*
 * Builds the chapter selection popup and, separately, the panel that announces an unlocked
 * chapter. Build stacks the carousel, the details of the chosen chapter and the action buttons in
 * the popup's body, then lays the claim group over the window. Carousel supplies the scroll parts,
 * the arrows and the element template; StarRow and RewardRow supply the star displays. Unlock does
 * not belong to the popup: LobbyPopupTemplates calls it for the top bar. Texts that depend on a
 * chapter start empty or with a general key.
 */
using Zor.UI;
using Zor.UI.Chapter;

namespace Zor.Templates.Lobby;

/// <summary>
/// The chapter carousel: pictures in a row that snaps to the middle one, arrows on both sides, and under it the
/// chosen chapter's name, stars, star rewards and Select; the claim group opens over it.
/// </summary>
public static class ChapterSelectTemplate
{
    const float ElementWidth = 560;
    /// <summary>
    /// Sets the number of star images, reward rows and claim slots together, so that the lists
    /// built from it keep equal lengths.
    /// </summary>
    const int Stars = 3;

    public static UIPopupChapterSelect Build() => ZorTexts.Attach(Kit.Popup<UIPopupChapterSelect>("Data.UI.Chapter.Title", (popup, body) =>
    {
        popup.BtClose = popup.GetComponent<PopupFrame>()!.CloseButton;
        var strip = Box.Child(body.Node, "Strip");
        // Equals the height Element gives its root, so a page fills the strip from top to bottom.
        Sizing.Element(strip).PreferredHeight = 360;
        Carousel(popup, strip);

        var details = body.Column(12);
        var group = details.Node.AddComponent<UIGroup>();
        popup.ChapterGroup = group;
        popup.Num = LobbyParts.Text(details, "Code.UI_Chapter", TextRole.Quiet);
        popup.Name = LobbyParts.Value(details, "", TextRole.Title);
        popup.Name.Label!.ShrinkToFit = true;
        popup.Star = StarRow(details, 48);
        popup.LockDesc = LobbyParts.Text(details, "Code.UI_Chapter_UnLockCondition", TextRole.Body);
        popup.LockDesc.Label!.Color = Palette.Quiet;
        var rewards = details.Inset(8, 12);
        for (var i = 0; i < Stars; i++)
            popup.RewardDescs.Add(RewardRow(rewards));
        var actions = details.Row(16);
        popup.BtShowGetReward = actions.Button("Data.UI.Chapter.Rewards", Tone.Confirm);
        Kit.RedDot(popup.BtShowGetReward, shown: true);
        var dotView = popup.BtShowGetReward.Node.AddComponent<RedDotView>();
        // Kit.RedDot has just added this child, so First finds it; the dot has to be made before
        // the view.
        dotView._RedDot = popup.BtShowGetReward.Node.Children.First(static c => c.Name == "RedDot");
        popup.RedDotView = dotView;
        popup.BtSelect = actions.Button("Data.UI.Chapter.Select", Tone.Primary);
        body.Space(8);
        // The group goes on the window rather than into the body, so it takes no place in the
        // body's column; coming last puts it over what was built before.
        ClaimGroup(popup, popup.Node.GetComponent<PopupFrame>()!.Window!.Node);
    }));

    static void Carousel(UIPopupChapterSelect popup, Node strip)
    {
        var (scroll, content) = Box.PageStrip(strip, Alignment.MiddleCenter);
        popup.ScrollRect = scroll;
        popup.Root = content.Node;
        popup.Template = Element();

        // The arrows are children of the strip, not of the scrolled content, so they stay in place
        // while the pictures move; built after the content, they lie over it.
        popup.LeftArrow = Arrow(strip, "LeftArrow", left: true);
        popup.RightArrow = Arrow(strip, "RightArrow", left: false);
    }

    static UIChapterSelectElement Element()
    {
        var root = Node.Template("prUIChapterSelectElement");
        Sizing.Element(root).PreferredWidth = ElementWidth;
        UIRect.Of(root).SizeDelta = new Vector2(ElementWidth, 360);
        var element = root.AddComponent<UIChapterSelectElement>();
        var frame = Box.Child(root, "Frame");
        // Leaves a frame of 560 - 80 = 480 by 360 - 16 = 344; the picture inside it gets 460 by
        // 324.
        Sizing.Inset(UIRect.Of(frame), new Thickness(40, 8, 40, 8));
        Box.SlicedImage(frame, "panel").PointerTarget = false;
        var picture = Box.Child(frame, "ChapterImgPos");
        Sizing.Inset(UIRect.Of(picture), new Thickness(10));
        element.ChapterImgPos = picture;
        var lockMark = new Box(frame).Icon("icon_lock", 96);
        lockMark.Rect.AnchorMin = lockMark.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        element.Lock = lockMark.Node;
        var end = Box.Child(frame, "EndDesc");
        Sizing.Inset(UIRect.Of(end), new Thickness(24));
        var endText = new Box(end).Text("Data.UI.Chapter.End", TextRole.Heading);
        endText.Rect.Stretch();
        endText.Wrap = true;
        element.EndDesc = end;
        return LobbyParts.Finish(element);
    }

    static Button Arrow(Node strip, string name, bool left)
    {
        var button = new Box(strip).IconButton(left ? "icon_arrow_left" : "icon_arrow_right", 56);
        button.Node.Name = name;
        var rect = UIRect.Of(button.Node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(left ? 0 : 1, 0.5f);
        // The pivot is on the same side as the anchor, so at position zero the 56-wide arrow sits
        // just inside the strip's edge.
        rect.Pivot = new Vector2(left ? 0 : 1, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        return button;
    }

    /// <summary>The panel under the top bar that announces a newly opened stage with its world's picture.</summary>
    public static UnlockChapter Unlock(Node topCanvas)
    {
        var root = Box.Child(topCanvas, "UnlockChapter");
        UIRect.Of(root).Stretch();
        var dim = root.AddComponent<Image>();
        dim.Sprite = KitSprites.Get("white");
        dim.Color = Palette.Dim;
        var panel = Box.Child(root, "Panel");
        var rect = UIRect.Of(panel);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Kit.PopupWidth, 640);
        Box.SlicedImage(panel, "panel");
        Box.Arrange(panel.AddComponent<VerticalLayout>(), 16, new Thickness(32), Alignment.UpperCenter, expandWidth: true);
        var box = new Box(panel);
        var unlock = root.AddComponent<UnlockChapter>();
        var open = box.Column(8);
        unlock.OpenChater = open.Node;
        unlock.OpenChaterText = LobbyParts.Text(open, "Data.UI_Outgame_UnlockChapter", TextRole.Title);
        unlock.Name = LobbyParts.Value(open, "", TextRole.Heading);
        var last = box.Column(8);
        last.Text("Data.UI_Outgame_AllChapters", TextRole.Title).Wrap = true;
        // The two headings are alternatives: the column for a newly opened chapter is active from
        // the start, and this one for the last chapter waits hidden. The picture and the button
        // below serve both.
        last.Node.SetActive(false);
        unlock.GrLastChapter = last.Node;
        var picture = LobbyParts.Fixed(box, 500, 300);
        Box.SlicedImage(picture.Node, "panel_inset").PointerTarget = false;
        var pos = Box.Child(picture.Node, "ChapterImgPos");
        // Outside the layout, the node can follow the 500 by 300 box at a distance of 8, which
        // leaves the picture 484 by 284.
        Sizing.Element(pos).IgnoreLayout = true;
        Sizing.Inset(UIRect.Of(pos), new Thickness(8));
        unlock.ChapterImgPos = pos;
        unlock.CloseBt = box.Button("Data.UI.Chapter.Continue", Tone.Primary);
        // The panel is not made by Kit.Popup and has no outer Attach as Build has, so its texts
        // are attached here.
        ZorTexts.Attach(unlock);
        return unlock;
    }

    /// <summary>
    /// Builds a row of stars in the off colour, from left to right. Both the details and the claim
    /// group use it, at sizes 48 and 40, so a change shows in both.
    /// </summary>
    public static UIStarElement StarRow(Box box, float size)
    {
        var row = box.Row(8, fill: false);
        Sizing.Element(row.Node).PreferredHeight = size;
        var element = row.Node.AddComponent<UIStarElement>();
        element._On = Palette.Gold;
        element._Off = Palette.Inset;
        var stars = new List<Image>();
        for (var i = 0; i < Stars; i++)
        {
            var star = row.Icon("white", size);
            star.Sprite = MainSprites.Get("lobby_star");
            star.Color = Palette.Inset;
            stars.Add(star);
        }
        element._Stars = [.. stars];
        return element;
    }

    static RewardDesc RewardRow(Box box)
    {
        var row = box.Row(12, fill: false, Alignment.MiddleLeft);
        Sizing.Element(row.Node).PreferredHeight = 80;
        var starBox = LobbyParts.Fixed(row, 40, 40);
        var starBack = new Box(starBox.Node).Icon("white", 40);
        starBack.Sprite = MainSprites.Get("lobby_star");
        starBack.Color = Palette.Inset;
        // Outside the layout, both stars share the 40 by 40 box. The golden one is built second
        // and lies over the dull one, so hiding StarIcon uncovers the unearned look.
        Sizing.Element(starBack.Node).IgnoreLayout = true;
        var star = new Box(starBox.Node).Icon("white", 40);
        star.Sprite = MainSprites.Get("lobby_star");
        star.Color = Palette.Gold;
        Sizing.Element(star.Node).IgnoreLayout = true;
        var desc = LobbyParts.Text(row, "Code.UI_Chapter_Reward_Desc_Wave", TextRole.Body, Alignment.MiddleLeft);
        // A fixed width keeps the slots of the three rows in line, however long the descriptions
        // are.
        Sizing.Element(desc.Node).PreferredWidth = 360;
        desc.Label!.ShrinkToFit = true;
        var slot = LobbyParts.Slot(row, 72);
        return new RewardDesc { StarIcon = star.Node, Desc = desc, Slot = slot };
    }

    /// <summary>The earned and unclaimed star rewards, over the popup's window, with Claim.</summary>
    static void ClaimGroup(UIPopupChapterSelect popup, Node window)
    {
        var node = Box.Child(window, "GrGetReward");
        // Keeps the group out of the window's layout, so the centred anchors and the size of 560
        // by 420 below take effect.
        Sizing.Element(node).IgnoreLayout = true;
        var rect = UIRect.Of(node);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(560, 420);
        Box.SlicedImage(node, "panel");
        Box.Arrange(node.AddComponent<VerticalLayout>(), 16, new Thickness(24), Alignment.UpperCenter, expandWidth: true);
        var box = new Box(node);
        var head = box.Row(8);
        popup.RewardName = LobbyParts.Value(head, "", TextRole.Heading);
        popup.RewardName.Label!.ShrinkToFit = true;
        popup.BtCloseGetReward = head.IconButton("icon_close", 56);
        popup.RewardNum = LobbyParts.Value(box, "", TextRole.Small);
        popup.RewardStar = StarRow(box, 40);
        var slots = box.Row(16, fill: false);
        Sizing.Element(slots.Node).PreferredHeight = 112;
        for (var i = 0; i < Stars; i++)
            popup.RewardSlots.Add(LobbyParts.Slot(slots, 104));
        popup.BtGetReward = LobbyParts.Button(box, "Data.UI.Chapter.Claim", Tone.Primary);
        // Hidden until the rewards are asked for; GrGetReward is the handle for showing it.
        node.SetActive(false);
        popup.GrGetReward = node;
    }
}
