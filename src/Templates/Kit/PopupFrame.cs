namespace Zor.Templates;

/// <summary>
/// The frame every popup shares: a backdrop that dims and swallows presses behind it, a window with a title bar,
/// a close button and a body. Closing hides the popup; showing it again plays its entrance again.
/// </summary>
public sealed class PopupFrame : Script
{
    Image? backdrop;
    UIRect? window;
    Label? title;
    Button? closeButton;
    UIRect? body;

    [NotCopied] readonly UIEvent onClosed = new();

    public Image? Backdrop => backdrop;

    public UIRect? Window => window;

    public Label? Title => title;

    public Button? CloseButton => closeButton;

    public UIRect? Body => body;

    /// <summary>Raised after the popup was closed by its close button or by <see cref="Close"/>.</summary>
    public UIEvent OnClosed => onClosed;

    public bool IsOpen => Node.ActiveInHierarchy;

    internal void Set(Image backdrop, UIRect window, Label title, Button closeButton, UIRect body)
    {
        this.backdrop = backdrop;
        this.window = window;
        this.title = title;
        this.closeButton = closeButton;
        this.body = body;
    }

    protected override void Awake()
    {
        if (closeButton != null)
            closeButton.OnClick.AddListener(Close);
    }

    public void Open() => Node.SetActive(true);

    public void Close()
    {
        if (!Node.ActiveSelf)
            return;
        Node.SetActive(false);
        onClosed.Invoke();
    }
}
