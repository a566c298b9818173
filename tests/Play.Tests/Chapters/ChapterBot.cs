using Zor.Ingame;
using Zor.UI;

namespace Zor.Play.Tests.Chapters;

/// <summary>
/// Plays a run through input only: keys steer away from what hurts and towards what is worth picking up, taps
/// choose cards (one that grows a held skill first), skip box openings and decline revivals.
/// </summary>
sealed class ChapterBot(ZorManagerSet set, UiDriver ui)
{
    readonly HashSet<Key> held = [];

    public void Act()
    {
        if (TakeChoices())
            return;
        Steer(Direction());
    }

    /// <summary>Taps the control if it is on top; a player whose tap lands on something else taps again later.</summary>
    void TryTap(Component control)
    {
        Vector2 point;
        try
        {
            point = UiDriver.AimAt(control);
        }
        catch (Xunit.Sdk.XunitException)
        {
            return;
        }
        ui.TapAt(point);
    }

    /// <summary>A card without the "new" mark ranks first: it grows a skill already held.</summary>
    static int Owned(UISelectSkillSlot card) => card._NewMark.OrNull()?.ActiveSelf == true ? 0 : 1;

    /// <summary>Answers whatever screen stands in the way; true when one did.</summary>
    public bool TakeChoices()
    {
        var select = set.IngameSkillSelect!;
        if (select.Node.ActiveInHierarchy)
        {
            Release();
            var card = select._SelectSkillSlots.Where(static c => c.Node.ActiveInHierarchy).OrderByDescending(Owned).FirstOrDefault();
            if (card != null)
                TryTap(card._BtSelect!);
            else if (select._BtHealSlot!.Node.ActiveInHierarchy)
                TryTap(select._BtHealSlot);
            else if (select._BtCancelSelect!.Node.ActiveInHierarchy)
                TryTap(select._BtCancelSelect);
            return true;
        }
        var box = set.IngameSkillRandomBox!;
        if (box.Node.ActiveInHierarchy)
        {
            Release();
            if (box.IsResultShown && box._RandomSkillResult!._CloseBt!.Node.ActiveInHierarchy)
                TryTap(box._RandomSkillResult._CloseBt);
            else if (box._BtSkip!.Node.ActiveInHierarchy)
                TryTap(box._BtSkip);
            return true;
        }
        var revival = set.IngameRevival!;
        if (revival.Node.ActiveInHierarchy)
        {
            Release();
            TryTap(revival._BtClose!);
            return true;
        }
        return false;
    }

    const float SafeDistance = 2.2f;

    readonly List<Vector3> threats = [];
    readonly List<Vector3> goods = [];

    /// <summary>
    /// Of sixteen headings and standing still, the one whose place half a second on lies farthest from harm,
    /// with a pull towards the nearest drop that decides between safe headings.
    /// </summary>
    Vector3 Direction()
    {
        var hero = set.CharMgr!.MyChar()!;
        var at = Flat(hero.GetPos());
        threats.Clear();
        goods.Clear();
        foreach (var mob in set.CharMgr!.GetRawList())
        {
            if (mob.isAvailable && mob.IsLive && mob.TeamID != hero.TeamID)
                threats.Add(Flat(mob.GetPos()));
        }
        foreach (var shot in set.ProjMgr!.GetRawList())
        {
            if (shot.isAvailable && shot.teamID != hero.TeamID && shot.transform != null)
                threats.Add(Flat(shot.transform.Position));
        }
        foreach (var item in set.DroptemMgr!.GetRawList())
        {
            if (item.isAvailable && item.visualObject != null)
                goods.Add(Flat(item.visualObject.Position));
        }
        var drop = goods.Count == 0 ? (Vector3?)null : goods.MinBy(g => Vector3.DistanceSquared(g, at));
        var foe = threats.Count == 0 ? (Vector3?)null : threats.MinBy(t => Vector3.DistanceSquared(t, at));
        var best = Vector3.Zero;
        var bestScore = float.MinValue;
        for (var i = -1; i < 16; i++)
        {
            var heading = i < 0 ? Vector3.Zero : new Vector3(MathF.Cos(i * MathF.Tau / 16), 0, MathF.Sin(i * MathF.Tau / 16));
            var ahead = at + heading * 1.5f;
            var score = 0f;
            foreach (var threat in threats)
            {
                var d = Vector3.Distance(ahead, threat);
                if (d < SafeDistance)
                    score -= (SafeDistance - d) * (SafeDistance - d) * 10f;
            }
            // Gather what lies near; otherwise close on the nearest monster, facing it, for the weapon to reach it.
            if (drop is { } g && Vector3.Distance(g, at) < 15f)
                score -= Vector3.Distance(ahead, g) * 1.5f;
            else if (foe is { } f)
                score -= Vector3.Distance(ahead, f) * 0.7f;
            if (score > bestScore)
            {
                bestScore = score;
                best = heading;
            }
        }
        return best;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    void Steer(Vector3 direction)
    {
        var want = new HashSet<Key>();
        if (direction.LengthSquared() > 0.01f)
        {
            var n = Vector3.Normalize(direction);
            if (n.X > 0.38f)
                want.Add(Key.D);
            if (n.X < -0.38f)
                want.Add(Key.A);
            if (n.Z > 0.38f)
                want.Add(Key.W);
            if (n.Z < -0.38f)
                want.Add(Key.S);
        }
        foreach (var key in held.Except(want).ToList())
        {
            Diorama.Input.PushKey(key, down: false);
            held.Remove(key);
        }
        foreach (var key in want.Except(held).ToList())
        {
            Diorama.Input.PushKey(key, down: true);
            held.Add(key);
        }
    }

    public void Release() => Steer(Vector3.Zero);
}
