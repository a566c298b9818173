using Lib.Common.Model;

namespace Zor.Lobby;

/// <summary>A string-keyed slot map that only replaces the values of keys it already has.</summary>
public sealed class SlotItem<T>
    where T : IItemKey
{
    readonly Dictionary<string, T> items = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, T> Items => items;

    public void Set(string key, T value) => items[key] = value;

    public void Change(List<T>? list)
    {
        if (list is null)
            return;
        foreach (var element in list)
        {
            var key = element.GetItemKey();
            if (items.ContainsKey(key))
                items[key] = element;
        }
    }
}
