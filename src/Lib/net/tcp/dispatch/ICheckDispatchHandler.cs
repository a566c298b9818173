using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Handler;

/// <summary>A guard that may hold a record back from its handler.</summary>
public interface ICheckDispatchHandler
{
    int TypeCode { get; set; }

    bool CanDispatch(ISession session, IProtocol message);
}
