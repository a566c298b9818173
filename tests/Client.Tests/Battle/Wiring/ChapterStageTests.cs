using Lib.Common.Engine.Asset;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Manager;

namespace Zor.Client.Tests.Battle.Wiring;

/// <summary>
/// Each chapter played through the real loader with the repository's tables and templates, a wave at a time, by a
/// hero who stands still and cannot fall: every kind of every wave appears, the elites and the boss cast their
/// attacks that reach a hero standing off, and nothing is missing on the way.
/// </summary>
public sealed class ChapterStageTests
{
    public static TheoryData<int> Chapters() => [1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_spawns_every_wave_and_its_elites_and_boss_cast_their_attacks(int stage)
    {
        using var engine = new EngineScope(stage);
        try
        {
            var set = ShippedContent.LoadGame();
            engine.Frames(1);

            LobbyHooks.Current.StartRun(stage, isPractice: true, continueWave: 0);
            Assert.StartsWith("tile_" + Templates.WorldTemplates.Worlds.Chapters[stage - 1].Name, set.WorldMgr!._TileTemplates[0].Name, StringComparison.Ordinal);
            var chars = set.CharMgr!;
            var hero = chars.MyChar()!;
            var data = ClientStaticData.LoadStage(stage)!;
            var cast = new HashSet<int>();
            var watched = new HashSet<string>();
            var waves = data.wave!;
            for (var w = 0; w < waves.Length - 1; w++)
            {
                var wave = waves[w];
                var kinds = (wave.mob ?? []).ToList();
                // Each elite and boss is watched once, long enough for its slowest attack.
                var strong = kinds.Any(m => m.mob_grade > 0 && watched.Add(m.mob_id!));
                var seen = new HashSet<string>();
                set.SpawnMgr!.SelectWave(w, 0, false);
                Assert.Equal(w, set.SpawnMgr.curWave!.wave_no);
                var steps = 50 * (strong ? 12 : 1);
                for (var step = 0; step < steps; step++)
                {
                    hero.SetHp(hero.GetMaxHp());
                    engine.Frames(1, Time.FixedDeltaTime);
                    foreach (var chr in chars.GetRawList())
                    {
                        if (chr is { isAvailable: true, TeamID: ZorConst.Local_TeamMob })
                            seen.Add(chr.protoId!);
                    }
                    foreach (var shot in set.ProjMgr!.GetRawList())
                    {
                        if (shot.isAvailable)
                            cast.Add(shot.param.skillParam.skillID);
                    }
                }
                foreach (var kind in kinds)
                    Assert.True(seen.Contains(kind.mob_id!), "stage " + stage + " wave " + w + " never showed " + kind.mob_id);
                foreach (var kind in strong ? kinds.Where(static m => m.mob_grade > 0) : [])
                {
                    Assert.True(StaticInfo.Instance.MobInfos.TryGet(kind.mob_id!, out var info));
                    // A hero who stands still meets an elite's attacks for a hero far off or on the ground near it, not its
                    // close blows; a boss comes into view and walks up to it, casting what reaches a hero in front of it.
                    var boss = kind.mob_grade == ZorCharMobData.GradeBoss;
                    foreach (var slot in Templates.MonsterAttacks.Casters[info.Rsc!]()
                        .Where(s => boss ? s.Range > Templates.MonsterAttacks.BossClose : s.OverRange > 0 || s.Range > 5))
                        Assert.True(cast.Contains(slot.Id), "stage " + stage + ": " + kind.mob_id + " never cast " + slot.Id);
                }
            }
            Assert.True(hero.IsLive);
        }
        finally
        {
            BattleWiringTests.UnregisterTemplates();
            ShippedContent.Unload();
        }
    }
}
