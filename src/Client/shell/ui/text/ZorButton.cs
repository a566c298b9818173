namespace Zor.UI;

/// <summary>
/// The button of every screen: a visual for its enabled and one for its disabled state, and a click sound on
/// top of whatever the screen listens for. A new button shows its disabled visual until the screen enables it.
/// </summary>
public class ZorButton : Button
{
    public Node? _Enable;
    public Node? _Disable;

    /// <summary>The click sound's key; the common click when empty.</summary>
    public string? _SoundKey;

    [NotCopied] bool _enabled;

    /// <summary>The logical state the screen set, shown by the two visuals.</summary>
    public new bool Enabled => _enabled;

    public string SoundKey => string.IsNullOrEmpty(_SoundKey) ? UiSound.ButtonClick : _SoundKey;

    protected override void Awake() => Init();

    protected override void Start() => OnClick.AddListener(() => UiSound.Play(SoundKey));

    public void Init() => ShowState();

    public void SetEnable(bool enable) => OnSetEnable(enable, enable);

    public void SetEnable(bool enable, bool interactable) => OnSetEnable(enable, interactable);

    /// <summary>Also activates the button's own object, so a hidden button comes back when it is set.</summary>
    public virtual void OnSetEnable(bool enable, bool interactable)
    {
        Node.SetActive(true);
        _enabled = enable;
        ShowState();
        Interactable = interactable;
    }

    void ShowState()
    {
        _Enable.OrNull()?.SetActive(_enabled);
        _Disable.OrNull()?.SetActive(!_enabled);
    }
}
