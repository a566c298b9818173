using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Lib.Common.Utility;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Handler;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.MessageDispatcher;

/// <summary>
/// Hands each received record first to its session's answer matching, then to the handler bound to its type
/// code, else to the fallback. Handlers are the public methods marked <see cref="BindMessageAttribute"/>. The
/// table takes no lock: it is written and read on one thread.
/// </summary>
public class ConnectorMessageDispatcher
{
    static readonly Func<MethodInfo, bool> methodFilter = static method => !method.IsStatic && method.IsPublic;
    static readonly Type routineReturnType = typeof(IEnumerator);

    readonly Dictionary<int, IMessageHandler> handlers = [];
    Action<IProtocol>? fallback;

    public IReadOnlyDictionary<int, IMessageHandler> MessageHandlers => handlers;

    public virtual void ClearAllHandlers()
    {
        handlers.Clear();
        fallback = null;
    }

    /// <summary>
    /// Binds every marked method of <typeparamref name="T"/> on the target, in the type's method order. A refused
    /// method ends the binding with its error; methods bound before it stay bound.
    /// </summary>
    /// <exception cref="NotSupportedException">A marked method is asynchronous or a routine.</exception>
    /// <exception cref="ArgumentException">A marked method doesn't take (session, record), or its code is bound to other types.</exception>
    public virtual void RegisterHandler<T>(T target) where T : class
    {
        foreach (var method in TypeInfoHolder<T>.GetMethods(methodFilter))
        {
            if (method.GetCustomAttribute<BindMessageAttribute>() is null)
                continue;
            if (method.GetCustomAttribute<AsyncStateMachineAttribute>() is not null)
                throw new NotSupportedException("Message Handler async method is not allowed. " + method.Name);
            if (method.ReturnType == routineReturnType)
                throw new NotSupportedException("Message Handler routine method is not allowed. " + method.Name);
            var parameters = method.GetParameters();
            if (parameters.Length != 2 || !typeof(ISession).IsAssignableFrom(parameters[0].ParameterType) ||
                !typeof(IProtocol).IsAssignableFrom(parameters[1].ParameterType))
                throw new ArgumentException($"Message Handler must take (session, message): {method.Name}");
            var sessionType = parameters[0].ParameterType;
            var messageType = parameters[1].ParameterType;
            var typeCode = ((IProtocol)Activator.CreateInstance(messageType)!).GetTypeCode();
            if (!handlers.TryGetValue(typeCode, out var handler))
            {
                handler = (IMessageHandler)Activator.CreateInstance(typeof(MessageHandler<,>).MakeGenericType(sessionType, messageType), typeCode)!;
                handlers[typeCode] = handler;
            }
            handler.AddHandler(method, sessionType, messageType, target);
        }
    }

    /// <exception cref="AlreadyMessageBindingException">The code has a handler already.</exception>
    public void RegisterMessageHandlerDirect(int typeCode, IMessageHandler handler)
    {
        if (!handlers.TryAdd(typeCode, handler))
            throw new AlreadyMessageBindingException(typeCode);
    }

    /// <exception cref="InvalidOperationException">Another handler, or none, is bound to the code.</exception>
    public void UnregisterMessageHandlerDirect(int typeCode, IMessageHandler handler)
    {
        if (!handlers.TryGetValue(typeCode, out var stored))
            throw new InvalidOperationException($"MessageHandler not registered: {typeCode}");
        if (!ReferenceEquals(stored, handler))
            throw new InvalidOperationException($"Handler mismatch: {stored} != {handler}, {typeCode}");
        handlers.Remove(typeCode);
    }

    public bool TryGetHandler(int typeCode, out IMessageHandler? handler) => handlers.TryGetValue(typeCode, out handler);

    public void SetFallbackHandler(Action<IProtocol>? callback) => fallback = callback;

    protected Action<IProtocol>? Fallback => fallback;

    /// <exception cref="NotBoundMessageException">No handler and no fallback take the record.</exception>
    public virtual void Handle(ISession session, IProtocol? message)
    {
        if (message is null)
            return;
        if (message is ISequentialProtocol sequential && session.TryHandleResponse(sequential))
            return;
        if (handlers.TryGetValue(message.GetTypeCode(), out var handler))
            handler.Handle(session, message);
        else if (fallback is not null)
            fallback(message);
        else
            throw new NotBoundMessageException(message.GetTypeCode());
    }
}
