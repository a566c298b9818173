namespace Zor.UI;

/// <summary>
/// A dot on a control. With a type name it is switched by the badge tree; with none the screen switches it itself.
/// </summary>
public sealed class RedDotView : Script
{
    public Node? _RedDot;

    /// <summary>The name of a <see cref="RedDotType"/> value, or empty.</summary>
    public string _RedDotType = "";

    protected override void Awake()
    {
        _RedDot.OrNull()?.SetActive(false);
        Register();
    }

    public void Register()
    {
        if (!string.IsNullOrEmpty(_RedDotType))
            RedDotManager.Instance.RegisterView(_RedDotType, this);
    }

    public void Active(bool value) => _RedDot.OrNull()?.SetActive(value);
}
