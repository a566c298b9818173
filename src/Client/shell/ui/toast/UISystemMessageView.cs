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

    /// <summary>Sets the text and starts the rise and the hold; the sequence ends at the end of the hold.</summary>
    public Sequence SetData(string message)
    {
        if (_MessageText != null)
            _MessageText.Text = message;
        var sequence = Tweens.Sequence();
        if (_MessageGroup.OrNull() is { } group)
        {
            var node = group.Node;
            node.LocalPosition = Vector3.Zero;
            group.Alpha = 0;
            sequence.Append(Tweens.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, Rise, InSeconds));
            sequence.Join(Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 1, InSeconds));
        }
        else
        {
            sequence.AppendInterval(InSeconds);
        }
        return sequence.AppendInterval(HoldSeconds).SetTarget(this);
    }
}
