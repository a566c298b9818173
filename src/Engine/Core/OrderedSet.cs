namespace Diorama;

/// <summary>A set that keeps insertion order and can be walked while it changes, through a cached snapshot.</summary>
internal sealed class OrderedSet<T> where T : class
{
    readonly List<T?> items = [];
    readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);
    T[] snapshot = [];
    int snapshotCount;
    int lent;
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
        snapshotCount = 0;
        lent = 0;
        holes = 0;
        snapshotStale = false;
    }

    /// <summary>
    /// The items as they are now, for one walk; later changes don't alter what the lease holds. The buffer is kept
    /// and refilled once no lease on it is open, so walking after a change costs no new array.
    /// </summary>
    public Lease Borrow()
    {
        if (snapshotStale)
        {
            // An open lease still walks the old buffer; it is left to it.
            if (lent > 0 || snapshot.Length < index.Count)
                snapshot = new T[Math.Max(index.Count, snapshot.Length + snapshot.Length / 2)];
            var n = 0;
            foreach (var item in items)
            {
                if (item is not null)
                    snapshot[n++] = item;
            }
            Array.Clear(snapshot, n, snapshotCount - n > 0 ? snapshotCount - n : 0);
            snapshotCount = n;
            lent = 0;
            snapshotStale = false;
        }
        lent++;
        return new Lease(this, snapshot, snapshotCount);
    }

    void Return(T[] buffer)
    {
        if (ReferenceEquals(buffer, snapshot) && lent > 0)
            lent--;
    }

    /// <summary>A walk over the items as they were when it began; dispose it when the walk ends.</summary>
    public readonly ref struct Lease
    {
        readonly OrderedSet<T> owner;
        readonly T[] buffer;
        readonly int count;

        internal Lease(OrderedSet<T> owner, T[] buffer, int count)
        {
            this.owner = owner;
            this.buffer = buffer;
            this.count = count;
        }

        public ReadOnlySpan<T> Items => buffer.AsSpan(0, count);

        public void Dispose() => owner.Return(buffer);
    }

    void Compact()
    {
        // In place: only the items that move get a new index, so a crowd leaving at once rebuilds nothing.
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item)
                continue;
            if (kept != i)
            {
                items[kept] = item;
                index[item] = kept;
            }
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
