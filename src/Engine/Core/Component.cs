/*
 * Forwards a component's name, tag and lookups to its node, which also drives its lifecycle. The
 * node calls Attached, then Activate and Deactivate as it turns active or inactive in the
 * hierarchy. Teardown comes last, from the node's destruction or from DestroyNow.
 */
namespace Diorama;

/// <summary>A part of a node: data and, in <see cref="Script"/>, behaviour.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Still null in a constructor, so the forwarding members throw there; Node.AddComponent sets
    /// it before Attached.
    /// </summary>
    internal Node node = null!;

    public Node Node => node;

    public override string Name
    {
        get => node.Name;
        set => node.Name = value;
    }

    public string Tag => node.Tag;

    public T? GetComponent<T>() where T : class => node.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        node.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        node.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => node.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        node.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called once the component belongs to its node, before wake.</summary>
    internal virtual void Attached() { }

    internal virtual void Activate() { }

    internal virtual void Deactivate() { }

    internal virtual void Teardown() { }

    internal void DestroyNow()
    {
        if (destroyed)
            return;
        // A destroyed node has already emptied its component list, so only the flag is left to
        // set.
        if (node.destroyed)
        {
            destroyed = true;
            return;
        }
        // Under an inactive node there is no activation to undo, so only Teardown runs.
        if (node.ActiveInHierarchy)
            Deactivate();
        Teardown();
        destroyed = true;
        node.RemoveComponent(this);
    }
}
