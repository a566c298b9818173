/*
 * Delivers events to subscribers found by reflection: Register scans an object's public methods
 * for event marks and stores a bound handler per event, and SendMessage calls those handlers
 * synchronously in the order they were added. A nesting counter tells whether a dispatch is
 * running; while it is above zero, Register and Unregister only queue their object, and Flush
 * applies the queues once the counter is back at zero. Objects are matched by reference, so
 * Unregister needs the same instance that was registered.
 */
using System.Reflection;
using Lib.Common.Utility;

namespace Zor.Event;

/// <summary>
/// The publish/subscribe bus. Registrations and removals asked for while a dispatch runs take effect when the
/// outermost dispatch ends, so a map is never changed while it is iterated.
/// </summary>
public class EventDispatcher : Singleton<EventDispatcher>
{
    static readonly Dictionary<Type, MethodInfo[]> methodCache = [];

    // Per event, subscribers in the order they were added (a per-event map is never removed once made).
    readonly Dictionary<_EventType, List<KeyValuePair<object, IEventHandler>>> events = [];
    readonly List<object> registerWaiter = [];
    readonly List<object> unregisterWaiter = [];
    /// <summary>
    /// Depth of nested sends: a handler that sends another event raises it from 1 to 2, and the
    /// inner send's end brings it back to 1 without a flush.
    /// </summary>
    int sendStackCount;

    public void Register(object obj)
    {
        if (sendStackCount > 0)
            registerWaiter.Add(obj);
        else
            AddHandler(obj);
    }

    public void Unregister(object obj)
    {
        // The object stays subscribed until the flush, so it can still be called during the
        // running dispatch.
        if (sendStackCount > 0)
            unregisterWaiter.Add(obj);
        else
            RemoveHandler(obj);
    }

    public bool IsRegistered(object obj) => events.Values.Any(map => map.Exists(entry => ReferenceEquals(entry.Key, obj)));

    public void SendMessage(_EventType type, object? param = null)
    {
        if (!events.TryGetValue(type, out var map))
            return;
        sendStackCount++;
        // One try covers the whole loop, so a handler that throws keeps the later subscribers from
        // getting this message; the error is logged and doesn't reach the sender.
        try
        {
            foreach (var (_, handler) in map.ToArray())
                handler.Handle(param);
        }
        catch (Exception exception)
        {
            Debug.LogError(string.Format("Exception occured : {0}, {1}", type, param?.ToString() ?? ""));
            Debug.LogException(exception);
        }
        finally
        {
            sendStackCount--;
            if (sendStackCount == 0)
                Flush();
        }
    }

    public override void Release()
    {
        base.Release();
        events.Clear();
    }

    void Flush()
    {
        // Adds come before removes, so an object registered and then unregistered within one
        // dispatch ends up absent. Each queue is copied and cleared before its objects are
        // processed.
        var adds = registerWaiter.ToArray();
        registerWaiter.Clear();
        foreach (var obj in adds)
            AddHandler(obj);
        var removes = unregisterWaiter.ToArray();
        unregisterWaiter.Clear();
        foreach (var obj in removes)
            RemoveHandler(obj);
    }

    void AddHandler(object obj)
    {
        foreach (var method in Methods(obj.GetType()))
        {
            // Marks are read from the method itself, so an override must carry its own mark to be
            // subscribed.
            var marks = method.GetCustomAttributes(inherit: false).OfType<IEventAttribute<_EventType>>().ToArray();
            if (marks.Length == 0)
                continue;
            if (marks.Length > 1)
                throw new InvalidOperationException($"[EventDispatcher][{obj.GetType().Name}] {method.Name} carries more than one event.");
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                Debug.LogError(string.Format("[EventDispatcher][{0}] method parameter error : {1}", obj.GetType().Name, method.Name));
                continue;
            }
            if (parameters.Length > 1)
                throw new ArgumentException($"[EventDispatcher][{obj.GetType().Name}] {method.Name} takes more than one parameter.");
            var type = marks[0].Type;
            if (!events.TryGetValue(type, out var map))
                events[type] = map = [];
            // An object holds at most one handler per event: registering it twice, or marking two
            // of its methods with the same event, throws.
            if (map.Exists(entry => ReferenceEquals(entry.Key, obj)))
                throw new InvalidOperationException(string.Format("Already EventHandler[{0}] registered, {1}", obj, type));
            map.Add(new(obj, Bind(obj, method, parameters[0].ParameterType)));
        }
    }

    void RemoveHandler(object obj)
    {
        foreach (var map in events.Values)
            map.RemoveAll(entry => ReferenceEquals(entry.Key, obj));
    }

    /// <summary>
    /// Closes the generic handler over the method's parameter type: a method taking
    /// ServiceReadyParam becomes an Action of that type inside an EventHandler of that type, whose
    /// Handle does the cast.
    /// </summary>
    static IEventHandler Bind(object obj, MethodInfo method, Type parameterType)
    {
        var handlerType = typeof(EventHandler<>).MakeGenericType(parameterType);
        var actionType = typeof(Action<>).MakeGenericType(parameterType);
        var callback = method.CreateDelegate(actionType, obj);
        return (IEventHandler)Activator.CreateInstance(handlerType, callback)!;
    }

    static MethodInfo[] Methods(Type type)
    {
        if (!methodCache.TryGetValue(type, out var methods))
            methodCache[type] = methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance);
        return methods;
    }
}
