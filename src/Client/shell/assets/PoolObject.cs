namespace Zor;

/// <summary>Marks a pooled copy with the name of its pool, so it can go back without its owner knowing the pool.</summary>
public class PoolObject : Component
{
#pragma warning disable IDE1006 // The names the pools know.
    public string key = "";

    /// <summary>True while the copy is stored in its pool.</summary>
    [NotCopied]
    public bool isPooled;
#pragma warning restore IDE1006
}

/// <summary>How a pool grows when it runs short.</summary>
public enum PoolInflationType
{
    /// <summary>By one copy.</summary>
    INCREMENT = 0,

    /// <summary>By as many copies as it has, stored and in use.</summary>
    DOUBLE = 1,
}
