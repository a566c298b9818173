using System.Reflection;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.Handler;

public enum MessageHandlerType
{
    SessionHandler = 0,
    RoutineHandler = 1,
}

/// <summary>What is bound to one type code.</summary>
public interface IMessageHandler
{
    int TypeCode { get; set; }

    void AddHandler(MethodInfo method, Type sessionType, Type messageType, object target);

    bool Handle(ISession session, IProtocol message);

    MessageHandlerType HandlerType { get; }
}
