using System.Collections;
using Lib.Common.Engine;
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>
/// The modal OK or OK/Cancel box for confirmations and fatal messages. Built from a built-in template, so it works
/// before any bundle is loaded, and shown on the system layer above every other popup. Each call makes a new box;
/// it destroys itself when closed.
/// </summary>
public sealed class MessageBox : BasePopup
{
    public const string TemplatePath = "Templates/prMessageBox";

    public ZorText? _titleText;
    public ZorText? _messageText;
    public ZorText? _okButtonText;
    public ZorText? _cancelButtonText;
    public Button? _OkButton;
    public Button? _CancelButton;
    public Button? _CloseButton;

    [NotCopied] Action? _onOk;
    [NotCopied] Action? _onCancel;
    [NotCopied] readonly MessageBoxResult _result = new();

    public MessageBoxResult Result => _result;

    public static MessageBox? Show(string? title, string? message, MessageBoxButtons buttons, string? okText, string? cancelText, Action? onOk,
        Action? onCancel, bool showCloseButton)
    {
        var box = Make();
        if (box == null)
            return null;
        box.Fill(title, message, buttons, okText, cancelText, onOk, onCancel, showCloseButton);
        if (UIPopupManager.Instance.OrNull() is { } manager)
        {
            manager.RegisterPopup(box, PopupLayer.SystemPopup);
            box.ShowPopup();
        }
        else
        {
            Debug.LogError("There is no popup manager to show a message box on.");
        }
        return box;
    }

    public static MessageBox? Show(string? title, string? message) =>
        Show(title, message, MessageBoxButtons.OK, null, null, null, null, false);

    public static MessageBox? Show(string? title, string? message, Action? onOk, bool showCloseButton = false) =>
        Show(title, message, MessageBoxButtons.OK, null, null, onOk, null, showCloseButton);

    public static MessageBox? Show(string? title, string? message, Action? onOk, Action? onCancel, bool showCloseButton = false) =>
        Show(title, message, MessageBoxButtons.OKCancel, null, null, onOk, onCancel, showCloseButton);

    public static MessageBox? Show(string? title, string? message, MessageBoxButtons buttons, Action? onOk, Action? onCancel,
        bool showCloseButton = false) =>
        Show(title, message, buttons, null, null, onOk, onCancel, showCloseButton);

    public static MessageBox? ShowApplicationQuit() =>
        Show(CodeLocaleManager.GetValue(CodeLocale.UI_ApplicationQuit_Title), CodeLocaleManager.GetValue(CodeLocale.UI_ApplicationQuit_Desc),
            () => UiShell.Current.Quit(), null);

    /// <summary>
    /// Makes the box refuse the back key and hides its close button, so it ends only through its buttons and their
    /// callbacks run. For the boxes whose answer the client cannot go on without: the restart after an expired
    /// session, the sign-out, and the offer to continue a run at the end of the lobby's loading.
    /// </summary>
    public MessageBox RequireAnswer()
    {
        AllowBackBtClose = false;
        _CloseButton.OrNull()?.Node.SetActive(false);
        return this;
    }

    static MessageBox? Make()
    {
        var template = TemplateSources.Resource?.Invoke(TemplatePath);
        if (template == null)
        {
            Debug.LogError("Can't find " + TemplatePath);
            return null;
        }
        if (template.GetComponent<MessageBox>() == null)
        {
            Debug.LogError("Can't find T from " + TemplatePath);
            return null;
        }
        var copy = Instantiate(template);
        copy.SetAsLastSibling();
        return copy.GetComponent<MessageBox>();
    }

    void Fill(string? title, string? message, MessageBoxButtons buttons, string? okText, string? cancelText, Action? onOk, Action? onCancel,
        bool showCloseButton)
    {
        SetText(_titleText, title ?? CodeLocaleManager.GetValue(CodeLocale.BuiltIn_UI_MessageBox_Title));
        if (message is not null)
            SetText(_messageText, message);
        _onOk = onOk;
        _onCancel = onCancel;
        SetText(_okButtonText, string.IsNullOrEmpty(okText) ? CodeLocaleManager.GetValue(CodeLocale.BuiltIn_UI_MessageBox_OK) : okText);
        _okButtonText.OrNull()?.Node.SetActive(true);
        var withCancel = buttons == MessageBoxButtons.OKCancel;
        _CancelButton.OrNull()?.Node.SetActive(withCancel);
        if (withCancel)
            SetText(_cancelButtonText, string.IsNullOrEmpty(cancelText) ? CodeLocaleManager.GetValue(CodeLocale.BuiltIn_UI_MessageBox_Cancel) : cancelText);
        _CloseButton.OrNull()?.Node.SetActive(showCloseButton);
    }

    /// <summary>A text given by the caller is shown as it stands, so the label stops following a template key.</summary>
    static void SetText(ZorText? text, string value)
    {
        if (text == null || text.Label.OrNull() is not { } label)
            return;
        text.localeKey = null;
        label.Text = value;
    }

    protected override void Awake()
    {
        _OkButton.OrNull()?.OnClick.AddListener(OnOkButtonDown);
        _CancelButton.OrNull()?.OnClick.AddListener(OnCancelButtonDown);
        _CloseButton.OrNull()?.OnClick.AddListener(() => ClosePopup());
    }

    // The box closes before its callback runs: a callback may restart the client and take the popup manager with it.
    public void OnOkButtonDown()
    {
        _result.Valid = true;
        _result.IsOk = true;
        ClosePopup();
        _onOk?.Invoke();
    }

    void OnCancelButtonDown()
    {
        _result.Valid = true;
        _result.IsOk = false;
        ClosePopup();
        _onCancel?.Invoke();
    }

    /// <summary>Closing without a button (close mark, back key) runs no callback and leaves <c>IsOk</c> false.</summary>
    public override bool ClosePopup()
    {
        if (_result.Valid && !Node.ActiveSelf)
            return true;
        base.ClosePopup();
        _result.Valid = true;
        Destroy(Node);
        return true;
    }

    /// <summary>Ends once the box has been closed.</summary>
    public IEnumerator Wait()
    {
        while (!_result.Valid)
            yield return null;
    }
}
