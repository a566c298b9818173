/*
 * Checks the battle camera's field of view and tuning steps, and the damage meter from its
 * counters to the rows on its screen. Each test that needs an engine creates its own ViewFixture,
 * then sets up nodes, runs a frame where a component has to react, and reads the result. Screen
 * size and the skill table are static, so the tests that change them restore them in a finally
 * block. The Skill helper at the end builds skill data for these tests and for the skill slot
 * tests.
 */
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Battle.View;

public sealed class CameraAndMeterTests
{
    [Fact]
    public void A_narrower_screen_widens_the_vertical_view_to_keep_the_designed_width()
    {
        // The ratio is 0.45 / 0.5625 = 0.8. Keeping the width means dividing the half-angle's
        // tangent by it: tan 30° / 0.8 = 0.722, whose angle is 35.8°, doubled to 71.6°.
        Assert.Equal(71.6f, CamCrossFov._calc_width_fixed_fov(60f, (1080f / 2400f) / (720f / 1280f)), 0.1f);
        using var view = new ViewFixture();
        Diorama.Screen.SetSize(1080, 2400);
        try
        {
            var rig = new Node("Rig");
            var camera = new Node("Cam").AddComponent<Camera>();
            camera.Node.SetParent(rig, keepWorldPlace: false);
            camera.FieldOfView = 60;
            var fit = rig.AddComponent<CamCrossFov>();
            // The component corrects the child camera during a frame, so the parent link and the
            // 60 degree start value must be in place before this.
            view.Engine.Frames(1);
            Assert.Equal(71.6f, camera.FieldOfView, 0.1f);
        }
        finally
        {
            // The size is shared by whatever runs next, so it goes back to the design values even
            // when an assertion fails.
            Diorama.Screen.SetSize(Diorama.Screen.DesignWidth, Diorama.Screen.DesignHeight);
        }
    }

    [Fact]
    public void The_rig_follows_its_target_and_the_tuning_steps_keep_the_view_in_range()
    {
        using var view = new ViewFixture();
        var rig = view.Camera;
        var hero = new Node("Hero") { Position = new Vector3(4, 0, 9) };
        rig.Target = hero;
        view.Engine.Frames(1);
        Assert.Equal(hero.Position, rig._LookAt!.Position);
        // The hero (a head's top about 1.5 units up) stands near the middle, seen from above at a slant, a twelfth of the screen tall.
        var feet = rig.GetUiPosFrom3D(hero.Position);
        // Screen Y grows downward, so the feet have the larger Y and feet minus head is a positive
        // height.
        var head = rig.GetUiPosFrom3D(hero.Position + new Vector3(0, 1.5f, 0));
        Assert.InRange(feet.X, 355, 365);
        Assert.InRange(feet.Y, 580, 760);
        Assert.InRange((feet.Y - head.Y) / Diorama.Screen.Height, 1 / 14f, 1 / 10f);

        rig._3DCam!.FieldOfView = 169;
        rig.FovUp();
        Assert.Equal(170, rig.Fov);
        rig._3DCam.FieldOfView = 2;
        rig.FovDown();
        // The first step down from 2 already may reach 1; the second proves that the view stops
        // there.
        rig.FovDown();
        Assert.Equal(1, rig.Fov);
        // Read before the step, since DistanceIn changes this same position.
        var z = rig._Cam!.LocalPosition.Z;
        rig.DistanceIn();
        Assert.Equal(z - rig._DistStep, rig._Cam.LocalPosition.Z);
        rig.ChangePerspective();
        Assert.True(rig._3DCam.Orthographic);
        rig.ChangePerspective();
        Assert.False(rig._3DCam.Orthographic);
    }

    [Fact]
    public void The_meter_counts_each_skill_from_when_it_was_added_on_the_stage_clock()
    {
        using var view = new ViewFixture();
        var spawn = new Node("Spawn").AddComponent<ZorSpawnManager>();
        var meter = new Node("Meter").AddComponent<ZorSKillDPS>();
        meter.Spawn = spawn;
        spawn.curTime = 250;
        meter.AddSkill(7);
        // Adding a skill again is accepted, and it still has a single entry under its id.
        meter.AddSkill(7);
        meter.UpdateDps();
        // No time has passed since the skill was added, so the rate must be 0 rather than the
        // result of a division by zero.
        Assert.Equal(0, meter.skillDpsInfos[7].dps);
        meter.addSkillDamage(7, 3000, isCritical: true);
        meter.addSkillDamage(7, 2000, isCritical: false);
        // Skill 8 was never added, so its damage is dropped and creates no entry.
        meter.addSkillDamage(8, 999, isCritical: false);
        // The clock falls from 250 to 240, which counts as 10 seconds: 5000 / 10 = 500.
        spawn.curTime = 240;
        meter.UpdateDps();
        var info = meter.skillDpsInfos[7];
        Assert.Equal((2, 1, 5000, 500f), (info.totalCount, info.criticalCount, info.totalDamage, info.dps));
        Assert.False(meter.skillDpsInfos.ContainsKey(8));
    }

