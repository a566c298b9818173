namespace Diorama;

/// <summary>
/// Listeners of a control's event, called in the order added. A listener that throws is logged and the others
/// still run. Listeners are added in code (they are never copied with a node), so mark fields holding one
/// <see cref="NotCopiedAttribute"/> and make them in their initialiser.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"An interface listener failed: {exception.Message}");
            }
        }
    }
}

/// <summary>An event that passes a value, such as a toggle's state or a scroll position.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"An interface listener failed: {exception.Message}");
            }
        }
    }
}
