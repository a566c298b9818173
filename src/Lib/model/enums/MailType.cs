/*
 * Lists the mail kinds; an unset field reads as Undefined.
 */
namespace Lib.Zor.EnumType.Mail;

public enum MailType
{
    Undefined = 0,
    Event = 9000,
}
