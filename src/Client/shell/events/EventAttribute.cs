namespace Zor.Event;

public interface IEventAttribute<out T>
{
    T Type { get; }
}

/// <summary>Marks a public one-parameter method as its object's handler of one event.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class EventAttribute(_EventType type) : Attribute, IEventAttribute<_EventType>
{
    public _EventType Type { get; } = type;
}
