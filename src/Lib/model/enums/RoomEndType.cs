/*
 * Numbered constants for how a room ended, with 0 as Undefined.
 */
namespace Lib.Zor.EnumType.Game;

public enum RoomEndType
{
    Undefined = 0,
    Normal = 1,
    Surrender = 2,
    Fail = 3,
}
