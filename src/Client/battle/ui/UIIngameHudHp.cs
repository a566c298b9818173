using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The hero's HP bar and weapon cool-time bar, kept under the hero, and the layer of the elites' floating HP bars.
/// The bars themselves come from <see cref="MakeFloatingBar"/>, the battlefield view's, and live from an elite's
/// spawn to its removal.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngameHudHp : BaseUI
{
    /// <summary>Canvas units from the hero's feet down to the bars.</summary>
    const float BelowFeet = 28;

    public Slider? _ImgHp;
    public Slider? _ImgCooltime;
    public UIRect? _Pivot;
    public UIRect? _Parent;

    /// <summary>Makes one floating bar under the layer, bound to an elite; the battlefield view sets it.</summary>
    public static Func<UIRect, ZorChar, Node?>? MakeFloatingBar { get; set; }

    /// <summary>A world position in the canvas's units from its lower left; the battle camera may replace it.</summary>
    public static Func<Vector3, Canvas, Vector2?>? WorldToUi { get; set; }

    [NotCopied] public float coolTimeMax = 1f;
    [NotCopied] public float hpRate = 1f;
    [NotCopied] public readonly Dictionary<int, Node> hpBars = [];
    [NotCopied] ZorCharManager? subscribed;

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (subscribed)
            subscribed!.OnBeforeRemoveList -= OnCharRemove;
        subscribed = null;
    }

    void Subscribe()
    {
        var chars = ZorGame.Main.OrNull()?.CharMgr.OrNull();
        if (chars == null || ReferenceEquals(chars, subscribed))
            return;
        if (subscribed)
            subscribed!.OnBeforeRemoveList -= OnCharRemove;
        subscribed = chars;
        chars.OnBeforeRemoveList += OnCharRemove;
    }

    void OnCharRemove(ZorChar chr)
    {
        if (!hpBars.Remove(chr.uID, out var bar))
            return;
        if (bar)
        {
            bar.SetActive(false);
            Destroy(bar);
        }
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        Subscribe();
        UpdatePosition();
        Reset();
        BarValue.Set(_ImgHp, hpRate);
    }

    protected override void LateUpdate()
    {
        var world = ZorGame.Main.OrNull()?.WorldMgr.OrNull();
        if (world != null && world.IsNeedUpdatePlayerUIPos())
            UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (_Pivot == null || ZorGame.Main.OrNull()?.CharMgr.OrNull()?.MyChar() is not { } hero || _Pivot.Node.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var root = canvas.RootCanvas;
        var place = WorldToUi?.Invoke(hero.GetPos(), root) ?? FromMainCamera(hero.GetPos(), root);
        if (place is not { } at)
            return;
        _Pivot.AnchorMin = _Pivot.AnchorMax = Vector2.Zero;
        _Pivot.AnchoredPosition = at - new Vector2(0, BelowFeet);
    }

    static Vector2? FromMainCamera(Vector3 world, Canvas canvas)
    {
        if (Camera.Main is not { } camera || canvas.ScaleFactor <= 0)
            return null;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y) / canvas.ScaleFactor;
    }

    public void UpdateHp(float curHpRate)
    {
        hpRate = curHpRate;
        BarValue.Set(_ImgHp, curHpRate);
    }

    public void UpdateCooltiem(float coolTime)
    {
        BarValue.Set(_ImgCooltime, CoolFill(coolTime, coolTimeMax));
    }

    /// <summary>The filled share of the cool-time bar for a remaining delay; a full bar means ready.</summary>
    public static float CoolFill(float remaining, float max) => max > 0 ? MathX.Clamp01(1 - remaining / max) : 1f;

    public void SetCoolMax(float max) => coolTimeMax = max;

    public void AddFloationHpBar(ZorChar target)
    {
        Debug.FilterLog("hpbar", "Hpbars add");
        if (_Parent == null || MakeFloatingBar is not { } make || make(_Parent, target) is not { } bar)
            return;
        if (hpBars.Remove(target.uID, out var old) && old)
            Destroy(old);
        hpBars[target.uID] = bar;
    }

    public void Reset()
    {
        Debug.FilterLog("hpbar", "Hpbars Reset");
        foreach (var bar in hpBars.Values)
            if (bar)
                Destroy(bar);
        hpBars.Clear();
    }
}
#pragma warning restore IDE1006
