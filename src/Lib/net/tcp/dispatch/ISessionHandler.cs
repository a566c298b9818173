namespace Lib.Zor.Tcp.Handler
{
    /// <summary>A server's per-session channel handler that can be told another login took its account over.</summary>
    public interface ISessionHandler
    {
        void SetAsDuplicated();
    }
}

namespace Lib.Zor.Tcp.Session
{
    /// <summary>Marks a server's per-session channel handler; the client implements none.</summary>
    public interface ISessionHandler;
}
