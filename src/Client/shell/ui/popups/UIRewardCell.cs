namespace Zor.UI;

/// <summary>One cell of a reward grid: a framed icon and an amount.</summary>
public sealed class UIRewardCell : Script
{
    public Image? _Frame;
    public Image? _Icon;
    public Label? _Count;

    public string CountText => _Count != null ? _Count.Text : "";

    public void Set(Sprite? icon, Sprite? frame, string count)
    {
        if (_Icon != null)
            _Icon.Sprite = icon;
        if (_Frame != null && frame is not null)
            _Frame.Sprite = frame;
        if (_Count != null)
            _Count.Text = "x" + count;
    }
}
