namespace Zor.Ingame.Core;

/// <summary>
/// A subsystem's side table. Entity keys compare by identity. Records are kept for reuse, and the table walks
/// in the order the keys first got a record as long as nothing is removed.
/// </summary>
public class SubContainer<Tkey, TObj>
    where Tkey : notnull
    where TObj : BaseComponent, new()
{
#pragma warning disable IDE1006 // The names the battle code knows.
    protected readonly Dictionary<Tkey, TObj> components =
        typeof(Tkey).IsValueType ? new() : new(ReferenceComparer<Tkey>.Instance);
#pragma warning restore IDE1006

    public Dictionary<Tkey, TObj> Components => components;

    public TObj ShadowSpawn(Tkey key)
    {
        if (!components.TryGetValue(key, out var record))
        {
            record = new TObj();
            components.Add(key, record);
        }
        record.Reset();
        return record;
    }

    public TObj? GetComp(Tkey key)
    {
        if (components.TryGetValue(key, out var record))
            return record;
        Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "@@ GetComp Error Pool idx : {0}", key));
        return null;
    }

    /// <summary>The record, or none without a log line.</summary>
    public TObj? Find(Tkey key) => components.GetValueOrDefault(key);

    public void Remove(Tkey key) => components.Remove(key);

    public void Clear() => components.Clear();

    sealed class ReferenceComparer<T> : IEqualityComparer<T>
    {
        public static readonly ReferenceComparer<T> Instance = new();

        public bool Equals(T? x, T? y) => ReferenceEquals(x, y);

        public int GetHashCode(T obj) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj!);
    }
}
