/*
 * Lets a server-side session join and leave the table holding it.
 */
namespace Lib.Zor.Tcp.Session;

public interface ISessionManager
{
    void AddSession(ulong id, IConnectorSession session);

    void RemoveSession(IConnectorSession session);
}
