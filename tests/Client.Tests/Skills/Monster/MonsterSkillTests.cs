/*
 * Casts monster skills by id against levels built in the test and checks the projectiles they
 * release. Each test registers its packs, writes the level into the static skill table, casts
 * through the rig and runs the engine past the last delay. The rig's packs stand still and live
 * ten seconds unless edited, so packs from different moments can be counted together, still at the
 * place and angle they were released with. CastsLeft shows whether the cast object has also gone,
 * which matters for skills that go on working after the cast call returns.
 */
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Skills.Monster;

public sealed class MonsterSkillTests
{
    const int Main = 501;
    const int Second = 502;
    const int Link = 503;

    /// <summary>
    /// The fan is centred on the facing with a half width in whole degrees: four shots at 15 span
    /// 45, half of which is cut to 22, so they run -22, -7, 8, 23. A count of zero releases
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 15, new float[] { 0 })]
    [InlineData(3, 15, new float[] { -15, 0, 15 })]
    [InlineData(4, 15, new float[] { -22, -7, 8, 23 })]
    [InlineData(0, 15, new float[0])]
    public void SpreadShot_fans_round_the_casters_facing_in_one_frame_at_the_player(int count, int spacing, float[] yaws)
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        MonsterSkillRig.Skill(22103, new LevelData { EffectId = Main, EffectCount = count, Opt1 = spacing, DamagePercent = 150 });
        rig.Face(30);

        rig.Cast(22103);

        // No frame has run since the cast, so the whole fan must come out within the cast call
        // itself.
        Assert.Equal(yaws, rig.Yaws(Main, heading: 30));
        Assert.All(rig.Of(Main), p =>
        {
            // 150 percent of the attack of 200 is 300.
            Assert.Equal(MonsterSkillRig.Att * 3 / 2, (int)p.param.skillParam.damage);
            Assert.Equal(rig.Hero.uID, p.targetUID);
            Assert.Equal(ZorConst.Local_TeamMob, p.teamID);
            Assert.Equal(1, p.param.skillParam.skillLevel);
        });
        // The cast object goes on the next frame, not within the call.
        rig.Engine.Frames(1);
        Assert.False(rig.CastsLeft);
    }

    [Fact]
    public void A_cast_keeps_its_casters_uid_team_and_attack_after_the_caster_dies_and_its_slot_is_taken_again()
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        // With three packs half a second apart, the caster can be removed after the first and
        // before the other two.
        MonsterSkillRig.Skill(22101, new LevelData { EffectId = Main, EffectCount = 3, EffectCoolTime = 0.5f, DamagePercent = 50 });
        var uid = rig.Mob.uID;
        var place = rig.Mob.GetPos();

        rig.Cast(22101);
        rig.Engine.Frames(3);
        rig.Sk.Fx.Chars.RemoveItem(rig.Mob);
        rig.Engine.Frames(3);
        // The newcomer differs in attack and place. A cast that read its caster again would deal
        // 4500 instead of 100, or release its packs at (5, 0, 5).
        var other = rig.AddMob(new Vector3(5, 0, 5), att: 9000);
        rig.Engine.Seconds(1.5);

        var packs = rig.Of(Main);
        Assert.Equal(3, packs.Length);
        Assert.All(packs, p =>
        {
            Assert.Equal(uid, p.ownerUID);
            Assert.Equal(ZorConst.Local_TeamMob, p.teamID);
            Assert.Equal(MonsterSkillRig.Att / 2, (int)p.param.skillParam.damage);
            Assert.Equal(place, p.shotPos);
        });
        // The new monster has a uid of its own, so the owner check above does tell the two apart.
        Assert.NotEqual(uid, other.uID);
        Assert.False(rig.CastsLeft);
    }

    /// <summary>
    /// Opt1 to Opt3 act as tenths of a unit. Pair i, counted from 0, lies at x = i and -i and at z
    /// = 0.5 + i, so the third pair is at (2, 0, 2.5) and (-2, 0, 2.5). The first pair falls on one
    /// spot.
    /// </summary>
    [Fact]
    public void BladeBombardment_opens_mirrored_pairs_into_a_V_after_a_harmless_mark()
    {
        using var rig = new MonsterSkillRig(mobAt: Vector3.Zero);
        rig.Pack(Main);
        rig.Pack(Link);
        MonsterSkillRig.Skill(21001, new LevelData
        {
            EffectId = Main,
            DamagePercent = 100,
            Opt1 = 10,
            Opt2 = 10,
            Opt3 = 5,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 3, CreateDelay = 0.2f, CoolTime = 0.1f },
        });
        // Facing 0 at the origin makes the caster's own axes the world's, so the places below can
        // be read as plain offsets.
        rig.Face(0);

        rig.Cast(21001);
        // The mark deals nothing although the level says 100 percent; that damage belongs to the
        // links.
        Assert.Equal(0f, Assert.Single(rig.Of(Main)).param.skillParam.damage);
        rig.Engine.Seconds(1);

        Assert.Equal([new(0, 0, 0.5f), new(0, 0, 0.5f), new(1, 0, 1.5f), new(-1, 0, 1.5f), new(2, 0, 2.5f), new(-2, 0, 2.5f)], rig.Places(Link, Vector3.Zero));
        Assert.All(rig.Of(Link), p => Assert.Equal(MonsterSkillRig.Att, (int)p.param.skillParam.damage));
    }

    [Fact]
    public void Tal_Explosion_walks_its_blasts_toward_where_the_player_stood()
    {
        using var rig = new MonsterSkillRig(mobAt: new Vector3(0, 0, 10));
        rig.Pack(Main);
        MonsterSkillRig.Skill(22110, new LevelData { EffectId = Main, EffectCount = 3, EffectCoolTime = 0.1f, Opt1 = 2, DamagePercent = 100 });

        rig.Cast(22110);
        // The hero leaves after the cast but before the blasts are done. They must still go
        // straight down the z axis to his old place, 2 units further each time, so the direction
        // has to be fixed at the cast.
        rig.Hero.SetPos(new Vector3(8, 0, 0), isUpdateTransform: true);
        rig.Engine.Seconds(0.5);

        Assert.Equal([new(0, 0, -2), new(0, 0, -4), new(0, 0, -6)], rig.Places(Main, new Vector3(0, 0, 10)));
        Assert.Equal([180f, 180f, 180f], rig.Yaws(Main));
    }

    /// <summary>
    /// Both skills get the same numbers and differ only in id and pack, so the different yaws at
    /// the end come from their classes.
    /// </summary>
    [Fact]
    public void Ground_strikes_land_round_the_player_and_only_the_flame_takes_the_casters_facing()
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        rig.Pack(Second);
        MonsterSkillRig.Skill(21101, new LevelData { EffectId = Main, EffectCount = 6, EffectCoolTime = 0.05f, Opt1 = 2, DamagePercent = 100 });
        MonsterSkillRig.Skill(22154, new LevelData { EffectId = Second, EffectCount = 6, EffectCoolTime = 0.05f, Opt1 = 2, DamagePercent = 100 });
        rig.Face(70);

        rig.Cast(21101);
        rig.Cast(22154);
        rig.Engine.Seconds(0.5);

        foreach (var id in new[] { Main, Second })
        {
            Assert.Equal(6, rig.Of(id).Length);
            // The hero is at the origin, so the flat length is the distance from him. Strikes fall
            // between 0.1 and Opt1 = 2 units away; the extra 0.001 allows for float error.
            Assert.All(rig.Of(id), p => Assert.InRange(new Vector2(p.shotPos.X, p.shotPos.Z).Length(), 0.099f, 2.001f));
            Assert.All(rig.Of(id), p => Assert.Equal(rig.Hero.uID, p.targetUID));
        }
        Assert.All(rig.Yaws(Main), y => Assert.Equal(0f, y));
        Assert.All(rig.Yaws(Second), y => Assert.Equal(70f, y));
    }

    [Fact]
    public void Ya_GroundExplosion_blasts_at_the_caster_then_near_the_player()
    {
        using var rig = new MonsterSkillRig(mobAt: new Vector3(0, 0, 8));
        rig.Pack(Main);
        rig.Pack(Link);
        MonsterSkillRig.Skill(22001, new LevelData
        {
            EffectId = Main,
            DamagePercent = 100,
            OptF1 = 1.5f,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 4, CreateDelay = 0.3f, CoolTime = 0.1f, EffectScale = 2f },
        });

        rig.Cast(22001);
        rig.Engine.Seconds(1);

        // The first blast is measured from the caster and the links from the hero at the origin,
        // so the two places cannot be confused.
        Assert.Equal([Vector3.Zero], rig.Places(Main, new Vector3(0, 0, 8)));
        Assert.Equal(4, rig.Of(Link).Length);
        // OptF1 = 1.5 is the outer limit of the scatter, and 0.1 the inner one.
        Assert.All(rig.Of(Link), p => Assert.InRange(p.shotPos.Length(), 0.099f, 1.501f));
        Assert.All(rig.Of(Link), p => Assert.Equal(new Vector3(2), p.param.skillParam.scale));
    }

    /// <summary>
    /// With no bombs the launchers must still appear and the cast must still end.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void TAD_Bombing_sets_its_launchers_at_the_casters_shoulders_and_drops_two_volleys(int bombs)
    {
        using var rig = new MonsterSkillRig(mobAt: Vector3.Zero);
        // The launcher pack ids are constants of the skill class, not part of the level, so they
        // are registered under those names.
        rig.Pack(ZorMobSkillTAD_Bombing.RightPack);
        rig.Pack(ZorMobSkillTAD_Bombing.LeftPack);
        rig.Pack(Main);
        rig.Hero.SetPos(new Vector3(0, 0, -6), isUpdateTransform: true);
        MonsterSkillRig.Skill(22166, new LevelData { EffectId = Main, EffectCount = bombs, EffectCoolTime = 0.05f, Opt1 = 2, OptF1 = 0.5f, DamagePercent = 100, EffectScale = 1.5f });
        rig.Face(90);

        rig.Cast(22166);
        rig.Engine.Seconds(1.5);

        // Facing 90: forward is +x and right is -z.
        Assert.Equal([new(1, 2.5f, -1.3f)], rig.Places(ZorMobSkillTAD_Bombing.RightPack, Vector3.Zero));
        Assert.Equal([new(1, 2.5f, 1.3f)], rig.Places(ZorMobSkillTAD_Bombing.LeftPack, Vector3.Zero));
        // The launchers come out at twice the level's EffectScale: 1.5 gives 3.
        Assert.Equal(new Vector3(3), rig.Of(ZorMobSkillTAD_Bombing.RightPack)[0].param.skillParam.scale);
        // EffectCount is the size of one volley, so five bombs make ten packs.
        Assert.Equal(2 * bombs, rig.Of(Main).Length);
        Assert.All(rig.Of(Main), p => Assert.InRange(Vector3.Distance(p.shotPos, new Vector3(0, 0, -6)), 0.099f, 2.001f));
        Assert.False(rig.CastsLeft);
    }

    [Fact]
    public void Rush_turns_to_the_player_for_its_blow_and_sends_its_links_the_way_it_faced_before()
    {
        // The hero at the origin lies at -x from the monster, yaw -90, while the monster faces 0.
        // The two headings differ, which shows which one each pack took.
        using var rig = new MonsterSkillRig(mobAt: new Vector3(4, 0, 0));
        rig.Pack(Main);
        rig.Pack(Link);
        MonsterSkillRig.Skill(22115, new LevelData
        {
            EffectId = Main,
            DamagePercent = 100,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 2, CreateDelay = 0.1f, CoolTime = 0.1f },
        });
        rig.Face(0);

        rig.Cast(22115);
        rig.Engine.Seconds(0.5);

        Assert.Equal([-90f], rig.Yaws(Main));
        Assert.Equal([0f, 0f], rig.Yaws(Link));
        // Both the blow and its links carry the caster itself as their target, not the player.
        Assert.All(rig.Live, p => Assert.Equal(rig.Mob.uID, p.targetUID));
    }

    /// <summary>
    /// The stings start at 0.1 seconds and follow every 0.2, so there is one at 0.2 seconds and all
    /// three well before 0.8. Opt1 is the angle between neighbours: three stings at 20 run from -20
    /// to 20.
    /// </summary>
    [Fact]
    public void LMB_Sting_sweeps_its_link_stings_across_a_fan_one_at_a_time()
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        rig.Pack(Link);
        MonsterSkillRig.Skill(22141, new LevelData
        {
            EffectId = Main,
            DamagePercent = 100,
            Opt1 = 20,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 3, CreateDelay = 0.1f, CoolTime = 0.2f },
        });

        rig.Cast(22141);
        rig.Engine.Seconds(0.2);
        Assert.Single(rig.Of(Link));
        rig.Engine.Seconds(0.6);

        Assert.Equal([0f], rig.Yaws(Main, heading: 180));
        Assert.Equal([-20f, 0f, 20f], rig.Yaws(Link, heading: 180));
        Assert.All(rig.Of(Link), p => Assert.Equal(MonsterSkillRig.Att, (int)p.param.skillParam.damage));
    }

    [Fact]
    public void LMB_CurrentFlow_zig_zags_each_pack_after_a_straight_first_leg()
    {
        using var rig = new MonsterSkillRig();
        // The pack has to move, since its heading is read from its move vector, but slowly enough
        // to stay close by.
        rig.Pack(Main, p =>
        {
            p.move.on = true;
            p.move.speed = 0.01f;
        });
        MonsterSkillRig.Skill(22144, new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100, Opt1 = 0, OptF1 = 0.3f, OptF2 = 0.5f });
        rig.Face(0);
        // Yaw 0 points along +z and 90 along +x, so x goes first in Atan2. The angle at release
        // would not show the later turns, so it is not used.
        float Heading()
        {
            var v = rig.Sk.Fx.Projectiles.GetMoveVector(rig.Of(Main)[0]);
            return MonsterSkillRig.Relative(MathF.Atan2(v.X, v.Z) * 180 / MathF.PI);
        }

        rig.Cast(22144);
        // The first leg lasts OptF1 = 0.3 seconds and the next OptF2 = 0.5, so the checks at 0.2,
        // 0.5 and 1.0 seconds each fall inside a different leg: 0, 45 and -45.
        rig.Engine.Seconds(0.2);
        Assert.Equal(0f, Heading());
        rig.Engine.Seconds(0.3);
        Assert.Equal(45f, Heading());
        rig.Engine.Seconds(0.5);
        Assert.Equal(-45f, Heading());
        // The turning does not go on for ever: by now the cast has ended, and the pack keeps the
        // heading of its last turn.
        rig.Engine.Seconds(4);
        Assert.Equal(45f, Heading());
        Assert.False(rig.CastsLeft);
    }

    [Fact]
    public void ZakhuZapperSting_dashes_its_caster_along_its_facing_after_the_sting()
    {
        using var rig = new MonsterSkillRig(mobAt: Vector3.Zero);
        // The hero stands off the dash line, so a caster that went for him instead of along its
        // facing would show it in z.
        rig.Hero.SetPos(new Vector3(0, 0, -8), isUpdateTransform: true);
        rig.Pack(Main);
        MonsterSkillRig.Skill(21201, new LevelData { EffectId = Main, DamagePercent = 100, Opt1 = 200, Opt2 = 300, OptF1 = 0.2f, OptF2 = 1f });
        rig.Face(90);
        // Keeps the monster's ordinary movement out of the result, so the distance covered is the
        // dash.
        rig.Mob.EnableMove(false);

        rig.Cast(21201);
        // Just short of OptF1 = 0.2 seconds, so the caster must not have moved yet.
        rig.Engine.Seconds(0.15);
        Assert.Equal(0f, rig.Mob.GetPos().X, 2);
        rig.Engine.Seconds(1);

        var moved = rig.Mob.GetPos();
        Assert.True(moved.X > 2f, moved.ToString());
        Assert.Equal(0f, moved.Z, 1);
    }

    [Fact]
    public void IceOrb_rings_step_round_its_orb_and_end_with_it_even_when_its_slot_is_taken_again()
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        // Links live only a few frames, so they cannot be counted at the end; Watch picks them up
        // as they appear.
        rig.Pack(Link, p => p.lifetime = 0.05f);
        MonsterSkillRig.Skill(22131, new LevelData
        {
            EffectId = Main,
            EffectCount = 1,
            DamagePercent = 100,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 7, CreateDelay = 0.3f, CoolTime = 0.02f, DamageFactor = 1 },
        });
        var yaws = new List<float>();
        var seen = new HashSet<int>();
        // Looks after every frame, and the set of uids lets each link in once however many frames
        // it lives. What is gathered stays in yaws across calls, which allows the comparison
        // before and after the orb is gone.
        void Watch(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                rig.Engine.Frames(1);
                foreach (var p in rig.Of(Link).Where(p => seen.Add(p.uID)))
                {
                    yaws.Add(p.shotAngle.Y);
                    // The orb's link factor is a percent, so 1 gives 2 points from an attack of
                    // 200.
                    Assert.Equal(MonsterSkillRig.Att / 100, (int)p.param.skillParam.damage);
                }
            }
        }

        rig.Cast(22131);
        var orb = rig.Of(Main)[0];
        // The orb heads for the player, due south of the monster.
        Assert.Equal([0f], rig.Yaws(Main, heading: 180));
        Watch(1);
        Assert.True(yaws.Count >= 10, yaws.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Seven links share the circle, 360 / 7 or about 51 degrees, and each turns one step back
        // from the one before. Relative brings the difference into range, so passing through 0
        // does not matter.
        Assert.All(yaws.Zip(yaws.Skip(1)), pair => Assert.Equal(-51f, MonsterSkillRig.Relative(pair.Second - pair.First)));

        // The orb goes, and a pack of the same id that the cast never made takes its pooled slot at once.
        rig.Sk.Fx.Projectiles.RemoveItem_Immediate(orb);
        var stranger = rig.Sk.Fx.Fire(Main, null, new Vector3(9, 0, 9));
        // Proves that the new pack really is the orb's old object. Otherwise the check that
        // follows would not cover a reused slot.
        Assert.Same(orb, stranger);
        var before = yaws.Count;
        Watch(1);

        Assert.Equal(before, yaws.Count);
        Assert.False(rig.CastsLeft);
    }

    /// <summary>An orb's and a tornado's link factor is a percent of the caster's attack; only the product is truncated.</summary>
    [Theory]
    [InlineData(22131, 50.5f, 505)]
    [InlineData(22131, 0.5f, 5)]
    [InlineData(22131, 0.05f, 0)]
    [InlineData(22131, 0.7f, 7)]
    [InlineData(22131, 33.3f, 333)]
    [InlineData(22161, 50.5f, 505)]
    [InlineData(22161, 0.5f, 5)]
    [InlineData(22161, 100f, 1000)]
    public void A_link_packs_damage_keeps_the_fraction_of_its_factor(int skillId, float factor, int damage)
    {
        using var rig = new MonsterSkillRig();
        // An attack of 1000 makes a lost fraction visible: 50.5 percent is 505, where a factor cut
        // to 50 first would give 500. A factor of 0.05 gives 0.5, which ends as 0.
        rig.Mob.Mobdata.mobAtt = 1000;
        rig.Pack(Main);
        // Skill 22161 sends its links from the pack after EffectId, and 22131 from EffectId
        // itself, so both are registered for the two to share this test.
        rig.Pack(Main + 1);
        rig.Pack(Link);
        MonsterSkillRig.Skill(skillId, new LevelData
        {
            EffectId = Main,
            EffectCount = 1,
            DamagePercent = 100,
            OptF1 = 0.1f,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 3, CreateDelay = 0.1f, CoolTime = 0.02f, DamageFactor = factor },
        });

        rig.Cast(skillId);
        rig.Engine.Seconds(1);

        var links = rig.Of(Link);
        Assert.NotEmpty(links);
        Assert.All(links, p => Assert.Equal(damage, (int)p.param.skillParam.damage));
    }

    /// <summary>
    /// The emitter lives 0.5 seconds. The cast must still be there at 0.3 and gone by 1.3, though
    /// there is never a link whose end it could wait for.
    /// </summary>
    [Theory]
    [InlineData(22131)]
    [InlineData(22161)]
    public void An_emitter_whose_rings_hold_no_packs_ends_its_cast_when_it_ends(int skillId)
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main, p => p.lifetime = 0.5f);
        rig.Pack(Main + 1, p => p.lifetime = 0.5f);
        rig.Pack(Link);
        MonsterSkillRig.Skill(skillId, new LevelData
        {
            EffectId = Main,
            EffectCount = 1,
            DamagePercent = 100,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 0, CreateDelay = 0f, CoolTime = 0.1f },
        });

        rig.Cast(skillId);
        rig.Engine.Seconds(0.3);
        Assert.True(rig.CastsLeft);
        rig.Engine.Seconds(1);

        Assert.False(rig.CastsLeft);
        Assert.Empty(rig.Of(Link));
    }

    [Fact]
    public void TAD_Tornado_sprays_its_links_by_uneven_steps_from_where_it_drifts()
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        // The drifting tornado is the pack after EffectId. Its 1.5 seconds of life bound the
        // spraying, so the three seconds run below cover all of it.
        rig.Pack(Main + 1, p =>
        {
            p.lifetime = 1.5f;
            p.move.on = true;
            p.move.speed = 0.05f;
        });
        rig.Pack(Link);
        MonsterSkillRig.Skill(22161, new LevelData
        {
            EffectId = Main,
            DamagePercent = 100,
            OptF1 = 0.2f,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 6, CreateDelay = 0.1f, CoolTime = 0.05f, DamageFactor = 50 },
        });

        rig.Cast(22161);
        Assert.Single(rig.Of(Main));
        rig.Engine.Seconds(3);

        var links = rig.Of(Link);
        // Twelve links are two rings of six, which shows that the spraying goes on after the first
        // ring.
        Assert.True(links.Length >= 12);
        // Adding 360 before the remainder keeps a step across 0 positive: from 350 to 20 is 30.
        // The steps vary, so only their range is checked.
        Assert.All(links.Zip(links.Skip(1)), pair => Assert.InRange((pair.Second.shotAngle.Y - pair.First.shotAngle.Y + 360) % 360, 19.5f, 59.5f));
        Assert.All(links, p => Assert.Equal(MonsterSkillRig.Att / 2, (int)p.param.skillParam.damage));
        // The tornado drifts south from the monster at (0, 0, 4); later links leave from nearer the hero.
        Assert.True(links[^1].shotPos.Z < links[0].shotPos.Z - 1f);
        Assert.False(rig.CastsLeft);
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(0, 0)]
    public void HDR_Shooting_bursts_each_shot_where_it_ended_at_full_damage_for_a_factor_of_one(int shots, int perBurst)
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        // The shot ends almost at once and does not move, so the burst place must be the monster's
        // own, (0, 0, 4).
        rig.Pack(Main + 1, p => p.lifetime = 0.01f);
        rig.Pack(Link);
        MonsterSkillRig.Skill(22123, new LevelData
        {
            EffectId = Main,
            DamagePercent = 150,
            Opt1 = shots,
            OptF1 = 0.1f,
            OptF2 = 0.2f,
            LinkEffect = new LinkEffect { EffectId = Link, Count = 4, CreateDelay = 0.2f, CoolTime = 0f, DamageFactor = 1 },
        });

        rig.Cast(22123);
        rig.Engine.Seconds(2);

        Assert.Single(rig.Of(Main));
        var bursts = rig.Of(Link);
        // Two shots with four links each make eight. Without shots there are no bursts, but the
        // first pack still appears and the cast still ends.
        Assert.Equal(shots * perBurst, bursts.Length);
        Assert.All(bursts, p => Assert.Equal(new Vector3(0, 0, 4), p.shotPos));
        // Here a link factor of 1 means the full 150 percent, 300 points, unlike the orb and the
        // tornado, where it would be one percent.
        Assert.All(bursts, p => Assert.Equal(MonsterSkillRig.Att * 3 / 2, (int)p.param.skillParam.damage));
        Assert.False(rig.CastsLeft);
    }

    [Theory]
    [InlineData(22101)]
    [InlineData(22103)]
    [InlineData(22131)]
    [InlineData(22166)]
    public void Without_the_player_a_cast_releases_nothing_and_logs_nothing(int skillId)
    {
        using var rig = new MonsterSkillRig();
        rig.Pack(Main);
        MonsterSkillRig.Skill(skillId, new LevelData { EffectId = Main, EffectCount = 2, DamagePercent = 100 });
        rig.Sk.Fx.Chars.RemoveItem(rig.Hero);
        // Lets the removal take effect before the cast looks for the player.
        rig.Engine.Frames(2);

        rig.Cast(skillId);
        rig.Engine.Seconds(1);

        Assert.Empty(rig.Live);
        Assert.False(rig.CastsLeft);
    }

    [Fact]
    public void A_level_the_table_lacks_releases_nothing()
    {
        using var rig = new MonsterSkillRig();
        // Has to be announced before the cast, as the missing level is reported as an error.
        rig.Engine.ExpectError("cannot found SkillLevel");
        rig.Pack(Main);
        MonsterSkillRig.Skill(22101, new LevelData { EffectId = Main, DamagePercent = 100 });

        // Calls UseSkill directly because the rig's Cast fixes the level at 1, the only one the
        // rig's Skill stores.
        rig.Sk.Skills.UseSkill(rig.Mob, 22101, 2);
        rig.Engine.Seconds(0.5);

        Assert.Empty(rig.Live);
        Assert.False(rig.CastsLeft);
    }
}
