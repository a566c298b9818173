/*
 * Turns the typed text and three flags read from the player's data into the state of a rename
 * form. ShowPopup runs SetData, which sets the flags and then calls OnValueChanged; that method
 * colours the text and switches the buttons and the timer, and later edits and the end of the
 * countdown come back to it. OnClick_Change sends what inputValue holds at that moment.
 */
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Constant = Lib.Zor.Constant;

namespace Zor.UI;

/// <summary>
/// Types a new name, checked while typing. The first naming is free; a change costs dia and waits a day after the
/// last one. The server has the last word, and its answer closes the popup.
/// </summary>
public sealed class UIPopupChangeNickName : BasePopup, INicknamePopup
{
    public static readonly Color InvalidColor = new(1, 0, 0, 1);

    public Button? _CloseBt;
    public Color _OriginTextColor = Color.White;
    public ZorText? _NameText;
    public ZorButton? _FreeBt;
    public ZorText? _ChangeMoney;
    public ZorButton? _ChangeBt;
    public TextField? _InputField;
    public RemainTimer? _RemainTimer;

    [NotCopied] string inputValue = "";
    [NotCopied] bool hasNickName;
    [NotCopied] bool canChangeNicName;
    [NotCopied] bool enoughMoney;

    public bool CanChange => canChangeNicName;

    protected override void Start()
    {
        _CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);
        _FreeBt.OrNull()?.OnClick.AddListener(OnClick_Change);
        _ChangeBt.OrNull()?.OnClick.AddListener(OnClick_Change);
        _InputField.OrNull()?.OnValueChanged.AddListener(OnValueChanged);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    public override bool ClosePopup()
    {
        inputValue = "";
        // The field is emptied without raising OnValueChanged, so inputValue has to be cleared
        // separately.
        if (_InputField != null)
            _InputField.SetTextWithoutNotify("");
        return base.ClosePopup();
    }

    public void OnClick_Close() => ClosePopup();

    public void SetData()
    {
        var info = MyInfo.Instance;
        hasNickName = !string.IsNullOrEmpty(info.Nickname.TagRemoved());
        canChangeNicName = true;
        enoughMoney = info.GetDia() >= Constant.NickName.ChangeDia;
        if (_ChangeMoney != null && _ChangeMoney.Label.OrNull() is { } price)
            price.Color = enoughMoney ? Color.White : InvalidColor;
        // With no change date this block is skipped and the flag set to true above stands.
        if (info.Account.NicknameChangeDate is { } changed && Constant.NickName.IsWaiting(changed, UiShell.Current.ServerUtcNow))
        {
            canChangeNicName = false;
            // The callback lifts the block and checks the current text again, so a valid name
            // enables the paid button without another keystroke.
            _RemainTimer.OrNull()?.SetData(changed + Constant.NickName.ChangeWait, null, null, true, () =>
            {
                canChangeNicName = true;
                OnValueChanged(inputValue);
            });
        }
        // Has to come last, because it reads the three flags set above.
        OnValueChanged(inputValue);
    }

    public void OnValueChanged(string value)
    {
        inputValue = value ?? "";
        // An empty text fails, since NicknameRules rejects it, so a freshly opened popup starts
        // with its buttons disabled.
        var valid = Constant.NickName.ValidateLength(inputValue) && ValidateString(inputValue);
        if (_NameText != null && _NameText.Label.OrNull() is { } label)
            label.Color = valid ? _OriginTextColor : InvalidColor;
        if (_FreeBt != null)
        {
            _FreeBt.SetEnable(valid);
            _FreeBt.Node.SetActive(!hasNickName);
        }
        if (_ChangeBt != null)
        {
            // hasNickName decides which button is seen; these conditions decide whether it can be
            // used. A valid name with enough dia still leaves this one disabled during the wait.
            _ChangeBt.SetEnable(valid && enoughMoney && canChangeNicName);
            _ChangeBt.Node.SetActive(hasNickName);
        }
        _RemainTimer.OrNull()?.Node.SetActive(!canChangeNicName);
    }

    public static bool ValidateString(string? value) => NicknameRules.ValidateString(value);

    /// <summary>The typed text goes as it stands; the server trims it.</summary>
    public void OnClick_Change()
    {
        UiSound.Play(UiSound.ButtonClick);
        LobbyApiClient.Instance?.Request(LobbyApi.Account.SetNicknameApi,
            MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Account.SetNickname.Request { Nickname = inputValue }));
    }
}
