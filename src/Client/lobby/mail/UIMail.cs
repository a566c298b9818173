/*
 * Shows one mail in a detail panel and requests its attachments. SetData stores the mail that
 * OnClick_Acquire later reads, so it has to run before a take can be sent; both buttons end by
 * hiding the panel.
 */
using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>One mail's text and attachments, with the button that takes them.</summary>
public sealed class UIMail : Script
{
    public ZorText? _Title;
    public ZorText? _Msg;
    public List<UIItemSlot> _Slots = [];
    public Button? _btMailClose;
    public ZorButton? _AcquireBt;

    [NotCopied] Rdb.Mail? mail;

    public Rdb.Mail? Mail => mail;

    protected override void Start()
    {
        _btMailClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _AcquireBt.OrNull()?.OnClick.AddListener(OnClick_Acquire);
    }

    public void SetData(Rdb.Mail mail)
    {
        this.mail = mail;
        _Title.OrNull()?.SetLocale(mail.Title);
        _Msg.OrNull()?.SetLocale(mail.Message);
        BoxSlots.SetItemSlots(_Slots, mail.GetMailItems());
        _AcquireBt.OrNull()?.SetEnable(!mail.IsAcquire);
    }

    public void OnClick_Close()
    {
        UiSound.Play(UiSound.ButtonClick);
        Node.SetActive(false);
    }

    /// <summary>Sends the take and hides the panel at once; the answer redraws the list.</summary>
    public void OnClick_Acquire()
    {
        // Before the first SetData there is no mail, so the click sends nothing and leaves the
        // panel as it is.
        if (mail is not { } taken)
            return;
        // The serial alone identifies the mail. IsAcquire is not touched here, so the taken look
        // waits for updated player state.
        LobbyApiClient.Instance?.Request(LobbyApi.Mail.RequestAcquireApi,
            MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Mail.RequestAcquire.Request { Serial = taken.Serial }));
        Node.SetActive(false);
    }
}
