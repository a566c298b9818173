using System.Reflection;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Handler;

/// <summary>
/// The methods bound to one type code, run in binding order. A failing method is logged and ends that record's
/// run; the next record is handled normally.
/// </summary>
public class MessageHandler<TSession, TMsg>(int typeCode) : IMessageHandler where TSession : class, ISession where TMsg : class, IProtocol
{
    static readonly ILogger log = Logger.Instance;

    public int TypeCode { get; set; } = typeCode;

    public List<Action<TSession, TMsg>> Handler { get; } = [];

    public MessageHandlerType HandlerType => MessageHandlerType.SessionHandler;

    /// <exception cref="ArgumentException">The method doesn't take exactly this session and record type.</exception>
    public virtual void AddHandler(MethodInfo method, Type sessionType, Type messageType, object target)
    {
        if (sessionType != typeof(TSession) || messageType != typeof(TMsg))
            throw new ArgumentException($"{method.Name} takes ({sessionType.Name}, {messageType.Name}), not ({typeof(TSession).Name}, {typeof(TMsg).Name})");
        Handler.Add(method.CreateDelegate<Action<TSession, TMsg>>(target));
    }

    public virtual void AddHandler(Action<TSession, TMsg> action) => Handler.Add(action);

    public bool Handle(ISession session, IProtocol message)
    {
        if (session is not TSession typed)
        {
            log.Error($"[MessageHandler] {session} Unable to cast to {typeof(TSession)}, HasCode: {TypeCode}");
            return true;
        }
        try
        {
            foreach (var action in Handler)
                action(typed, (TMsg)message);
        }
        catch (Exception failure)
        {
            log.Error($"HashCode: {TypeCode}, {failure.Message}\n{failure.StackTrace}");
        }
        return true;
    }
}
