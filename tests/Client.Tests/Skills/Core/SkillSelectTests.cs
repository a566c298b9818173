/*
 * Covers how ZorSkillSelect takes, offers and arms skills, and which options it hands to the stat.
 * Each test fills the static skill table first and then calls Init, because Init builds the pools
 * of skills and artifacts on offer from it; SelectSkill or LoadData then moves entries from the
 * pools to the taken ones. Where firing matters, the level data carries a known attack, so the
 * damage of the first pack tells whether the options were counted before the cast.
 */
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Lobby;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Skills.Core;

public sealed class SkillSelectTests
{
    const int Helper = 80001;

    static OptInfo Att(int value) => new() { opt = "Att", val1 = value };

    [Fact]
    public void The_weapons_own_skill_first_fires_once_the_runs_stat_is_ready()
    {
        using var sk = new SkillFixture();
        // The weapon table is static, so it is emptied before the test fills it and again in the
        // finally block.
        ClientStaticData.WeaponSkillDatas.Clear();
        SkillFixture.Skill(SkillFixture.Instant, SkillType.Exclusive, 5);
        ClientStaticData.WeaponSkillDatas["sword"] = new WeaponSkillData { Id = "sword", ExclusiveSkillId = SkillFixture.Instant, WeaponSkillIds = [] };
        var inven = new Node("Inven").AddComponent<ZorInvenModel>();
        // The sword sits in the weapon slot, and its key leads through the weapon table to the
        // exclusive skill that Init takes at level 1.
        inven.Equipments.Refresh([new Rdb.Equipment { Serial = 1, Key = "sword", EquipSlot = SlotType.Weapon }], false);
        LobbyViews.InvenModel = inven;
        try
        {
            sk.Fx.Battle.AddHero();
            sk.Select.Init();
            Assert.Equal(1, sk.Select.selectNormalSkillIds[SkillFixture.Instant]);
            Assert.Empty(sk.Live);

            // The run starts: the stat is computed with the hero's attack, and only then the first cast goes.
            sk.Stats.AddLobbyOption(Att(50));
            sk.Run.IsPlay = true;
            // Computing the stat is what sets off the first cast: Init alone left Live empty. The
            // damage of 50 is the added attack at 100 percent.
            sk.Stats.RefreshIngameStat();
            var pack = Assert.Single(sk.Live);
            Assert.Equal(50f, pack.param.skillParam.damage);
        }
        finally
        {
            LobbyViews.InvenModel = null;
            ClientStaticData.WeaponSkillDatas.Clear();
        }
    }

    [Fact]
    public void A_resumed_run_arms_its_skills_after_their_options_are_in_the_stat()
    {
        using var sk = new SkillFixture();
        SkillFixture.Skill(SkillFixture.Instant, SkillType.Normal, 5);
        // Level n gives 20 * n attack, so the helper at level 3 gives 60, the damage expected
        // below.
        SkillFixture.Skill(Helper, SkillType.Assistant, 5, n => new LevelData { OptionInfo = [Att(20 * n)] });
        sk.Fx.Battle.AddHero();
        sk.Select.Init();
        sk.Run.IsPlay = true;

        // The first cast goes out within this call; an option counted too late would show as a
        // damage other than 60.
        sk.Select.LoadData(new() { [SkillFixture.Instant] = 2 }, new() { [Helper] = 3 }, 0);

        var pack = Assert.Single(sk.Live);
        Assert.Equal(60f, pack.param.skillParam.damage);
        Assert.Equal(2, pack.param.skillParam.skillLevel);
    }

    [Fact]
    public void A_level_that_needs_an_assistant_is_held_back_until_it_is_owned_and_a_seventh_skill_leaves_for_good()
    {
        using var sk = new SkillFixture();
        // Only level 6 asks for the helper. Loaded at level 5, the skill has just that step left.
        SkillFixture.Skill(9001, SkillType.Normal, 6, n => new LevelData { AcceptCondition = n == 6 ? new AcceptCondition { SkillId = Helper } : null });
        SkillFixture.Skill(Helper, SkillType.Assistant, 5);
        for (var id = 9002; id <= 9007; id++)
            SkillFixture.Skill(id, SkillType.Normal, 5);
        sk.Select.Init();
        // Six normal skills are taken here, which leaves 9007 as the seventh.
        sk.Select.LoadData(new() { [9001] = 5, [9002] = 1, [9003] = 1, [9004] = 1, [9005] = 1, [9006] = 1 }, [], 0);

        // Offers are random, so one draw without these ids would prove little.
        for (var draw = 0; draw < 20; draw++)
        {
            var offer = sk.Select.GetRandomSkillIds();
            Assert.DoesNotContain(9001, offer.Keys);
            Assert.DoesNotContain(9007, offer.Keys);
        }
        // The two are missing for different reasons: 9007 has left the pool, while 9001 stays in
        // it and is passed over at each draw until its condition is met.
        Assert.DoesNotContain(9007, sk.Select.randomSelectSkillIds);
        Assert.Contains(9001, sk.Select.randomSelectSkillIds);

        sk.Select.SelectSkill(Helper);
        // One hit in twenty random draws is enough. The offer carries 5, the level already held,
        // not the 6 it would lead to.
        var offered = Enumerable.Range(0, 20).Any(_ => sk.Select.GetRandomSkillIds().TryGetValue(9001, out var level) && level == 5);
        Assert.True(offered);
    }

    [Fact]
    public void A_new_artifact_puts_the_old_one_back_and_only_the_taken_assistants_and_artifact_give_options()
    {
        using var sk = new SkillFixture();
        SkillFixture.Skill(6001, SkillType.Artifact, 1, _ => new LevelData { OptionInfo = [Att(5), new OptInfo { opt = "" }] });
        SkillFixture.Skill(6002, SkillType.Artifact, 1, _ => new LevelData { OptionInfo = [Att(7)] });
        SkillFixture.Skill(Helper, SkillType.Assistant, 2, n => new LevelData { OptionInfo = [Att(n)] });
        SkillFixture.Skill(9001, SkillType.Normal, 2, _ => new LevelData { OptionInfo = [Att(100)] });
        sk.Select.Init();
        Assert.Equal([6001, 6002], sk.Select.randomSelectArtifacts);

        sk.Select.SelectSkill(6001);
        sk.Select.SelectSkill(6002);
        Assert.Equal(6002, sk.Select.selectArtifact);
        Assert.Equal([6001], sk.Select.randomSelectArtifacts);

        sk.Select.SelectSkill(Helper);
        sk.Select.SelectSkill(Helper);
        // The helper has two levels, so the third pick leaves it at 2.
        sk.Select.SelectSkill(Helper);
        sk.Select.SelectSkill(9001);
        Assert.Equal(2, sk.Select.selectAssistantSkillIds[Helper]);
        Assert.DoesNotContain(Helper, sk.Select.randomSelectSkillIds);
        // 2 is the helper at level 2 and 7 the artifact 6002. The 5 of the replaced artifact and
        // the 100 of the normal skill are absent.
        Assert.Equal([2, 7], sk.Select.GetSkillOptionInfos().Select(o => o.val1));
    }
}
