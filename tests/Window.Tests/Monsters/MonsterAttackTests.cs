using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Lib.Zor.StaticInfo;
using Xunit.Abstractions;
using Zor.Ingame;
using Zor.Manager;
using Zor.Templates;
using Zor.UI;

namespace Zor.Window.Tests.Monsters;

/// <summary>
/// Every ordinary monster and elite of a chapter in the real window through the shipped loader and tables, around
/// a hero who cannot fall: each attack is pictured as it goes off, and the attacker must then be on screen or
/// across its edge. The hero steps sideways, where the view is narrowest, for the attacks that wait for a hero
/// further off.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MonsterAttackTests(WindowSession session, ITestOutputHelper output)
{
    const float WatchSeconds = 40f;

    /// <summary>Game time runs this much faster than the clock, so the watch is short.</summary>
    const float Speed = 2f;

    /// <summary>The fixed shooter fires along its facing wherever it walks; its orb is slow and seen coming in.</summary>
    static readonly int[] unaimed = [ZorMobSkillBasic.PackId];

    public static TheoryData<int> Chapters() => [1, 2, 3, 4, 5, 6, 7];

    [WindowTheory]
    [MemberData(nameof(Chapters))]
    public void Every_monster_attacks_from_where_the_player_sees_it(int chapter)
    {
        if (WindowTests.SkipWithoutDisplay(session, output))
            return;
        var folder = ShippedRun.Pictures("monsters", chapter);
        // Each monster's uid to its table key, and each key to the attacks it has and those seen so far.
        var kinds = new Dictionary<int, string>();
        var attacks = new Dictionary<string, HashSet<int>>(StringComparer.Ordinal);
        var seen = new HashSet<(string Kind, int Id)>();
        var outOfView = new List<string>();
        var fired = new List<(ZorChar Owner, int Id)>();
        var casting = new HashSet<int>();
        var pending = new List<string>();
        var nextHop = 0f;
        var lastHop = float.NegativeInfinity;
        RunWatch.Play(session, chapter, Speed, watch =>
            {
                var set = watch.Set;
                var chars = set.CharMgr!;
                var waves = ClientStaticData.LoadStage(chapter)!.wave!;
                var spawn = set.SpawnMgr!;
                spawn.SelectWave(0, 0, false);
                spawn.StopAllRoutines();
                // One of each kind that fights, so that each attack can be told apart.
                var rows = waves.SelectMany(static w => w.mob ?? [])
                    .Where(static m => m.mob_grade != ZorCharMobData.GradeBoss && m.mob_id != null)
                    .DistinctBy(static m => m.mob_id);
                foreach (var row in rows)
                {
                    var before = chars.GetRawList().Select(static c => c.uID).ToHashSet();
                    spawn.processSpawn(row, 0);
                    var mob = chars.GetRawList().FirstOrDefault(c => c.isAvailable && !before.Contains(c.uID));
                    if (mob?.Model.OrNull()?.Node is not { } node)
                        continue;
                    var ids = AttackIds(node);
                    if (ids.Count == 0)
                        continue;
                    kinds[mob.uID] = row.mob_id!;
                    attacks[row.mob_id!] = ids;
                }
                set.ProjMgr!.OnAddList += (_, param) =>
                {
                    var owner = chars.GetRawList().FirstOrDefault(c => c.uID == param.skillParam.ownerID);
                    // Throwers have no wind-up to watch: each is judged as its pack leaves.
                    if (owner != null && kinds.ContainsKey(owner.uID) && Caster(owner) == null)
                        fired.Add((owner, param.skillParam.skillID));
                };
                set.IngameLogic!.SetPlayerInvincible(true, 3600f, false);
            },
            watch =>
            {
                var set = watch.Set;
                var chars = set.CharMgr!;
                var clock = watch.Clock;
                var hero = chars.MyChar()!;
                hero.SetHp(hero.GetMaxHp());
                foreach (var mob in chars.GetRawList())
                {
                    if (mob.isAvailable && kinds.ContainsKey(mob.uID))
                        mob.SetHp(mob.GetMaxHp());
                }
                // A caster is judged as its wind-up starts: the slot just cast has started its cool time over.
                foreach (var mob in chars.GetRawList())
                {
                    if (!mob.isAvailable || !kinds.ContainsKey(mob.uID) || Caster(mob).OrNull() is not { } caster)
                        continue;
                    if (caster.skillCasting && !casting.Contains(mob.uID))
                        fired.Add((mob, caster.Slots.MinBy(static s => s.AccTime)!.Id));
                    if (caster.skillCasting)
                        casting.Add(mob.uID);
                    else
                        casting.Remove(mob.uID);
                }
                foreach (var (owner, id) in fired)
                {
                    var kind = kinds[owner.uID];
                    if (!attacks[kind].Contains(id) || unaimed.Contains(id))
                        continue;
                    // A thrower's pack that leaves just after the hero was moved away was aimed before: judge the next
                    // one. A caster is judged as its wind-up starts, so one seen now began with the hero where it is;
                    // skipping it too would miss a rush that always starts a second after each move.
                    if (Caster(owner) == null && clock - lastHop < 1.5f)
                        continue;
                    if (!InView(set.CameraMgr!, owner))
                        outOfView.Add($"{kind} cast {id} from {Vector3.Distance(owner.GetPos(), hero.GetPos()):0.0} away, at {set.CameraMgr!.GetUiPosFrom3D(owner.GetPos())} in the window");
                    if (seen.Add((kind, id)))
                        pending.Add(Path.Combine(folder, $"chapter{chapter}-{kind}-{id}.png"));
                }
                fired.Clear();
                if (pending.Count > 0)
                {
                    watch.Picture(pending[0]);
                    pending.RemoveAt(0);
                    return false;
                }
                // Attacks for a hero further off wait for the hero to step away: step off to the side.
                if (clock > nextHop && seen.Count > 0)
                {
                    var waiting = chars.GetRawList().FirstOrDefault(c => c.isAvailable && kinds.TryGetValue(c.uID, out var kind)
                        && FarSlots(c).Any(s => !seen.Contains((kind, s.Id))));
                    if (waiting != null)
                    {
                        var limit = FarSlots(waiting).Max(static s => s.FarLimit);
                        hero.SetPos(waiting.GetPos() + Vector3.UnitX * (limit + 1.5f), isUpdateTransform: true);
                        nextHop = clock + 4f;
                        lastHop = clock;
                    }
                }
                var all = attacks.SelectMany(static a => a.Value.Except(unaimed).Select(id => (a.Key, id)));
                return pending.Count == 0 && (clock > WatchSeconds || seen.IsSupersetOf(all));
            },
            () => $"seen {string.Join(", ", seen)}");
        Assert.NotEmpty(attacks);
        var missing = attacks.SelectMany(static a => a.Value.Except(unaimed).Select(id => (a.Key, id))).Where(a => !seen.Contains(a)).ToList();
        Assert.True(missing.Count == 0, $"chapter {chapter}: never seen {string.Join(", ", missing)}");
        Assert.True(outOfView.Count == 0, string.Join("\n", outOfView.Distinct().Take(8)));
    }

    /// <summary>The packs and skills a monster's model starts beside its body blow.</summary>
    static HashSet<int> AttackIds(Node model)
    {
        var ids = new HashSet<int>();
        if (model.GetComponentInChildren<ZorAIMoveAndUseSkillWithAni>(includeInactive: true).OrNull() is { } caster)
            ids.UnionWith(caster._Skill.Select(static s => s.Id));
        if (model.GetComponentInChildren<ZorAIMoveAndThrow>(includeInactive: true).OrNull() is { } thrower)
            ids.Add(thrower._SkillId);
        if (model.GetComponentInChildren<ZorAIMoveAndThrowWithAni>(includeInactive: true).OrNull() is { } aimed)
            ids.Add(aimed._Skill.Id);
        if (model.GetComponentInChildren<ZorMobSkillBasic>(includeInactive: true) != null)
            ids.Add(ZorMobSkillBasic.PackId);
        return ids;
    }

    static ZorAIMoveAndUseSkillWithAni? Caster(ZorChar mob) =>
        mob.Model.OrNull()?.Node.GetComponentInChildren<ZorAIMoveAndUseSkillWithAni>(includeInactive: true);

    static IEnumerable<SkillSet> FarSlots(ZorChar mob) => Caster(mob).OrNull() is { } caster ? caster.Slots.Where(static s => s.OverRange > 0) : [];

    /// <summary>Whether any of the body's outline shows in the window.</summary>
    static bool InView(ZorCameraManager camera, ZorChar mob)
    {
        var radius = mob.Mobdata.IsElite ? HeroCharacterRig.BodyRadius * 1.3f : HeroCharacterRig.BodyRadius;
        var centre = mob.GetPos();
        Vector3[] outline = [centre, centre + Vector3.UnitX * radius, centre - Vector3.UnitX * radius, centre + Vector3.UnitZ * radius, centre - Vector3.UnitZ * radius];
        return outline.Select(camera.GetUiPosFrom3D).Any(static p => p.X >= 0 && p.X <= Screen.Width && p.Y >= 0 && p.Y <= Screen.Height);
    }

}
