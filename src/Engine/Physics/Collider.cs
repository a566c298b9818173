namespace Diorama;

/// <summary>
/// A shape on the ground plane with a height range, placed by its node (and so by its parents' scale and
/// yaw). A trigger reports overlaps to the scripts of its node; a solid one is kept apart from other solids
/// when a <see cref="Body"/> on its node or above it can be pushed, and reports its contacts.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    bool enabled = true;
    Vector3 center;

    // Registration with the physics system; a new life (activation) gets a new id.
    [NotCopied] internal int slot = -1;
    [NotCopied] internal int registration;

    // The scripts of the node that listen, found again whenever the node's components change.
    [NotCopied] Script[] listeners = [];
    [NotCopied] int listenedCount = -1;
    [NotCopied] Component? listenedLast;
    [NotCopied] bool hearsTriggerStay, hearsContactStay;

    /// <summary>Overlaps are reported but nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            // Its pairs change kind: they end, and begin again as the other kind.
            if (slot >= 0)
                Physics.FindSystem()?.Restart(this);
        }
    }

    /// <summary>Whether the collider takes part; a disabled one leaves every overlap, as a deactivated one does.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (destroyed || !node.ActiveInHierarchy)
                return;
            if (value)
                Physics.System.Register(this);
            else
                Physics.FindSystem()?.Unregister(this);
        }
    }

    /// <summary>The shape's centre in the node's own space; the height range is centred on its Y.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Reshape();
        }
    }

    /// <summary>The body that moves this collider when it is pushed, if any.</summary>
    public Body? AttachedBody => slot >= 0 ? Physics.FindSystem()?.BodyOf(this) : null;

    public bool IsRegistered => slot >= 0;

    /// <summary>Tells the physics system that the shape's own settings changed.</summary>
    protected void Reshape()
    {
        if (slot >= 0)
            Physics.FindSystem()?.Reshape(this);
    }

    /// <summary>The scripts on this collider's node that hear its overlaps or contacts.</summary>
    internal Script[] Listeners()
    {
        var components = node.components;
        var last = components.Count > 0 ? components[^1] : null;
        if (components.Count == listenedCount && ReferenceEquals(last, listenedLast))
            return listeners;
        var found = 0;
        foreach (var component in components)
        {
            if (component is Script and (ITriggerListener or IContactListener))
                found++;
        }
        listeners = found == 0 ? [] : new Script[found];
        found = 0;
        foreach (var component in components)
        {
            if (component is Script script and (ITriggerListener or IContactListener))
                listeners[found++] = script;
        }
        hearsTriggerStay = hearsContactStay = false;
        foreach (var script in listeners)
        {
            hearsTriggerStay |= script is ITriggerListener && script.Hooks.TriggerStay;
            hearsContactStay |= script is IContactListener && script.Hooks.ContactStay;
        }
        listenedCount = components.Count;
        listenedLast = last;
        return listeners;
    }

    /// <summary>Whether a script of this node would do anything with a stay event of the kind.</summary>
    internal bool HearsStay(bool trigger)
    {
        Listeners();
        return trigger ? hearsTriggerStay : hearsContactStay;
    }

    internal abstract void FillShape(ref ColliderShape shape, in Matrix4x4 world);

    internal override void Activate()
    {
        if (enabled)
            Physics.System.Register(this);
    }

    internal override void Deactivate() => Physics.FindSystem()?.Unregister(this);
}
