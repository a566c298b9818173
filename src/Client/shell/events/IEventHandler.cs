namespace Zor.Event;

public interface IEventHandler
{
    void Handle(object? param);
}

/// <summary>A handler over a callback of one parameter type; a parameter of another type fails the cast.</summary>
public sealed class EventHandler<T>(Action<T?> callback) : IEventHandler
{
    public void Handle(object? param)
    {
        if (param is null)
        {
            callback(default);
            return;
        }
        callback((T)param);
    }
}
