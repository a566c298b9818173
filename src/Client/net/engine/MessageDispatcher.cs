/*
 * Turns the marked methods of a target into one pipeline per path, then hands each answer body,
 * text or bytes, to the pipeline of its path. RegisterHandler closes MakePipeline over each
 * method's parameter type by reflection and stores the result in the map that both Dispatch
 * overloads read through Find. Fill the step lists after Init, which empties them and the map, and
 * before RegisterHandler.
 */
using System.Reflection;
using Lib.Common.Engine.Http.Pipeline;

namespace Lib.Common.Engine.Http;

/// <summary>
/// Routes each answer to the one pipeline bound to its path. The global step lists are copied into a pipeline
/// when it is bound, so a step added later never reaches pipelines bound before it.
/// </summary>
public sealed class MessageDispatcher<T>
{
    /// <summary>
    /// Looked up by name because the message type is known only at run time. MakePipeline must stay
    /// non-public, static and without overloads, or this lookup fails.
    /// </summary>
    static readonly MethodInfo BindMethod = typeof(MessageDispatcher<T>).GetMethod(nameof(MakePipeline), BindingFlags.NonPublic | BindingFlags.Static)!;

    readonly Dictionary<string, IMessageHandler> bindings = new(StringComparer.Ordinal);

    public List<RawStringResponseProcessDelegate> RawStringResponseProcessDelegates { get; } = [];

    public List<RawBytesResponseProcessDelegate> RawBytesResponseProcessDelegates { get; } = [];

    public List<PreProcessDelegate<T>> PreProcessDelegates { get; } = [];

    public List<PostProcessDelegate> PostProcessDelegates { get; } = [];

    public void Init()
    {
        bindings.Clear();
        RawStringResponseProcessDelegates.Clear();
        RawBytesResponseProcessDelegates.Clear();
        PreProcessDelegates.Clear();
        PostProcessDelegates.Clear();
    }

    public bool IsBound(string path) => bindings.ContainsKey(path);

    /// <summary>Binds every marked public instance method; a path bound twice stops the binding there.</summary>
    public void RegisterHandler(object target)
    {
        foreach (var method in HandlerMethods(target.GetType()))
        {
            var path = method.GetCustomAttribute<HttpMessageAttribute>()!.Api;
            var parameters = method.GetParameters();
            // A handler takes one message and returns a bool; a method of another shape is logged
            // and skipped while the rest still bind.
            if (parameters.Length != 1 || method.ReturnType != typeof(bool))
            {
                Diorama.Log.Error(string.Format("Parameter Error: {0}", method));
                continue;
            }
            var pipeline = (IMessageHandler)BindMethod.MakeGenericMethod(parameters[0].ParameterType)
                .Invoke(null, [this, method, target, path])!;
            if (string.IsNullOrEmpty(path))
                Diorama.Log.Info(string.Format("attribute.API is null. {0}", method));
            // Paths bound earlier in the same call stay bound: with a, b, a the second a throws
            // and the first two remain.
            if (bindings.ContainsKey(path))
                throw new AlreadyHttpMessageBindingException(path);
            bindings[path] = pipeline;
        }
    }

    /// <summary>Removes the paths the target's class marks, whichever object bound them.</summary>
    public void UnregisterHandler(object target)
    {
        foreach (var method in HandlerMethods(target.GetType()))
            bindings.Remove(method.GetCustomAttribute<HttpMessageAttribute>()!.Api);
    }

    public void Dispatch(string path, string body, int elapsedMs) => Find(path).Handle(body, elapsedMs);

    public void Dispatch(string path, ReadOnlyMemory<byte> body, int elapsedMs) => Find(path).Handle(body, elapsedMs);

    /// <summary>
    /// An unbound path throws instead of dropping the answer, so callers can ask IsBound first.
    /// </summary>
    IMessageHandler Find(string path) =>
        bindings.TryGetValue(path, out var handler) ? handler : throw new InvalidOperationException("no bound api: " + path);

    /// <summary>
    /// Public methods inherited from a base class count too, but an override needs its own mark.
    /// </summary>
    static IEnumerable<MethodInfo> HandlerMethods(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(method => method.IsDefined(typeof(HttpMessageAttribute), false));

    /// <summary>
    /// P is the handler's message type and T the type the pre-process steps take. The message is
    /// cast to T on each dispatch, so a P that does not convert to T binds here and fails only
    /// then.
    /// </summary>
    static MessagePipeline<P> MakePipeline<P>(MessageDispatcher<T> dispatcher, MethodInfo method, object target, string path)
    {
        var raw = new RawResponsePipeline();
        foreach (var step in dispatcher.RawStringResponseProcessDelegates)
            raw.Add(step);
        foreach (var step in dispatcher.RawBytesResponseProcessDelegates)
            raw.Add(step);
        var pre = new PreProcessPipeline<T>();
        foreach (var step in dispatcher.PreProcessDelegates)
            pre.Add(step);
        var process = new ProcessPipeline<P>();
        // The delegate holds the target, so later answers reach it without reflection and the
        // target stays alive while its path is bound.
        process.Add(method.CreateDelegate<Func<P, bool>>(target));
        var post = new PostProcessPipeline();
        foreach (var step in dispatcher.PostProcessDelegates)
            post.Add(step);
        return new MessagePipeline<P>(raw, pre, process, post, path);
    }
}