    /// <summary>
    /// 12.5 goes to the even 12, where rounding half up would give 13; 13.5 goes to 14 under both
    /// rules.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 30f, "<size=52>75</size>% (30/s)")]
    [InlineData(0.125f, 10f, "<size=52>12</size>% (10/s)")]
    [InlineData(0.135f, 10f, "<size=52>14</size>% (10/s)")]
    [InlineData(0f, 0f, "<size=52>0</size>% (0/s)")]
    public void A_row_shows_the_share_rounded_half_to_even_and_the_damage_per_second(float share, float dps, string text) =>
        Assert.Equal(text, UIDPSElement.FormatDps(share, dps));

    [Fact]
    public void The_meter_screen_lists_the_chosen_attack_skills_with_their_shares()
    {
        using var view = new ViewFixture();
        ClientStaticData.SkillDatas[901] = Skill(901, "Heal");
        ClientStaticData.SkillDatas[902] = Skill(902, "Heal");
        try
        {
            var screen = view.Screen(BattleViewTemplates.DpsPath, DamageMeterTemplates.DamageMeter);
            screen.SetVisible(true);
            var meter = new Node("Meter").AddComponent<ZorSKillDPS>();
            // The entries carry no rate of their own: 300 of 400 damage is the 75 % share, and 300
            // over the 10 seconds from 0 to 10 is 30/s.
            meter.skillDpsInfos[901] = new DPSInfo { totalDamage = 300, startTime = 0 };
            meter.skillDpsInfos[902] = new DPSInfo { totalDamage = 100, startTime = 0 };
            var spawn = new Node("Spawn").AddComponent<ZorSpawnManager>();
            spawn.curTime = 10;
            meter.Spawn = spawn;
            screen.SetDPS(new Dictionary<int, int> { [901] = 2, [902] = 1 }, meter);
            view.Engine.Frames(1);
            // ToList fixes the set of row objects, so the later check reads new texts from these
            // same rows.
            var shown = screen._Elements.Where(row => row.Node.ActiveSelf).ToList();
            Assert.Equal(2, shown.Count);
            Assert.Equal("<size=52>75</size>% (30/s)", shown[0]._DPS!.Text);
            Assert.Equal("<size=52>25</size>% (10/s)", shown[1]._DPS!.Text);
            Assert.Equal(0.75f, shown[0]._Slider!.Value, 0.001f);

            // Nothing dealt yet: every row reads 0 %.
            meter.skillDpsInfos[901].totalDamage = meter.skillDpsInfos[902].totalDamage = 0;
            // The total is now 0, so the share has no valid divisor and must still come out as 0.
            screen.SetDPS(new Dictionary<int, int> { [901] = 2, [902] = 1 }, meter);
            Assert.All(shown, row => Assert.StartsWith("<size=52>0</size>%", row._DPS!.Text));

            view.Ui.Tap(screen._CloseBt!);
            Assert.False(screen.Node.ActiveSelf);
        }
        finally
        {
            ClientStaticData.SkillDatas.Clear();
        }
    }

    /// <summary>
    /// Level numbers start at 1, so level 6 is index 5 of the array. The partner is stored only
    /// there: with fewer than six levels, or with 0 as partner, no level gets a condition.
    /// </summary>
    internal static SkillData Skill(int id, string name, SkillType type = SkillType.Normal, int levels = 5, int acceptPartner = 0) => new()
    {
        Id = id,
        Name = name,
        SkillType = type,
        Levels = Enumerable.Range(1, levels).Select(level => new LevelData
        {
            AcceptCondition = level == 6 && acceptPartner != 0 ? new AcceptCondition { SkillId = acceptPartner } : null,
        }).ToArray(),
    };
}
