/*
 * Offers one selectable start wave: SetData binds the wave, its unlocking stage and the click
 * callback, and Refresh then redraws the button from the player's state. A click only reports the
 * wave number to the callback, so the highlight changes at the next Refresh.
 */
using Lib.Zor.Locale;

namespace Zor.UI;

/// <summary>One start-wave choice of an endless-wave entry, shown once its unlocking stage is open.</summary>
public sealed class UIInfinityWaveStepElement : BaseUI
{
    public ZorButton? Button;
    public ZorText? Text;

    [NotCopied] Action<int>? onClick;
    [NotCopied] bool isPractice;
    [NotCopied] int unLockChapter;
    [NotCopied] int waveNo;

    /// <summary>This step is the chosen one.</summary>
    public new bool Enabled { get; private set; }

    public int WaveNo => waveNo;

    public int UnLockChapter => unLockChapter;

    protected override void Start() => Button.OrNull()?.OnClick.AddListener(OnClick_WaveNo);

    public void SetData(bool isPractice, int unLockChapter, int waveNo, Action<int> onClick)
    {
        this.isPractice = isPractice;
        this.unLockChapter = unLockChapter;
        this.waveNo = waveNo;
        this.onClick = onClick;
        // Wave numbers count from zero, so wave 0 is labelled 1.
        Text.OrNull()?.SetLocale(CodeLocale.UI_Challenge_InfinityMode_Wave, waveNo + 1);
    }

    public void Refresh()
    {
        // The choice is stored separately for practice and normal mode, so SetData must have set
        // the mode first.
        var selected = MyInfo.Instance.GetInfinityWaveNos(isPractice, UIPopupInfiniteWave.StageLevel) == waveNo;
        Enabled = selected;
        if (Button.OrNull() is { } button)
        {
            button.SetEnable(selected, true);
            button.Node.SetActive(MyInfo.Instance.Licenses.ContainsKey(unLockChapter));
        }
    }

    public void OnClick_WaveNo() => onClick?.Invoke(waveNo);
}
