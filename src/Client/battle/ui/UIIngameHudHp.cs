/*
 * Places the hero's bars under the hero and keeps a dictionary of floating bars for other
 * characters, keyed by uID. UpdateHp and UpdateCooltiem push values into the sliders, while
 * LateUpdate moves the pivot when the world manager asks for it. Subscribe ties the floating bars
 * to the current character manager so that OnCharRemove can destroy them. Start, SetVisible and
 * AddFloationHpBar call it, since the manager may be missing at first or change later.
 */
using Zor.Ingame;

namespace Zor.UI;

/// <summary>
/// The hero's HP bar and weapon cool-time bar, kept under the hero, and the layer of the elites' floating HP bars.
/// Each bar is a copy of <see cref="_prFloatingHp"/> and lives from an elite's spawn to its removal.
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
    public UIFloatingHp? _prFloatingHp;

    [NotCopied] public float coolTimeMax = 1f;
    [NotCopied] public float hpRate = 1f;
    [NotCopied] public readonly Dictionary<int, Node> hpBars = [];
    [NotCopied] ZorCharManager? subscribed;

    protected override void Awake() => _prFloatingHp.OrNull()?.Node.SetActive(false);

    protected override void Start() => Subscribe(ZorGame.Main.OrNull()?.CharMgr.OrNull());

    protected override void OnDestroy()
    {
        if (subscribed)
            subscribed!.OnBeforeRemoveList -= OnCharRemove;
        subscribed = null;
    }

    void Subscribe(ZorCharManager? chars)
    {
        // A missing manager leaves the present subscription alone, and the same one is not joined
        // twice, which would run OnCharRemove twice for one removal.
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
        Subscribe(ZorGame.Main.OrNull()?.CharMgr.OrNull());
        UpdatePosition();
        Reset();
        // The slider is set again from the last rate UpdateHp stored, or from the initial 1 when
        // none has come yet.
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
        // Without a hero, a camera or a parent to measure in, the pivot stays where it was last
        // put.
        if (_Pivot == null || ZorGame.Main.OrNull()?.CharMgr.OrNull()?.MyChar() is not { } hero || ZorCameraManager.Instance == null
            || _Pivot.Node.Parent.OrNull() is not { } parent)
            return;
        var window = ZorCameraManager.Instance.GetUiPosFrom3D(hero.GetPos());
        if (!UIRect.Of(parent).ScreenToLocal(window, out var local))
            return;
        // With both anchors at the parent's centre, the position is an offset from there. A local
        // point of (40, -10) puts the pivot at (40, -38).
        _Pivot.AnchorMin = _Pivot.AnchorMax = new Vector2(0.5f, 0.5f);
        _Pivot.AnchoredPosition = local - new Vector2(0, BelowFeet);
    }

    public void UpdateHp(float curHpRate)
    {
        hpRate = curHpRate;
        BarValue.Set(_ImgHp, curHpRate);
    }

    /// <summary>
    /// The bar fills as the delay runs out: with coolTimeMax 2 and 0.5 remaining it shows 0.75. A
    /// maximum of zero shows it full.
    /// </summary>
    public void UpdateCooltiem(float coolTime)
    {
        BarValue.Set(_ImgCooltime, CoolFill(coolTime, coolTimeMax));
    }

    /// <summary>The filled share of the cool-time bar for a remaining delay; a full bar means ready.</summary>
    public static float CoolFill(float remaining, float max) => max > 0 ? MathX.Clamp01(1 - remaining / max) : 1f;

    /// <summary>
    /// Only stores the maximum; the bar follows at the next UpdateCooltiem.
    /// </summary>
    public void SetCoolMax(float max) => coolTimeMax = max;

    public void AddFloationHpBar(ZorChar target)
    {
        Debug.FilterLog("hpbar", "Hpbars add");
        if (_Parent == null || _prFloatingHp == null)
            return;
        Subscribe(target.Manager);
        if (hpBars.Remove(target.uID, out var old) && old)
            Destroy(old);
        var bar = Instantiate(_prFloatingHp.Node, _Parent.Node);
        bar.SetActive(true);
        bar.GetComponent<UIFloatingHp>()!.SetTarget(target);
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
