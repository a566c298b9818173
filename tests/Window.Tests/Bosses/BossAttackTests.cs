using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Lib.Zor.StaticInfo;
using Xunit.Abstractions;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Templates.Shell;
using Zor.UI;

namespace Zor.Window.Tests.Bosses;

/// <summary>
/// Each chapter's boss fought in the real window through the shipped loader and tables, by a hero who stands and
/// cannot fall: every attack the boss starts is pictured in its wind-up, as it is cast and as it lands, so that
/// what a player must read and dodge can be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BossAttackTests(WindowSession session, ITestOutputHelper output)
{
    /// <summary>Seconds after a cast begins for each picture: the wind-up, the cast, the landing.</summary>
    static readonly (string Name, float Seconds)[] phases = [("windup", 0.12f), ("cast", 0.6f), ("land", 1.6f)];

    const float WatchSeconds = 30f;

    /// <summary>Game time runs this much faster than the clock, so the watch is short.</summary>
    const float Speed = 2f;

    public static TheoryData<int> Chapters() => [1, 2, 3, 4, 5, 6, 7];

    [WindowTheory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_boss_winds_up_every_attack_in_view(int chapter)
    {
        if (WindowTests.SkipWithoutDisplay(session, output))
            return;
        var folder = ShippedRun.Pictures("bosses", chapter);
        var pictured = new HashSet<int>();
        var slotIds = new HashSet<int>();
        var pending = new List<(float At, string Path)>();
        var wasCasting = false;
        var nextHop = 0f;
        RunWatch.Play(session, chapter, Speed, watch =>
            {
                var set = watch.Set;
                var waves = ClientStaticData.LoadStage(chapter)!.wave!;
                var bossWave = Array.FindIndex(waves, static w => (w.mob ?? []).Any(static m => m.mob_grade == ZorCharMobData.GradeBoss));
                // The boss alone, so that what it does can be seen.
                var spawn = set.SpawnMgr!;
                spawn.SelectWave(bossWave, 0, false);
                spawn.StopAllRoutines();
                spawn.processSpawn(waves[bossWave].mob!.First(static m => m.mob_grade == ZorCharMobData.GradeBoss), 0);
                // Topping up the hero once a frame is not enough where one slow frame runs many steps: a fall
                // would open the revival and stop time.
                set.IngameLogic!.SetPlayerInvincible(true, 3600f, false);
            },
            watch =>
            {
                var set = watch.Set;
                var clock = watch.Clock;
                var chars = set.CharMgr!;
                var hero = chars.MyChar()!;
                hero.SetHp(hero.GetMaxHp());
                var boss = chars.GetRawList().FirstOrDefault(static c => c is { isAvailable: true, TeamID: ZorConst.Local_TeamMob } && c.Mobdata.mobGrade == ZorCharMobData.GradeBoss);
                var caster = boss == null ? null : boss.Model.OrNull()?.Node.GetComponentInChildren<ZorAIMoveAndUseSkillWithAni>(includeInactive: true);
                if (boss != null && caster != null)
                {
                    boss.SetHp(boss.GetMaxHp());
                    foreach (var slot in caster.Slots)
                        slotIds.Add(slot.Id);
                    if (caster.skillCasting && !wasCasting)
                    {
                        // The slot just cast has started its cool time over.
                        var slot = caster.Slots.MinBy(static s => s.AccTime)!;
                        if (pictured.Add(slot.Id))
                        {
                            foreach (var (name, seconds) in phases)
                                pending.Add((clock + seconds, Path.Combine(folder, $"chapter{chapter}-{slot.Id}-{name}.png")));
                        }
                    }
                    wasCasting = caster.skillCasting;
                    // Attacks for a hero far off come only when the hero keeps away: step off once the rest are seen.
                    var far = caster.Slots.Where(s => s.OverRange > 0 && !pictured.Contains(s.Id)).ToList();
                    if (!caster.skillCasting && pending.Count == 0 && far.Count > 0 && caster.Slots.All(s => s.OverRange > 0 || pictured.Contains(s.Id)) && clock > nextHop)
                    {
                        // Just beyond its reach, with the boss above the hero on the screen, where the view reaches furthest.
                        if (Vector3.Distance(hero.GetPos(), boss.GetPos()) < far[0].OverRange + 0.5f)
                            hero.SetPos(boss.GetPos() - Vector3.UnitZ * (far[0].OverRange + 0.7f), isUpdateTransform: true);
                        nextHop = clock + 2f;
                    }
                }
                if (pending.Count > 0 && pending[0].At <= clock)
                {
                    watch.Picture(pending[0].Path);
                    pending.RemoveAt(0);
                    return false;
                }
                return pending.Count == 0 && (clock > WatchSeconds || slotIds.Count > 0 && pictured.IsSupersetOf(slotIds));
            },
            () => $"pictured {string.Join(", ", pictured)} of {string.Join(", ", slotIds)}");
        Assert.NotEmpty(slotIds);
        Assert.True(pictured.IsSupersetOf(slotIds), $"chapter {chapter}: the boss never cast {string.Join(", ", slotIds.Except(pictured))}");
    }

}
