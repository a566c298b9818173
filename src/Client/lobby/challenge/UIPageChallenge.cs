/*
 * Creates the endless-wave popup in Awake, registers the page in Start and opens the popup on a
 * button click, which also moves the tutorial on.
 */
using Zor.EnumType;

namespace Zor.UI;

/// <summary>The challenge page: the entry to the endless wave.</summary>
public sealed class UIPageChallenge : BasePage
{
    public UIPopupInfiniteWave? PrInfiniteWavePopup;
    public Button? InfiniteWaveBt;
    [NotCopied] public UIPopupInfiniteWave? UIInfiniteWave;

    public override SlidingPageType SlidingType => SlidingPageType.CHALLENGE;

    protected override void Awake()
    {
        base.Awake();
        // Without a template or popup manager the field stays null, and a click still plays its
        // sound and advances the tutorial.
        if (PrInfiniteWavePopup != null && UIPopupManager.Instance.OrNull() is not null)
            UIInfiniteWave = UIPopupManager.CreatePopup(PrInfiniteWavePopup, PopupLayer.Popup);
    }

    protected override void Start()
    {
        UIPageManager.Instance.OrNull()?.RegisterPage(this, true);
        InfiniteWaveBt.OrNull()?.OnClick.AddListener(OnClick_InfiniteWave);
    }

    public void OnClick_InfiniteWave()
    {
        UiSound.Play(UiSound.ButtonClick);
        UIInfiniteWave.OrNull()?.ShowPopup();
        if (UiShell.Current.Tutorial is { } tutorial)
        {
            // Clearing comes first so that PlayStep runs whichever step is then current.
            tutorial.ClearStep([803]);
            tutorial.PlayStep();
        }
    }
}
