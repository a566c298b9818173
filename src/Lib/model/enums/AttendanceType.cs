/*
 * Lists the attendance kinds; an unset field reads as Undefined.
 */
namespace Lib.Zor.EnumType.Attendance;

public enum AttendanceType
{
    Undefined = 0,
    Normal = 1,
    Continue = 2,
}
