namespace Diorama;

/// <summary>
/// Base of nodes and components. A destroyed object compares equal to null and is false as a condition;
/// the <c>?.</c> and <c>??</c> operators cannot see that, so use <see cref="EngineObjectExtensions.OrNull"/>
/// before them (the build refuses them on engine objects).
/// </summary>
public abstract class EngineObject
{
    static long lastId;

    /// <summary>Rises with every object made; gives creation order.</summary>
    internal long Id { get; } = Interlocked.Increment(ref lastId);

    internal bool destroyed;
    internal bool destroyQueued;

    public abstract string Name { get; set; }

    /// <summary>False once destroyed.</summary>
    public bool IsAlive => !destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = a is null || a.destroyed;
        var bNone = b is null || b.destroyed;
        if (aNone || bNone)
            return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? value) => value is not null && !value.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a node (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.destroyed || target.destroyQueued)
            return;
        target.destroyQueued = true;
        Engine.QueueDestroy(target);
    }

    /// <summary>Destroys at once. Prefer <see cref="Destroy"/> inside callbacks.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case Node node:
                node.DestroyNow();
                break;
            case Component component:
                component.DestroyNow();
                break;
        }
    }

    /// <summary>
    /// Deep-copies a node or a component's node; references inside the copy point into the copy. Without a parent
    /// the copy stands where the original stands; under one it keeps the original's local place unless asked not to.
    /// </summary>
    public static T Instantiate<T>(T original, Node? parent = null, bool keepWorldPlace = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, keepWorldPlace);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Node? parent = null) where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, false, (position, rotation));
        return copy;
    }
}

public static class EngineObjectExtensions
{
    /// <summary>The object, or a real null when it is missing or destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? value) where T : EngineObject => value is null || value.destroyed ? null : value;
}
