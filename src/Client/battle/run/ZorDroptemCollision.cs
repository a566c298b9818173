namespace Zor;

/// <summary>
/// The trigger of a drop's visual object. It remembers what it touches, so that a drop landing from its pop
/// inside the pickup radius (or on the hero) is taken at once rather than only at a later contact.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorDroptemCollision : Script, ITriggerListener
{
    [NotCopied] public ZorDroptem? mainEntity;
    [NotCopied] public bool enableCollision;
    [NotCopied] readonly List<Collider> touching = [];

    public void SetEntity(ZorDroptem item)
    {
        mainEntity = item;
        enableCollision = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!touching.Contains(other))
            touching.Add(other);
        Contact(other);
    }

    public void OnTriggerExit(Collider other) => touching.Remove(other);

    protected override void OnDisable() => touching.Clear();

    /// <summary>Tests the contacts again, as the drop lands.</summary>
    public void Recheck()
    {
        for (var i = touching.Count - 1; i >= 0 && i < touching.Count; i--)
        {
            var other = touching[i];
            if (!other || !other.Node.ActiveInHierarchy)
                touching.RemoveAt(i);
            else
                Contact(other);
        }
    }

    void Contact(Collider other)
    {
        if (!enableCollision || mainEntity is not { isAvailable: true } item || item.Manager is not { } mgr)
            return;
        if (item.posComp is { isDrop: true })
            return;
        switch (other.Node.Tag)
        {
            case "ItemChecker":
                mgr.GetItem(item);
                break;
            case "Player":
                enableCollision = false;
                mgr.Logic.OrNull()?.GetDroptem(item);
                break;
        }
    }
}
#pragma warning restore IDE1006
