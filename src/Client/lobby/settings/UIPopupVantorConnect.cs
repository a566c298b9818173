/*
 * Manages which sign-in providers are linked to the account. Init maps the platform's supported
 * providers to the two buttons, and Refresh copies the linked state from VantorManager into
 * _connected and onto the buttons. A click links an unlinked provider, or unlinks a linked one if
 * checkDiconnect allows it. The screen is locked from the request until its callback, which
 * unlocks it and then refreshes, reports a failure or restarts the game.
 */
using System.Globalization;
using Lib.Zor.Locale;
using Zor.Vantor;

namespace Zor.UI;

/// <summary>Links the game account to the platform's sign-in providers, and unlinks all but the last one.</summary>
public sealed class UIPopupVantorConnect : BasePopup
{
    public Button? _BtClose;
    public ZorButton? _BtVantor;
    public ZorButton? _BtGoogle;

    /// <summary>
    /// Filled together with _connected in Init, so both hold the same keys and Refresh can look up
    /// a button's state without a check.
    /// </summary>
    [NotCopied] readonly Dictionary<ProviderType, ZorButton> _btns = [];
    [NotCopied] readonly Dictionary<ProviderType, bool> _connected = [];

    public IReadOnlyDictionary<ProviderType, bool> Connected => _connected;

    protected override void Start()
    {
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _BtVantor.OrNull()?.OnClick.AddListener(OnClick_Vantor);
        _BtGoogle.OrNull()?.OnClick.AddListener(OnClick_Google);
        Init();
    }

    /// <summary>
    /// Starts from disabled buttons and empty maps, so it can run again without leaving old
    /// providers behind. A button whose provider isn't in the platform's list stays disabled.
    /// </summary>
    public void Init()
    {
        _BtVantor.OrNull()?.SetEnable(false, true);
        _BtGoogle.OrNull()?.SetEnable(false, true);
        _btns.Clear();
        _connected.Clear();
        foreach (var provider in VantorManager.Instance.Sdk.IdpList)
        {
            var button = provider switch
            {
                ProviderType.Mail => _BtVantor,
                ProviderType.Social => _BtGoogle,
                _ => null,
            };
            // Skips providers that have no button here, and those whose button isn't assigned.
            if (button == null)
                continue;
            _btns[provider] = button;
            _connected[provider] = false;
        }
        Refresh();
    }

    /// <summary>
    /// If this runs before Start, the maps are still empty and no button changes; Init then does
    /// the refresh.
    /// </summary>
    public override void ShowPopup()
    {
        base.ShowPopup();
        Refresh();
    }

    public void Refresh()
    {
        // Everything is reset first, so a provider unlinked since the last time doesn't stay
        // marked. ToList takes a copy of the keys, since the dictionary is written to inside the
        // loop.
        foreach (var provider in _connected.Keys.ToList())
            _connected[provider] = false;
        if (VantorManager.Instance.ProviderInfo is { } linked)
        {
            Debug.Log("[VantorConnectPopup] providerInfo : " + string.Join(",", linked.Select(static p => ((int)p).ToString(CultureInfo.InvariantCulture))));
            foreach (var provider in linked)
            {
                // A linked provider without a button is left out; adding it would break the match
                // with _btns.
                if (_connected.ContainsKey(provider))
                    _connected[provider] = true;
            }
        }
        foreach (var (provider, button) in _btns)
            button.SetEnable(_connected[provider], true);
    }

    public void OnClick_Vantor()
    {
        UiSound.Play(UiSound.ButtonClick);
        ProviderClick(ProviderType.Mail);
    }

    public void OnClick_Google()
    {
        UiSound.Play(UiSound.ButtonClick);
        ProviderClick(ProviderType.Social);
    }

    public void ProviderClick(ProviderType providerType)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} Click", providerType));
        // A provider that Init didn't register is ignored, so no request goes out for it.
        if (!_connected.TryGetValue(providerType, out var linked))
            return;
        if (!linked)
        {
            // The lock goes up before the request. If the answer came at once, the other order
            // would put the lock up after the callback had taken it down.
            UILockScreen.Instance.OrNull()?.SetVisible(true, 3);
            VantorManager.Instance.Connect(providerType, onVantorManagerConnect);
            return;
        }
        if (!checkDiconnect(providerType))
            return;
        UILockScreen.Instance.OrNull()?.SetVisible(true, 3);
        VantorManager.Instance.Disconnect(providerType, onVantorManagerDisconnect);
    }

    /// <summary>The last real provider is never unlinked: the account would be left with none.</summary>
    public bool checkDiconnect(ProviderType providerType)
    {
        // Only providers with a value above 0 count. With two linked, one of them of value 0, the
        // count is 1 and unlinking is refused. Missing provider information counts as 0 and is
        // refused too.
        var real = VantorManager.Instance.ProviderInfo?.Count(static p => (int)p > 0) ?? 0;
        if (real > 1)
            return true;
        MessageBox.Show(null, CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_Disconnect_Last_Idp));
        return false;
    }

    public void onVantorManagerConnect(bool success, string message, bool restart)
    {
        // Unlocking comes before any branch, so no outcome leaves the screen blocked.
        UILockScreen.Instance.OrNull()?.SetVisible(false, 0);
        // Checked before success, so a demanded restart happens whichever way the linking went.
        if (restart)
        {
            ServiceProvider.ReleaseAllAndRestart();
            return;
        }
        if (success)
        {
            Refresh();
            return;
        }
        // A failure has two texts, and the manager's flag picks the one about the game center
        // login.
        var key = VantorManager.Instance.NoticeGameCenterLogin ? CodeLocale.BuiltIn_Vantor_GameCenterLogin_Canceled : CodeLocale.UI_Service_Setting_Vantor_Connect_Failed;
        MessageBox.Show(null, CodeLocaleManager.GetValue(key));
    }

    /// <summary>
    /// No restart is possible on this path: success redraws the buttons, and failure leaves them as
    /// they were and shows a message.
    /// </summary>
    public void onVantorManagerDisconnect(bool success, string message)
    {
        UILockScreen.Instance.OrNull()?.SetVisible(false, 0);
        if (success)
            Refresh();
        else
            MessageBox.Show(null, CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_Disconnect_Failed));
    }

    public void OnClick_Close() => ClosePopup();
}
