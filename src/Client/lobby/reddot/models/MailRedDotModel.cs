namespace Zor.UI;

/// <summary>Mails whose attachments were not taken yet.</summary>
public sealed class MailRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.Mail;

    public override void Refresh() => RedDotCount = MyInfo.Instance.Mails.Count(mail => !mail.IsAcquire);
}
