namespace Zor.UI.Ingame;

/// <summary>
/// A queue of ready objects made by one function. An empty queue grows by half of what it has made so far (two at
/// first), so a burst of demand costs a few growths and the steady state none.
/// </summary>
public sealed class PoolManager<T>(Func<T?> createFunc)
    where T : class
{
    readonly Queue<T> pool = new();

    /// <summary>How many it has made in all.</summary>
    public int count { get; private set; }

    /// <summary>Ready objects waiting in the queue.</summary>
    public int Queued => pool.Count;

    public void CreateInstances(int n)
    {
        for (var i = 0; i < n; i++)
        {
            if (createFunc() is not { } made)
                continue;
            pool.Enqueue(made);
            count++;
        }
    }

    /// <summary>The oldest queued object; none only when the create function gives none.</summary>
    public T? Get()
    {
        if (pool.Count == 0)
        {
            // Half of one is none: a pool that has made exactly one grows by one instead of staying empty.
            CreateInstances(count > 0 ? Math.Max(count / 2, 1) : 2);
        }
        return pool.Count > 0 ? pool.Dequeue() : null;
    }

    public void Reserve(int n)
    {
        if (pool.Count < n)
            CreateInstances(n - pool.Count);
    }

    public void Return(T? x)
    {
        if (x is not null)
            pool.Enqueue(x);
    }
}
