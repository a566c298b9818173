namespace Zor.UI;

/// <summary>
/// A short message (a toast) that rises and fades in, holds, and vanishes. A newer message replaces the one on
/// screen at once; two pushed in one frame show only the second.
/// </summary>
public sealed class UIPopupSystemMessage : BaseUI
{
    public UISystemMessageView? _MessageView;

    [NotCopied] string? _message;
    [NotCopied] Sequence? _sequence;

    public bool IsAnimating => _sequence is { IsActive: true };

    protected override void Awake() => _MessageView.OrNull()?.Node.SetActive(false);

    public void PushMessage(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        _message = message;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        if (_message is null || _MessageView.OrNull() is not { } view)
            return;
        _sequence?.Kill();
        view.Node.SetActive(true);
        _sequence = view.SetData(_message).OnComplete(OnShown);
        _message = null;
    }

    void OnShown()
    {
        _MessageView.OrNull()?.Node.SetActive(false);
        _sequence = null;
        if (_message is null)
            Node.SetActive(false);
    }
}
