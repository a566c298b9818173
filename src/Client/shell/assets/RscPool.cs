namespace Zor;

/// <summary>
/// The copies of one template. The first copy stays at the bottom of the stack and is never handed out: the
/// pool grows before a hand-out whenever fewer than two copies are stored, so there is always one to clone.
/// </summary>
public class RscPool
{
    readonly Stack<PoolObject> availableObjStack = new();
    readonly Node? rootObj;
    readonly Vector3 originScale;
    readonly Vector3 originPos;
    readonly Quaternion originRotation;
    readonly PoolInflationType inflationType;
    readonly string poolName;
    int objectsInUse;
    int wanted;

    public RscPool(string key, Node? template, int initialCount, PoolInflationType type, Node? root)
    {
        poolName = key;
        if (!template)
            return;
        inflationType = type;
        rootObj = root;
        originScale = template!.LocalScale;
        originRotation = template.LocalRotation;
        originPos = template.LocalPosition;
        var first = EngineObject.Instantiate(template, root);
        var marker = first.GetComponent<PoolObject>().OrNull() ?? first.AddComponent<PoolObject>();
        marker.key = key;
        AddObjectToPool(marker);
        populatePool(initialCount >= 2 ? initialCount : 1);
    }

    public string PoolName => poolName;

    public int StoredCount => availableObjStack.Count;

    public int ObjectsInUse => objectsInUse;

    /// <summary>How many copies should lie ready beyond the one kept for cloning.</summary>
    public int Wanted => wanted;

    /// <summary>Copies still to be made before <see cref="Wanted"/> lie ready.</summary>
    public int Shortfall => Math.Max(0, wanted - (availableObjStack.Count - 1));

    /// <summary>Raises or lowers the number of copies to keep ready; <see cref="Grow"/> makes them later.</summary>
    public void Want(int delta) => wanted = Math.Max(0, wanted + delta);

    /// <summary>Makes at most <paramref name="budget"/> of the copies still wanted; returns how many it made.</summary>
    public int Grow(int budget)
    {
        var count = Math.Min(budget, Shortfall);
        var before = availableObjStack.Count;
        populatePool(count);
        return availableObjStack.Count - before;
    }

    public Node? NextAvailableObject(bool autoActive)
    {
        if (availableObjStack.Count < 2)
        {
            var grow = inflationType switch
            {
                PoolInflationType.INCREMENT => 1,
                PoolInflationType.DOUBLE => availableObjStack.Count + Math.Max(0, objectsInUse),
                _ => 0,
            };
            if (grow < 1 || availableObjStack.Count == 0)
                return null;
            populatePool(grow);
        }
        var po = availableObjStack.Pop();
        if (!po)
            return null;
        objectsInUse++;
        po.isPooled = false;
        var node = po.Node;
        node.LocalScale = originScale;
        node.LocalRotation = originRotation;
        node.LocalPosition = originPos;
        if (autoActive)
            node.SetActive(true);
        return node;
    }

    public void ReturnObjectToPool(PoolObject po)
    {
        if (!string.Equals(po.key, poolName, StringComparison.Ordinal))
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Trying to add object to incorrect pool {0} {1}", po.key, poolName));
            return;
        }
        if (po.isPooled)
            return;
        objectsInUse--;
        AddObjectToPool(po);
    }

    public void AddObjectToPool(PoolObject po)
    {
        po.Node.SetActive(false);
        po.Node.Name = poolName;
        availableObjStack.Push(po);
        po.isPooled = true;
    }

#pragma warning disable IDE1006 // The name the pools know.
    public void populatePool(int count)
#pragma warning restore IDE1006
    {
        for (var i = 0; i < count && availableObjStack.Count > 0; i++)
        {
            var top = availableObjStack.Peek();
            if (!top)
                return;
            var copy = EngineObject.Instantiate(top.Node, rootObj);
            AddObjectToPool(copy.GetComponent<PoolObject>()!);
        }
    }

    /// <summary>Destroys every stored copy, the first included; copies handed out are left alone.</summary>
    public void DestroyAll()
    {
        Debug.LogLoad(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Destroy RscPool [{0}] Size : {1}", poolName, availableObjStack.Count));
        foreach (var po in availableObjStack)
        {
            if (po)
                EngineObject.Destroy(po.Node);
        }
        availableObjStack.Clear();
        wanted = 0;
    }
}
