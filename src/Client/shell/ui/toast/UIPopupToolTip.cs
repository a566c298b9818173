using Lib.Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// Explains an item or a feature next to the control that was touched: kept inside the screen, with a tail that
/// still points at the control when the body had to be pushed back in. A touch outside closes it.
/// </summary>
public sealed class UIPopupToolTip : BasePopup
{
    /// <summary>The tooltip's draw order among the lobby's canvases.</summary>
    public const int SortOrder = 19;

    /// <summary>Lift above the source's centre, in layout units.</summary>
    public float _PosY = 20;
    public UIRect? _Rect;
    public ZorText? _Name;
    public ZorText? _Desc;
    public UITouchClose? _TouchClose;
    public Node? _Tail;

    [NotCopied] float _tailGapX;

    public UITouchClose? TouchClose => _TouchClose;

    public float TailGapX => _tailGapX;

    protected override void Awake()
    {
        if (_TouchClose != null)
            _TouchClose.Action = () => ClosePopup();
    }

    public void SetData(UIRect rect, string itemKey)
    {
        Place(rect);
        var tables = Lib.Zor.StaticInfo.StaticInfo.Instance;
        if (tables.MaterialInfos.TryGet(itemKey, out var material) && material is not null)
            SetTexts(material.Name.Key ?? "", material.Desc.Key ?? "");
        else if (tables.EquipmentInfos.TryGet(itemKey, out var equipment) && equipment is not null)
            SetTexts(equipment.Name.Key ?? "", equipment.Desc.Key ?? "");
        Relayout();
    }

    public void SetLocale(UIRect rect, string localeKey)
    {
        Place(rect);
        SetTexts(localeKey + ".Name", localeKey + ".Desc");
        Relayout();
    }

    public void SetLocale(Vector3 pos, string name, string desc)
    {
        _TouchClose.OrNull()?.Node.SetActive(true);
        if (_Rect.OrNull() is { } own)
        {
            own.Node.Position = pos;
            own.AnchoredPosition += new Vector2(0, _PosY);
        }
        SetTexts(name, desc);
        Relayout();
    }

    /// <summary>Over a source rectangle with a name and a description by locale key.</summary>
    public void SetLocale(UIRect source, string name, string desc)
    {
        Place(source);
        SetTexts(name, desc);
        Relayout();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        _tailGapX = 0;
        if (_MyCanvas != null)
        {
            _MyCanvas.OverrideSorting = true;
            _MyCanvas.SortOrder = SortOrder;
        }
    }

    /// <summary>The tutorial steps that wait for the tooltip to close.</summary>
    public static readonly int[] CloseSteps = [(int)TutorialStepType.CloseExclusiveSkill, (int)TutorialStepType.CloseWeaponSkill];

    /// <summary>
    /// Closes first, so that the tutorial's next step finds the tooltip gone; a tooltip already closed clears nothing.
    /// </summary>
    public override bool ClosePopup()
    {
        var shown = Node.ActiveSelf;
        var closed = base.ClosePopup();
        if (shown && UiShell.Current.Tutorial is { IsDone: false, CurrentStep: { } step } tutorial && CloseSteps.Contains(step))
        {
            tutorial.ClearCurrentStep();
            tutorial.PlayStep();
        }
        return closed;
    }

    /// <summary>Centres the body over the source, clamped to the canvas, and moves the tail back over the source.</summary>
    void Place(UIRect source)
    {
        _TouchClose.OrNull()?.Node.SetActive(true);
        if (_Rect.OrNull() is not { } own)
            return;
        Engine.System<UISystem>().RefreshLayout();
        own.ScreenPosition = source.ScreenPosition;
        var anchored = own.AnchoredPosition;
        var pivot = source.Pivot;
        var size = source.Size;
        var canvasWidth = _MyCanvas != null ? UIRect.Of(_MyCanvas.Node).Width : Screen.DesignWidth;
        var half = MathF.Max(0, canvasWidth / 2 - own.Width / 2);
        var centreX = anchored.X + (0.5f - pivot.X) * size.X;
        var x = Math.Clamp(centreX, -half, half);
        own.AnchoredPosition = new Vector2(x, anchored.Y + _PosY + (0.5f - pivot.Y) * size.Y);
        _tailGapX = centreX - x;
        if (_Tail != null)
            _Tail.LocalPosition = new Vector3(_tailGapX, _Tail.LocalPosition.Y, 0);
    }

    void SetTexts(string name, string desc)
    {
        _Name.OrNull()?.SetLocale(name);
        _Desc.OrNull()?.SetLocale(desc);
    }

    static void Relayout() => Engine.System<UISystem>().RefreshLayout();
}
