namespace Lib.Zor.Tcp.Session;

/// <summary>A server-side session, kept in a <see cref="SessionManager"/>.</summary>
public interface IConnectorSession : ISession
{
    ISessionManager SessionManager { get; }

    Task CloseAsync();
}
