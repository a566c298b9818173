using Lib.Zor.Protocol.Tcp;
using Lib.Zor.Tcp.Handler;
using Lib.Zor.Tcp.Session;

namespace Lib.Zor.Tcp.MessageDispatcher;

/// <summary>
/// One-shot waits for the next record of a type. Each wait's handler stays bound until the receiver is disposed.
/// </summary>
public sealed class MessageReceiver(ConnectorMessageDispatcher? dispatcher, TimeProvider? time = null) : IDisposable
{
    readonly List<(int TypeCode, IMessageHandler Handler)> registered = [];
    readonly TimeProvider time = time ?? TimeProvider.System;

    /// <summary>The next record of <typeparamref name="T"/>, or none once <paramref name="timeout"/> (when not zero) has passed.</summary>
    /// <exception cref="AlreadyMessageBindingException">A handler is bound to the code and <paramref name="overrideHandler"/> is false.</exception>
    public Task<T?> Receive<T>(TimeSpan timeout, bool overrideHandler) where T : class, IProtocol, new()
    {
        if (dispatcher is null)
            throw new InvalidOperationException("No dispatcher!");
        var wait = new TaskCompletionSource<T?>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (timeout != TimeSpan.Zero)
            _ = Task.Delay(timeout, time).ContinueWith(_ => wait.TrySetResult(null), TaskScheduler.Default);
        var typeCode = new T().GetTypeCode();
        var handler = new MessageHandler<IListenerSession, T>(typeCode);
        handler.AddHandler((_, message) => wait.TrySetResult(message));
        if (overrideHandler && dispatcher.TryGetHandler(typeCode, out var bound) && bound is not null)
        {
            registered.RemoveAll(entry => ReferenceEquals(entry.Handler, bound));
            dispatcher.UnregisterMessageHandlerDirect(typeCode, bound);
        }
        dispatcher.RegisterMessageHandlerDirect(typeCode, handler);
        registered.Add((typeCode, handler));
        return wait.Task;
    }

    public void UnregisterHandlers()
    {
        foreach (var (typeCode, handler) in registered)
            dispatcher?.UnregisterMessageHandlerDirect(typeCode, handler);
        registered.Clear();
    }

    public void Dispose() => UnregisterHandlers();
}
