using Zor.Ingame;

namespace Zor.UI;

/// <summary>The question whether to leave the run: quitting ends it without a report, continuing goes back to the pause.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIIngamePopup : BaseUI
{
    public Button? _BtQuit;
    public Button? _BtContinue;
    public Button? _BtClose;

    protected override void Awake()
    {
        _BtQuit.OrNull()?.OnClick.AddListener(onOk);
        _BtContinue.OrNull()?.OnClick.AddListener(OnClick_Close);
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
    }

    public void onOk()
    {
        UiSound.Play(UiSound.ButtonClick);
        SetVisible(false);
        UIIngameScreens.Current.OrNull()?._Pause.OrNull()?.SetVisible(false);
        ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.EndOfIngame();
    }

    public void OnClick_Close()
    {
        UiSound.Play(UiSound.ButtonClick);
        SetVisible(false);
    }
}
#pragma warning restore IDE1006
