using Lib.Zor.EnumType.Reward;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Flight to the hero and the pop of new gold. Only drops that move are walked each step, so gems lying still
/// cost nothing; lying gems beyond <see cref="MaxLyingGems"/> merge into the oldest one, which keeps every
/// point of experience while the ground holds a bounded number.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorDroptemSystemPosition : ZorDroptemManager.SubSystem
{
    /// <summary>Units per second squared of a drop's flight.</summary>
    public const float FlightAcceleration = 70f;

    public const float Gravity = 0.03f;

    public int MaxLyingGems = 3000;

    public readonly SubContainer<ZorDroptem, DropPosComponent> subContainer = new();
    readonly List<DropPosComponent> moving = [];
    readonly Queue<(ZorDroptem Gem, int Life)> gemsByAge = new();
    int liveGems;

    ZorDroptemManager Manager => (ZorDroptemManager)MyManager;

    public int MovingCount => moving.Count;

    public override void OnAdd(ZorDroptem obj, ZorDroptem.Param param)
    {
        var record = subContainer.ShadowSpawn(obj);
        record.key = obj;
        obj.posComp = record;
        if (obj.ItemType == DropItemType.Exp)
        {
            liveGems++;
            gemsByAge.Enqueue((obj, obj.Life));
        }
        if (obj.ItemType == DropItemType.Gold)
            Pop(obj, record);
    }

    public override void OnBeforeRemove(ZorDroptem obj)
    {
        if (obj.ItemType == DropItemType.Exp)
            liveGems--;
        // A reset record neither flies nor pops, so the next walk lets it go.
        obj.posComp?.Reset();
        obj.posComp = null;
    }

    void Pop(ZorDroptem item, DropPosComponent record)
    {
        var from = item.visualObject.OrNull()?.Position ?? Vector3.Zero;
        record.SetDrop(from, Manager.Hero?.GetPos());
        Track(record);
    }

    void Track(DropPosComponent record)
    {
        if (record.tracked)
            return;
        record.tracked = true;
        moving.Add(record);
    }

    /// <summary>Starts the pop of one drop unless it is flying.</summary>
    public void Drop(ZorDroptem item)
    {
        if (item.posComp is { isMove: false } record)
            Pop(item, record);
    }

    /// <summary>One drop starts flying unless it already does.</summary>
    public void GetItem(ZorDroptem item)
    {
        if (item.posComp is { isMove: false } record)
        {
            record.SetMove();
            Track(record);
        }
    }

    /// <summary>Every drop of a type flies, a flight in progress starting over.</summary>
    public void GetAllOf(DropItemType type)
    {
        foreach (var item in MainContainer.GetRawList())
        {
            if (item is { isAvailable: true } && item.ItemType == type && item.posComp is { } record)
            {
                record.SetMove();
                Track(record);
            }
        }
    }

    /// <summary>
    /// With the ground full of gems, the value goes to the oldest gem still lying (in the order they fell)
    /// instead of a new one. False when there is room or no gem lies still.
    /// </summary>
    public bool MergeIntoOldestGem(int value)
    {
        if (liveGems < MaxLyingGems)
            return false;
        var checkedCount = gemsByAge.Count;
        while (checkedCount-- > 0)
        {
            var (gem, life) = gemsByAge.Peek();
            if (!gem.isAvailable || gem.Life != life || gem.ItemType != DropItemType.Exp)
            {
                gemsByAge.Dequeue();
                continue;
            }
            if (gem.posComp is { isMove: true })
            {
                gemsByAge.Enqueue(gemsByAge.Dequeue());
                continue;
            }
            gem.Value += value;
            return true;
        }
        return false;
    }

    public override void SubSystemUpdate(float delta)
    {
        if (moving.Count == 0)
            return;
        if (!Manager.IsMoving)
        {
            Sweep();
            return;
        }
        var heroPos = Manager.Hero!.GetPos();
        for (var i = 0; i < moving.Count; i++)
        {
            var record = moving[i];
            if (record.key is not { isAvailable: true } item || item.visualObject.OrNull() is not { } visual)
                continue;
            var pos = visual.Position;
            if (record.isMove)
            {
                var d = heroPos - pos;
                var dist = d.Length();
                var step = Math.Min(dist, FlightAcceleration * delta * record.accTime * record.accTime);
                if (dist > 1e-5f)
                    pos += d / dist * step;
                record.accTime += delta;
            }
            if (record.isDrop)
            {
                pos += record.dropVector;
                record.dropVector.Y -= Gravity;
                if (pos.Y < 0f)
                {
                    pos.Y = 0f;
                    record.isDrop = false;
                    visual.Position = pos;
                    // Landed: what it lies on now counts as touched.
                    visual.GetComponentInChildren<ZorDroptemCollision>().OrNull()?.Recheck();
                    continue;
                }
            }
            visual.Position = pos;
        }
        Sweep();
    }

    /// <summary>Drops that neither fly nor pop (landed, or removed and reset) leave the walk.</summary>
    void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < moving.Count; i++)
        {
            var record = moving[i];
            if (record.isMove || record.isDrop)
                moving[kept++] = record;
            else
                record.tracked = false;
        }
        moving.RemoveRange(kept, moving.Count - kept);
    }
}
#pragma warning restore IDE1006
