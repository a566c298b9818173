using System.Collections.Concurrent;
using System.Reflection;
using Lib.Common.Log;
using Lib.Common.Utility;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Handler;
using Lib.Zor.Tcp.MessageDispatcher;
using Lib.Zor.Tcp.Session;

namespace Zor.Tcp.Dispatch;

/// <summary>
/// Moves received records onto the game thread: the channel's thread only queues them, and <see cref="PollMessage"/>
/// runs answer matching, guards and handlers once per frame. A guarded record that may not pass holds back every
/// record behind it.
/// </summary>
public sealed class MessageDispatcher : ConnectorMessageDispatcher
{
    /// <summary>Seconds of blocked polling after a dispatch before the "Can not dispatch" line, and between lines.</summary>
    public const float BlockedLogAfterDispatch = 2f;
    public const float BlockedLogInterval = 5f;

    static readonly ILogger log = Logger.Instance;
    static readonly Func<MethodInfo, bool> guardFilter = static method => !method.IsStatic && method.IsPublic;

    readonly Dictionary<IMessageHandler, ICheckDispatchHandler> guards = [];
    readonly ConcurrentQueue<(ISession Session, IProtocol Message)> queue = new();
    float blockedCountdown;

    public int QueuedCount => queue.Count;

    public override void ClearAllHandlers()
    {
        base.ClearAllHandlers();
        guards.Clear();
        queue.Clear();
    }

    public override void RegisterHandler<T>(T target)
    {
        base.RegisterHandler(target);
        RegisterCheckDispatchHandler(target);
    }

    /// <summary>Network thread: queue the record; nothing is matched or handled here.</summary>
    public override void Handle(ISession session, IProtocol? message)
    {
        if (message is not null)
            queue.Enqueue((session, message));
    }

    /// <summary>Game thread, once per frame: empties the queue unless a guard, or <paramref name="updateOnce"/> after one handler, stops it.</summary>
    public void PollMessage(bool updateOnce, float unscaledDeltaTime)
    {
        while (queue.TryPeek(out var head))
        {
            var (session, message) = head;
            if (message is ISequentialProtocol sequential && session.TryHandleResponse(sequential))
            {
                queue.TryDequeue(out _);
                continue;
            }
            if (TryGetHandler(message.GetTypeCode(), out var handler) && handler is not null)
            {
                if (guards.TryGetValue(handler, out var guard) && !guard.CanDispatch(session, message))
                {
                    blockedCountdown -= unscaledDeltaTime;
                    if (blockedCountdown <= 0)
                    {
                        log.Info($"Can not dispatch [{message.GetTypeCode()}] {message}");
                        blockedCountdown = BlockedLogInterval;
                    }
                    return;
                }
                queue.TryDequeue(out _);
                handler.Handle(session, message);
                blockedCountdown = BlockedLogAfterDispatch;
                if (updateOnce)
                    return;
                continue;
            }
            queue.TryDequeue(out _);
            if (Fallback is { } fallback)
                fallback(message);
            else
                log.Error($"No bound message : {message}");
        }
    }

    /// <exception cref="InvalidOperationException">The bound handler of a guarded code has a guard already.</exception>
    void RegisterCheckDispatchHandler<T>(T target) where T : class
    {
        foreach (var method in TypeInfoHolder<T>.GetMethods(guardFilter))
        {
            if (method.GetCustomAttribute<CheckDispatchAttribute>() is null)
                continue;
            var messageType = method.GetParameters()[1].ParameterType;
            var typeCode = ((IProtocol)Activator.CreateInstance(messageType)!).GetTypeCode();
            var guard = (ICheckDispatchHandler)typeof(MessageDispatcher).GetMethod(nameof(MakeGuard), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(messageType).Invoke(null, [method, target])!;
            guard.TypeCode = typeCode;
            log.Info($"DispatchChecker Packet Name : {messageType.Name} , TypeCode : {typeCode}");
            if (TryGetHandler(typeCode, out var handler) && handler is not null && !guards.TryAdd(handler, guard))
                throw new InvalidOperationException($"The handler of {typeCode} has a guard already");
        }
    }

    static CheckDispatchHandler<TMsg> MakeGuard<TMsg>(MethodInfo method, object target) where TMsg : IProtocol =>
        new(method.CreateDelegate<Func<ISession, TMsg, bool>>(target));
}
