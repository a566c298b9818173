using Lib.Zor.StaticInfo;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Moves monsters toward their target once per fixed step, adds slides, keeps everyone in the playground and
/// brings monsters that fell behind back near the hero. Also answers the team queries of the skills.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharSystemPosition : ZorCharManager.SubSystem
{
    /// <summary>Seconds between two warp checks; one timer for all characters, counted down per visit.</summary>
    public const float WarpCheckInterval = 0.5f;

    /// <summary>A chase monster's distance per fixed step is its table speed in hundredths (Speed / 2 a second).</summary>
    public const float TableSpeedScale = 0.01f;

    public readonly SubContainer<ZorChar, CharPosComponent> subConatiner = new();
    public float playCircleCheckTimer;

    // Reused by the random picks so that a query allocates nothing.
    readonly List<ZorChar> candidates = [];

    ZorCharManager Manager => (ZorCharManager)MyManager;

    public CharPosComponent? GetComponent(ZorChar key) => subConatiner.GetComp(key);

    public override void OnAdd(ZorChar chr, string protoId)
    {
        StaticInfo.Instance.MobInfos.TryGet(protoId, out var info);
        var record = subConatiner.ShadowSpawn(chr);
        record.key = chr;
        // A new life finishes no slide of the last one (a dead monster's knock-back).
        record.charSlide.ClearSlide();
        if (info is not null)
            record.speed = info.Speed * TableSpeedScale;
    }

    public override void OnBeforeRemove(ZorChar obj) => subConatiner.Find(obj)?.Reset();

    public override void SubSystemUpdate(float delta)
    {
        var links = Manager.Links;
        var warp = links.IsAbleWarp;
        foreach (var record in subConatiner.Components.Values)
        {
            var chr = record.key;
            if (chr is null || !chr.isAvailable)
                continue;
            var model = chr.Model;
            var move = Vector3.Zero;
            var moved = false;
            if (record.charSlide.UpdateSlide(delta))
            {
                move = record.charSlide.slideVector;
                moved = true;
            }
            if (record.moveToChar && record.moveTarget.OrNull() is { } target && chr.IsLive)
            {
                var d = target.Position - record.pos;
                var length = d.Length();
                var dir = length > 0.00001f ? d / length : Vector3.Zero;
                var step = new Vector3(dir.X, 0f, dir.Z) * (record.speed * (1f - record.reduceSpeed));
                if (step.LengthSquared() >= 1e-10f)
                {
                    if (model)
                    {
                        model!.SetLocalRot(Rotation.LookRotation(step, Vector3.UnitY));
                        model.PlayAnimation(AniType.Move, null, 1f, true);
                    }
                    move += step;
                    moved = true;
                }
            }
            if (moved)
            {
                // Rebuilt from the model, so the pushes of the physics step carry over.
                record.pos = (model ? model!.Node.Position : record.pos) + move;
                record.bNeedUpdate = true;
            }
            if (warp)
            {
                playCircleCheckTimer -= delta;
                if (playCircleCheckTimer < 0f)
                {
                    WarpIntoPlayCircle(record);
                    playCircleCheckTimer = WarpCheckInterval;
                }
            }
            if (record.bNeedUpdate)
            {
                record.pos = links.CropPlayGround(record.pos);
                if (model)
                {
                    model!.Node.Position = record.pos;
                    record.bNeedUpdate = false;
                }
                else
                {
                    Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "!! Error null Model :{0}", chr.uID));
                }
            }
        }
    }

    void WarpIntoPlayCircle(CharPosComponent record)
    {
        var hero = Manager.MyChar();
        if (hero is null || record.key is not { } chr || subConatiner.Find(hero) is not { } heroRecord)
            return;
        var limit = Manager.Links.GetMaxDistance(chr.Mobdata.IsBoss || chr.Mobdata.IsElite);
        if (Vector3.Distance(heroRecord.pos, record.pos) < limit)
            return;
        chr.SetPos(Manager.Links.GetReSpawnPos(heroRecord.pos), isUpdateTransform: true);
        record.bNeedUpdate = true;
    }

    /// <summary>The first live character of a team, in side-table order.</summary>
    public ZorChar? GetFirstPosMob(int teamId)
    {
        foreach (var record in subConatiner.Components.Values)
        {
            if (record.key is { isAvailable: true, IsLive: true } chr && chr.TeamID == teamId)
            {
                Debug.FilterLog("Pos", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}  ", chr.uID, teamId));
                return chr;
            }
        }
        return null;
    }

    /// <summary>A random live character of a team within a distance; each has the same chance.</summary>
    public ZorChar? GetNearPosMobs(int teamId, Vector3 comparePos, float distance)
    {
        candidates.Clear();
        foreach (var record in subConatiner.Components.Values)
        {
            if (record.key is { isAvailable: true, IsLive: true } chr && chr.TeamID == teamId
                && Vector3.Distance(record.pos, comparePos) <= distance)
                candidates.Add(chr);
        }
        var pick = candidates.Count == 0 ? null : candidates[Rand.Range(0, candidates.Count)];
        candidates.Clear();
        return pick;
    }

    /// <summary>The nearest live character of a team within a distance; ties go to the earlier record.</summary>
    public ZorChar? GetNearstPosMobs(int teamId, Vector3 comparePos, float distance)
    {
        ZorChar? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var record in subConatiner.Components.Values)
        {
            if (record.key is not { isAvailable: true, IsLive: true } chr || chr.TeamID != teamId)
                continue;
            var d = Vector3.Distance(record.pos, comparePos);
            if (d <= distance && d < bestDistance)
            {
                best = chr;
                bestDistance = d;
            }
        }
        return best;
    }
}
#pragma warning restore IDE1006
