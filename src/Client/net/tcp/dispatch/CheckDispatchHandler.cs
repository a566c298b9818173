/*
 * Wraps a typed guard method so MessageDispatcher can ask, before running a handler, whether the
 * queued record may pass; false leaves it at the queue's head.
 */
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Handler;
using Lib.Zor.Tcp.Session;

namespace Zor.Tcp.Dispatch;

public sealed class CheckDispatchHandler<TMsg>(Func<ISession, TMsg, bool> handler) : ICheckDispatchHandler where TMsg : IProtocol
{
    public Func<ISession, TMsg, bool> Handler { get; } = handler;

    public int TypeCode { get; set; }

    /// <exception cref="InvalidCastException">The record is of another type.</exception>
    public bool CanDispatch(ISession session, IProtocol message) => Handler(session, (TMsg)message);
}
