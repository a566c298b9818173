/*
 * Lists the event kinds; an unset field reads as Undefined.
 */
namespace Lib.Zor.EnumType.Event;

public enum EventType
{
    Undefined = 0,
    EventMission = 1,
    ConnectReward = 2,
}
