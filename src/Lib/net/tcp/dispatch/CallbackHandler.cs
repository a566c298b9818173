using System.Reflection;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Handler;

/// <summary>One fixed action for a type code; nothing more can be added.</summary>
public sealed class CallbackHandler<TSession, TMsg>(int typeCode, Action<TSession, TMsg> handler) : IMessageHandler
    where TSession : class, ISession where TMsg : class, IProtocol
{
    static readonly ILogger log = Logger.Instance;

    public int TypeCode { get; set; } = typeCode;

    public Action<TSession, TMsg> Handler { get; } = handler;

    public MessageHandlerType HandlerType => MessageHandlerType.SessionHandler;

    public void AddHandler(MethodInfo method, Type sessionType, Type messageType, object target) =>
        throw new NotSupportedException("A callback handler takes no further handlers.");

    public void AddHandler(Action<TSession, TMsg> action) => throw new NotSupportedException("A callback handler takes no further handlers.");

    public bool Handle(ISession session, IProtocol message)
    {
        if (session is not TSession typed)
        {
            log.Error($"[MessageHandler] {session} Unable to cast to {typeof(TSession)}, HasCode: {TypeCode}");
            return true;
        }
        try
        {
            Handler(typed, (TMsg)message);
        }
        catch (Exception failure)
        {
            log.Error($"HashCode: {TypeCode}, {failure.Message}\n{failure.StackTrace}");
        }
        return true;
    }
}
