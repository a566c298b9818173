/*
 * Grades a session, which reads as Undefined until a status is set.
 */
namespace Lib.Zor.Tcp.Session;

public enum SessionStatus
{
    Undefined = 0,
    Fine = 1,
    Warning = 2,
    Error = 3,
}
