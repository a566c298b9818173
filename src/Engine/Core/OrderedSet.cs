namespace Diorama;

/// <summary>A set that keeps insertion order and can be walked while it changes, through a cached snapshot.</summary>
internal sealed class OrderedSet<T> where T : class
{
    readonly List<T?> items = [];
    readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);
    T[] snapshot = [];
    bool snapshotStale;
    int holes;

    public int Count => index.Count;

    public void Add(T item)
    {
        if (index.ContainsKey(item))
            return;
        index[item] = items.Count;
        items.Add(item);
        snapshotStale = true;
    }

    public void Remove(T item)
    {
        if (!index.Remove(item, out var at))
            return;
        items[at] = null;
        holes++;
        snapshotStale = true;
        if (holes > 64 && holes > items.Count / 2)
            Compact();
    }

    public void Clear()
    {
        items.Clear();
        index.Clear();
        snapshot = [];
        holes = 0;
        snapshotStale = false;
    }

    /// <summary>The items as they are now; later changes don't alter the array handed out.</summary>
    public T[] Snapshot()
    {
        if (snapshotStale)
        {
            snapshot = new T[index.Count];
            var n = 0;
            foreach (var item in items)
            {
                if (item is not null)
                    snapshot[n++] = item;
            }
            snapshotStale = false;
        }
        return snapshot;
    }

    void Compact()
    {
        var kept = items.Where(static item => item is not null).ToList();
        items.Clear();
        index.Clear();
        foreach (var item in kept)
        {
            index[item!] = items.Count;
            items.Add(item);
        }
        holes = 0;
    }
}
