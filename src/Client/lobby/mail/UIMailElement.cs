/*
 * Draws one mailbox row and passes clicks to the callback its list supplies. SetData stores the
 * mail and callback, picks an icon and starts the expiry countdown, whose end makes OnEnd request
 * the mail list again.
 */
using System.Globalization;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>One mail: an icon for plain or gift mail, taken or not, its title, the day it was sent and its expiry.</summary>
public sealed class UIMailElement : Script
{
    public Node? _MailIcon;
    public Node? _AcquiredIcon;
    public Node? _ItemMailIcon;
    public Node? _ItemMailAcquiredIcon;
    public ZorText? _Title;
    public ZorText? _Date;
    public RemainTimer? _RemainTimer;
    public Button? _ShowMailBt;

    [NotCopied] Rdb.Mail? mail;
    [NotCopied] Action<Rdb.Mail>? onClickMail;
    [NotCopied] bool bound;

    public Rdb.Mail? Mail => mail;

    protected override void Awake() => Bind();

    /// <summary>
    /// Called from both Awake and SetData, so the button works whichever runs first; the flag stops
    /// a second listener, which would handle each click twice.
    /// </summary>
    void Bind()
    {
        if (bound)
            return;
        bound = true;
        _ShowMailBt.OrNull()?.OnClick.AddListener(OnClick_Mail);
    }

    public void SetData(Rdb.Mail mail, Action<Rdb.Mail> onClickMail)
    {
        Bind();
        this.mail = mail;
        this.onClickMail = onClickMail;
        // Two facts select exactly one of the four icons: an untaken mail with items has both
        // empty and IsAcquire false, so just _ItemMailIcon shows.
        var empty = mail.GetMailItems().IsEmpty();
        _MailIcon.OrNull()?.SetActive(empty && !mail.IsAcquire);
        _AcquiredIcon.OrNull()?.SetActive(empty && mail.IsAcquire);
        _ItemMailIcon.OrNull()?.SetActive(!empty && !mail.IsAcquire);
        _ItemMailAcquiredIcon.OrNull()?.SetActive(!empty && mail.IsAcquire);
        _Title.OrNull()?.SetLocale(mail.Title);
        // Dates stay in UTC, as the server sent them.
        var sent = mail.SendDateTime;
        // The numbers are not zero-padded: month 3 and day 5 read 3-5, not 03-05.
        TopInfo.ValueText.Show(_Date, string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", sent.Year, sent.Month, sent.Day));
        _RemainTimer.OrNull()?.SetData(mail.ExpirationDateTime, null, null, true, OnEnd);
    }

    public void OnEnd() => UIPopupMailList.RequestList();

    public void OnClick_Mail()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (mail is { } shown)
            onClickMail?.Invoke(shown);
    }
}
