namespace Zor.Ingame.Core;

/// <summary>
/// A list of entities that only grows. A spawn takes the idle entry of the lowest index, or appends one; the
/// idle indexes are kept in a min-heap so that a wave of spawns or removals costs log n each, not n.
/// </summary>
public class BsObjectPool<T> : IObjectPool<T>
    where T : PoolableObject, new()
{
#pragma warning disable IDE1006 // The names the battle code knows.
    protected List<T>? pool = [];
#pragma warning restore IDE1006

    // Every idle index is in the heap exactly once.
    readonly PriorityQueue<int, int> idle = new();

    public int Count => pool?.Count ?? -1;

    public int Capa => pool?.Capacity ?? -1;

    internal List<T> List => pool ??= [];

    public virtual T Spawn()
    {
        var list = List;
        while (idle.TryDequeue(out var index, out _))
        {
            // An entry activated from outside the pool leaves a stale index behind.
            if (index < list.Count && !list[index].isAvailable)
            {
                list[index].Activate(index);
                return list[index];
            }
        }
        var made = new T();
        list.Add(made);
        made.Activate(list.Count - 1);
        return made;
    }

    public virtual T GetObject(int poolID) => List[poolID];

    public virtual void DeSpawn(T obj)
    {
        var wasInUse = obj.isAvailable;
        obj.InActivate();
        var list = List;
        var index = obj.poolIdx;
        if (wasInUse && index >= 0 && index < list.Count && ReferenceEquals(list[index], obj))
            idle.Enqueue(index, index);
    }

    public virtual void DeSpawn(int poolIdx) => DeSpawn(List[poolIdx]);

    public virtual void DespawnAll()
    {
        foreach (var entry in List)
        {
            if (entry.isAvailable)
                DeSpawn(entry);
        }
    }

    public void ClearAll()
    {
        DespawnAll();
        List.Clear();
        idle.Clear();
    }
}
