namespace Zor;

/// <summary>A set of pools keyed by text, each made from the template its key names on first request.</summary>
public class ZorResourcePool : Component
{
    readonly Dictionary<string, RscPool> rscPoolDic = new(StringComparer.Ordinal);
    // The pools with copies wanted that are not made yet.
    readonly List<RscPool> growing = [];
    Func<string, Node?> getRsc = static _ => null;
    Node? root;

    public void Setup(Func<string, Node?> loader, Node? poolRoot)
    {
        getRsc = loader;
        root = poolRoot;
    }

    public bool HasPool(string key) => rscPoolDic.ContainsKey(key);

    public RscPool? GetPool(string key) => rscPoolDic.GetValueOrDefault(key);

    public void InitPool(string key, int size, PoolInflationType type)
    {
        if (rscPoolDic.ContainsKey(key))
            return;
        var template = getRsc(key);
        if (!template)
        {
            Debug.LogError("[ResourceManager] Invalide template name for pooling :" + key);
            return;
        }
        rscPoolDic[key] = new RscPool(key, template, size, type, root);
    }

    public Node? GetObjectFromPool(string key, bool autoActive, int autoCreate)
    {
        if (autoCreate > 0 && !rscPoolDic.ContainsKey(key))
            InitPool(key, autoCreate, PoolInflationType.INCREMENT);
        if (!rscPoolDic.TryGetValue(key, out var pool))
        {
            Debug.LogError("[ResourceManager]:Invalid pool name specified: " + key);
            return null;
        }
        var node = pool.NextAvailableObject(autoActive);
        if (!node)
            Debug.LogError("[ResourceManager]:No object available in " + key);
        return node;
    }

    /// <summary>
    /// Asks for <paramref name="delta"/> more (or, below 0, fewer) copies of a key to lie ready, so that a burst of
    /// demand takes stored copies instead of cloning one at a time; <see cref="Grow"/> makes them a few at a time.
    /// </summary>
    public void Want(string key, int delta)
    {
        if (delta > 0 && !rscPoolDic.ContainsKey(key))
            InitPool(key, 1, PoolInflationType.INCREMENT);
        if (!rscPoolDic.TryGetValue(key, out var pool))
            return;
        pool.Want(delta);
        if (pool.Shortfall > 0 && !growing.Contains(pool))
            growing.Add(pool);
    }

    /// <summary>Makes at most <paramref name="budget"/> of the copies wanted, oldest request first.</summary>
    public void Grow(int budget)
    {
        while (budget > 0 && growing.Count > 0)
        {
            var pool = growing[0];
            var made = pool.Grow(budget);
            budget -= made;
            if (pool.Shortfall == 0 || made == 0)
                growing.RemoveAt(0);
        }
    }

    public void ReturnObjectToPool(Node go)
    {
        var marker = go.GetComponent<PoolObject>();
        if (marker == null)
        {
            Debug.LogWarning("Specified object is not a pooled instance: " + go.Name);
            return;
        }
        if (!rscPoolDic.TryGetValue(marker.key, out var pool))
        {
            Debug.LogWarning("No pool available with name: " + marker.key);
            return;
        }
        pool.ReturnObjectToPool(marker);
    }

    public void Reset()
    {
        foreach (var pool in rscPoolDic.Values)
            pool.DestroyAll();
        rscPoolDic.Clear();
        growing.Clear();
    }
}
