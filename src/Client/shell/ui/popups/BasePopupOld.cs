/*
 * Keeps one static list of shown popups and one static sort order counter, shared by every
 * subclass. Create only builds a popup from its template; it joins the list when OnShow runs,
 * which first deals with the popup then on top. Close takes it out, wakes the popup that is now
 * last, and then calls OnClose and OnCloseEvent. Close leaves the popup's own node as it is, so
 * hiding or destroying it is up to the subclass.
 */
using Lib.Common.Engine;

namespace Zor.UI.Popup;

/// <summary>
/// The older, self-contained popup stack: each popup sorts itself above the one below, may hide it while shown,
/// and brings it back when closed. No screen of the client uses it; the popup manager took its place.
/// </summary>
public abstract class BasePopupOld : Script
{
    public const string CloseButtonPath = "ui/lobby:PopupCloseButton";

    static readonly List<BasePopupOld> stack = [];
    static int currentOrder;

    public bool _isSystemPopup;
    public bool _isFullPopup;
    public bool _hideOtherPopup = true;
    public bool _needUserInteraction;
    public bool _showCloseButton = true;
    public Button? _closeButton;

    [NotCopied] bool _isClosed;
    [NotCopied] int _order;
    [NotCopied] Canvas? canvas;
    /// <summary>
    /// Set once Close is attached to the button, so showing the same popup again does not attach it
    /// twice.
    /// </summary>
    [NotCopied] bool listening;

    [NotCopied] public Action? OnCloseEvent;

    public bool IsHide { get; private set; }

    public bool PreventHide { get; private set; }

    public bool IsClosed => _isClosed;

    public int Order => _order;

    public Canvas? Canvas => canvas.OrNull();

    public static int CurrentOrder => currentOrder;

    public static BasePopupOld? LastPopup => stack.Count > 0 ? stack[^1] : null;

    public static bool IsPopupAllClosed() => stack.Count == 0;

    protected virtual int AdditionalPopupOrder => 2;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void OnDestroy() => stack.Remove(this);

    public static T? Create<T>(string path, bool fromBundle, bool foceShowCloseButton) where T : BasePopupOld
    {
        var template = fromBundle ? TemplateSources.Asset?.Invoke(path) : TemplateSources.Resource?.Invoke(path);
        if (template == null)
        {
            Debug.LogError("Can't find " + path);
            return null;
        }
        // Checked on the template, before anything is instantiated, so a wrong path leaves no
        // stray copy in the scene.
        if (template.GetComponent<T>() == null)
        {
            Debug.LogError("Can't find T from " + path);
            return null;
        }
        var popup = Instantiate(template).GetComponent<T>()!;
        var closeTemplate = foceShowCloseButton || popup._showCloseButton ? TemplateSources.Asset?.Invoke(CloseButtonPath) : null;
        if (closeTemplate != null)
            popup._closeButton = Instantiate(closeTemplate, popup.Node).GetComponentInChildren<Button>(includeInactive: true);
        return popup;
    }

    public virtual void OnShow(int sortingOrder, bool preventHide)
    {
        PreventHide = preventHide;
        if (_closeButton != null && !listening)
        {
            _closeButton.OnClick.AddListener(Close);
            listening = true;
        }
        // The top is read before this popup joins the list, so it is the one about to be covered;
        // one shown with preventHide stays visible.
        if (LastPopup.OrNull() is { } top && !ReferenceEquals(top, this) && _hideOtherPopup && !top.PreventHide)
        {
            top.SetCanvases(false);
            top.IsHide = true;
        }
        // With currentOrder 10 and a step of 2, a request for 5 becomes 12, while 10 or 15 is kept
        // as given.
        _order = sortingOrder < currentOrder ? currentOrder + AdditionalPopupOrder : sortingOrder;
        currentOrder = Math.Max(currentOrder, _order);
        if (Canvas.OrNull() is { } own)
        {
            own.OverrideSorting = true;
            own.SortOrder = _order;
        }
        Debug.Log($"Show Popup[{Name}][{_order}]");
        // Removing first moves a popup that is shown again to the top and keeps it listed once.
        stack.Remove(this);
        stack.Add(this);
        UiShell.Current.Post(UiEvent.OnPopupShow);
        _isClosed = false;
    }

    protected abstract void OnClose();

    public virtual void Close()
    {
        if (stack.Count == 0)
            return;
        stack.Remove(this);
        if (LastPopup.OrNull() is { } top)
        {
            UiShell.Current.Post(UiEvent.OnPopupShow);
            if (_hideOtherPopup)
            {
                top.SetCanvases(true);
                UIRect.Of(top.Node).Stretch();
                top.Node.LocalScale = Vector3.One;
                top.Refresh();
                top.IsHide = false;
            }
        }
        _isClosed = true;
        if (stack.Count == 0)
            UiShell.Current.Post(UiEvent.OnPopupClosedAll);
        OnClose();
        // Read after OnClose, so a popup shown from there counts. If the remaining top has order
        // 12 the counter returns to 12; with an empty list it becomes 1.
        currentOrder = LastPopup.OrNull() is { } next ? Math.Max(1, next._order) : 1;
        Debug.Log($"Hide Popup[{Name}][{_order}]");
        OnCloseEvent?.Invoke();
    }

    public virtual void EnableChildCanvas(bool enable) { }

    public virtual void Refresh() { }

    void SetCanvases(bool enable)
    {
        if (Canvas.OrNull() is { } own)
            own.Node.SetActive(enable);
        EnableChildCanvas(enable);
    }

    /// <summary>Closes the top popup unless it waits for the player's answer.</summary>
    public static void ClosePopup()
    {
        DropDestroyed();
        if (LastPopup.OrNull() is { _needUserInteraction: false } top)
            top.Close();
    }

    public static void CloseAllPopup()
    {
        // The count is taken before the first close, so popups opened by a closing one cannot keep
        // the loop going. Popups waiting for an answer are closed too.
        for (var count = stack.Count; count > 0; count--)
        {
            DropDestroyed();
            LastPopup.OrNull()?.Close();
        }
    }

    public static void CloseByBackButton(BasePopupOld popup)
    {
        if (!popup._needUserInteraction)
            popup.Close();
    }

    static void DropDestroyed()
    {
        // A destroyed popup equals null while its reference is still listed. Trimming stops at the
        // first live popup from the end.
        while (stack.Count > 0 && stack[^1] == null)
            stack.RemoveAt(stack.Count - 1);
    }
}
