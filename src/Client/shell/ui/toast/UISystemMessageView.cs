namespace Zor.UI;

/// <summary>The toast's moving part: its text rises 150 units and fades in over 0.5 s, then holds for 1 s.</summary>
public sealed class UISystemMessageView : Script
{
    public const float Rise = 150;
    public const float InSeconds = 0.5f;
    public const float HoldSeconds = 1;

    public Label? _MessageText;
    public UIGroup? _MessageGroup;

    public string Text => _MessageText != null ? _MessageText.Text : "";

    /// <summary>Starts the rise and the hold as one motion; <paramref name="onComplete"/> runs at the end of the hold.</summary>
    public UiMotion SetData(string message, Action onComplete)
    {
        if (_MessageText != null)
            _MessageText.Text = message;
        var group = _MessageGroup.OrNull();
        if (group != null)
        {
            group.Node.LocalPosition = Vector3.Zero;
            group.Alpha = 0;
        }
        const float total = InSeconds + HoldSeconds;
        return UiMotion.To(() => 0, total, total, elapsed =>
        {
            if (group == null)
                return;
            var t = UiEase.OutQuad.Apply(MathX.Clamp01(elapsed / InSeconds));
            var place = group.Node.LocalPosition;
            group.Node.LocalPosition = new Vector3(place.X, Rise * t, place.Z);
            group.Alpha = t;
        }, this, UiEase.Linear, onComplete: onComplete);
    }
}
