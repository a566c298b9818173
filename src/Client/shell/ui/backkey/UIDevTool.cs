using Zor.UI;

namespace Zor;

/// <summary>
/// A developer panel hidden in the lobby: present only when the entry info enables it, opened by tapping the two
/// invisible buttons in the sequence left, left, right, left, right, right. It offers an ad test and an in-game
/// loading test.
/// </summary>
public sealed class UIDevTool : BaseUI
{
    /// <summary>The hidden sequence: false for the left button, true for the right.</summary>
    static readonly bool[] sequence = [false, false, true, false, true, true];

    public Button? _Left;
    public Button? _Right;
    public Button? _BtAds;
    public Button? _BtLoadingIngame;
    public Node? _DevToolBts;

    [NotCopied] int serialCode;
    [NotCopied] bool connected;

    public bool IsOpen => _DevToolBts != null && _DevToolBts.ActiveSelf;

    protected override void OnEnable()
    {
        if (connected)
            return;
        if (!UiShell.Current.DevToolEnabled)
        {
            Node.SetActive(false);
            return;
        }
        connected = true;
        serialCode = 0;
        _DevToolBts.OrNull()?.SetActive(false);
        _Left.OrNull()?.OnClick.AddListener(btLeft);
        _Right.OrNull()?.OnClick.AddListener(btRight);
        _BtAds.OrNull()?.OnClick.AddListener(btAds);
        _BtLoadingIngame.OrNull()?.OnClick.AddListener(btIngameLoading);
    }

    public void btLeft() => Tap(false);

    public void btRight() => Tap(true);

    void Tap(bool right)
    {
        if (sequence[serialCode] != right)
            serialCode = sequence[0] == right ? 1 : 0;
        else
            serialCode++;
        if (serialCode < sequence.Length)
            return;
        serialCode = 0;
        openTool();
    }

    public void openTool() => _DevToolBts.OrNull()?.SetActive(true);

    public void btAds() => UiShell.Current.ShowAd(() => Debug.LogAds("----------------------DevTest Ads----------------------"));

    public void btIngameLoading() => UILoadingIngame.Instance.OrNull()?.In();
}
