using Zor.UI.Ingame;

namespace Zor.Templates;

/// <summary>
/// The damage numbers: a layer over the battlefield that takes no presses, and the one number it copies, a bold
/// figure with a thick dark outline that pops in, rises and drifts aside, and fades at the end.
/// </summary>
public static class DamageFontTemplates
{
    public const float NumberSize = 46;

    public static UIIngameDamageFont DamageNumbers()
    {
        var canvas = BattleViewTemplates.PassThrough("prUIIngameDamageFont", SortOrders.BattleNumbers);
        var screen = canvas.Node.AddComponent<UIIngameDamageFont>();
        screen._MyCanvas = canvas;
        var parent = ScreenCanvas.Fill(canvas.Node, "Numbers");
        screen._DamageFontParent = parent;
        screen._FontTemplate = Number(parent).Node;
        return screen;
    }

    static DamageFont Number(Node parent)
    {
        var node = Box.Child(parent, "DamageFont");
        BattleViewTemplates.Place(node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 80));
        var font = node.AddComponent<DamageFont>();
        font._Group = node.AddComponent<UIGroup>();
        font._Group.BlocksPointer = false;

        var pop = Box.Child(node, "Pop");
        UIRect.Of(pop).Stretch();
        var text = Box.Child(pop, "Text").AddComponent<Label>();
        text.Rect.Stretch();
        text.FontSize = NumberSize;
        text.MaxSize = NumberSize;
        text.MinSize = TextRoles.Smallest;
        text.Bold = true;
        text.Outline = true;
        text.OutlineWidth = 4;
        text.OutlineColor = Palette.Outline;
        text.Alignment = Alignment.MiddleCenter;
        text.Wrap = false;
        text.RichText = false;
        text.PointerTarget = false;
        font._Text = text;

        var animator = node.AddComponent<Animator>();
        var clip = new AnimationClip(DamageFont.DefaultState, 0.2f).Scale("Pop",
            (0f, new Vector3(0.4f)), (0.07f, new Vector3(1.3f)), (0.2f, Vector3.One));
        animator.AddState(DamageFont.DefaultState, clip);
        animator.DefaultState = DamageFont.DefaultState;
        font._Animator = animator;

        // Sideways drift over the whole life; the rise is quick and then holds.
        font._AnimationCurveX = new AnimationCurve((0f, 0f), (1f, 1f));
        font._AnimationCurveY = new AnimationCurve((0f, 0f), (0.3f, 1f), (1f, 1f));
        font._AddPos = new Vector2(0, 90);
        font._DamageFontRangeX = new Vector2(-48, 48);
        font._DamageFontRangeY = new Vector2(40, 90);
        return font;
    }
}
