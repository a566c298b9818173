using Zor.UI;

namespace Zor.Templates;

/// <summary>The elites' HP bar the HUD copies for each elite: a red fill in a dark well over the head.</summary>
public static class FloatingHpTemplates
{
    public static readonly Vector2 BarSize = new(112, 18);

    /// <summary>One bar; its pivot lies below it, so that it hangs over the character's head.</summary>
    public static UIFloatingHp FloatingHp(Node parent)
    {
        var node = Box.Child(parent, "FloatingHp");
        BattleViewTemplates.Place(node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, -6.5f), Vector2.Zero, BarSize);
        var bar = node.AddComponent<UIFloatingHp>();
        var back = Box.SlicedImage(Box.Child(node, "Back"), "hpbar_back");
        back.PointerTarget = false;
        back.Rect.Stretch();
        var fill = Box.SlicedImage(Box.Child(back.Node, "Fill"), "hpbar_fill");
        fill.PointerTarget = false;
        fill.Color = Palette.Red;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        Sizing.Inset(fill.Rect, new Thickness(3));
        bar.back = back.Node;
        bar.hp = fill;
        return bar;
    }
}
