/*
 * Keeps one bar per character, keyed by uID, and ties its life to the character's manager.
 * AddFloationHpBar copies the template and has Watch subscribe to that manager, whose
 * OnBeforeRemoveList then leads to OnRemoved. Reset destroys the bars but keeps the subscription,
 * so bars added later are still taken down.
 */
namespace Zor.UI;

/// <summary>
/// The floating HP bars of the run's elite monsters: one is made when an elite spawns and goes when that elite is
/// removed; showing or hiding the layer drops them all.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIFloatingHpLayer : BaseUI
{
    public Node? _Parent;
    public UIFloatingHp? _prFloatingHp;

    [NotCopied] public readonly Dictionary<int, UIFloatingHp> hpBars = [];
    [NotCopied] ZorCharManager? watched;

    protected override void Awake() => _prFloatingHp.OrNull()?.Node.SetActive(false);

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        Reset();
    }

    public void AddFloationHpBar(ZorChar target)
    {
        if (_prFloatingHp == null)
            return;
        Debug.FilterLog("hpbar", "Hpbars add");
        Watch(target.Manager);
        // A second call for the same uID replaces the bar; otherwise the first copy would fall out
        // of the dictionary and neither OnRemoved nor Reset could find it.
        if (hpBars.Remove(target.uID, out var old) && old)
            Destroy(old.Node);
        var copy = Instantiate(_prFloatingHp.Node, _Parent.OrNull() ?? Node);
        copy.SetActive(true);
        var bar = copy.GetComponent<UIFloatingHp>()!;
        bar.SetTarget(target);
        hpBars[target.uID] = bar;
    }

    public void Reset()
    {
        Debug.FilterLog("hpbar", "Hpbars Reset");
        foreach (var bar in hpBars.Values)
        {
            if (bar)
                Destroy(bar.Node);
        }
        hpBars.Clear();
    }

    void Watch(ZorCharManager? manager)
    {
        if (manager == null || ReferenceEquals(manager, watched))
            return;
        // Leaving the old manager first keeps its removals from touching bars of the new one,
        // where a uID could match.
        if (watched != null)
            watched.OnBeforeRemoveList -= OnRemoved;
        watched = manager;
        manager.OnBeforeRemoveList += OnRemoved;
    }

    void OnRemoved(ZorChar chr)
    {
        // Characters that have no bar, or whose bar Reset already dropped, end here.
        if (!hpBars.Remove(chr.uID, out var bar) || !bar)
            return;
        bar.Node.SetActive(false);
        Destroy(bar.Node);
    }

    protected override void OnDestroy()
    {
        if (watched != null)
            watched.OnBeforeRemoveList -= OnRemoved;
    }
}
#pragma warning restore IDE1006
