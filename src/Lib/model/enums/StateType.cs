/*
 * Byte-sized constants for the two sides and stages of a friend link.
 */
namespace Lib.Zor.EnumType.Friend;

public enum StateType : byte
{
    None = 0,
    Inviter = 1,
    Invitee = 2,
    Connected = 3,
}
