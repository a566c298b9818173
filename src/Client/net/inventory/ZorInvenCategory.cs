namespace Zor.Lobby;

/// <summary>
/// A keyed set of items in first-insertion order. Removal only clears an item's row; the key and the item object
/// stay until the next full refresh, and a later change brings the same object back.
/// </summary>
public sealed class ZorInvenCategory<Tkey, Tobj>
    where Tkey : notnull
    where Tobj : class
{
    readonly OrderedDictionary<Tkey, ZorInvenItem<Tobj>> container = [];

    public Action? UpdateUIMethod { get; set; }

    public Action? AfterRefresh { get; set; }

    public Func<Tobj, Tkey> GetKeyFunc { get; set; } = _ => throw new InvalidOperationException("No key function set.");

    /// <summary>A new list in container order, removed items included.</summary>
    public List<ZorInvenItem<Tobj>> GetList() => [.. container.Values];

    public ZorInvenItem<Tobj>? GetItem(Tkey key) => container.TryGetValue(key, out var item) ? item : null;

    /// <summary>Replaces everything with new item objects; a repeated key keeps the later row.</summary>
    public void Refresh(List<Tobj>? rawList, bool updateUI)
    {
        if (rawList is null)
            return;
        container.Clear();
        Upsert(rawList);
        AfterRefresh?.Invoke();
        if (updateUI)
            UpdateUIMethod?.Invoke();
    }

    /// <summary>Upserts rows, keeping the item objects of known keys.</summary>
    public void Change(List<Tobj>? rawList, bool updateUI)
    {
        if (rawList is null)
            return;
        Upsert(rawList);
        if (updateUI)
            UpdateUIMethod?.Invoke();
    }

    /// <summary>Clears the rows of known keys; runs no callback.</summary>
    public void Remove(List<Tobj>? rawList, bool updateUI)
    {
        if (rawList is null)
            return;
        foreach (var row in rawList)
        {
            if (container.TryGetValue(GetKeyFunc(row), out var item))
                item.Raw = null;
        }
    }

    void Upsert(List<Tobj> rawList)
    {
        foreach (var row in rawList)
        {
            var key = GetKeyFunc(row);
            if (container.TryGetValue(key, out var item))
                item.Raw = row;
            else
                container.Add(key, new ZorInvenItem<Tobj>(row));
        }
    }
}
