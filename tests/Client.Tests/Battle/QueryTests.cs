/*
 * Checks how characters are found by distance, team and chance, and how the character field hands
 * out its cells. The query tests place characters by hand and ask for team 700, the hero's side,
 * or 800, the slimes'. The mob queries pass over neutral boxes, while the queries for the nearest
 * or a random enemy with boxes can return one. The field test needs no battle, as it works on a
 * grid of cells alone.
 */
namespace Zor.Client.Tests.Battle;

public sealed class QueryTests
{
    [Fact]
    public void Nearest_and_in_range_skip_the_dead_and_other_teams_and_ties_go_to_the_earlier_character()
    {
        using var battle = new BattleFixture();
        battle.AddHero();
        var left = battle.AddSlime(new Vector3(-2, 0, 0));
        var right = battle.AddSlime(new Vector3(2, 0, 0));
        var far = battle.AddSlime(new Vector3(0, 0, 9));
        // The slimes are held still, or they would walk to the hero and spoil the distances, above
        // all the tie between left and right at 2 units.
        foreach (var mob in new[] { left, right, far })
            mob.EnableMove(false);
        var box = battle.Chars.AddObject(BattleFixture.Box)!;
        // The box is nearest of all at 1 unit, so the mob queries that return left have clearly
        // passed over it.
        box.SetPos(new Vector3(0, 0, 1), isUpdateTransform: true);

        var pos = battle.Chars.posSystem;
        Assert.Same(left, pos.GetNearstPosMobs(800, Vector3.Zero, 5));
        Assert.Same(left, pos.GetFirstPosMob(800));
        // From Z 20 the closest slime is far, 11 units away and outside the range of 5.
        Assert.Null(pos.GetNearstPosMobs(800, new Vector3(0, 0, 20), 5));
        // No step follows, so left is still waiting to be removed; the mob queries must skip it
        // already.
        left.Die();
        Assert.Same(right, pos.GetNearstPosMobs(800, Vector3.Zero, 5));
        Assert.Same(right, pos.GetNearPosMobs(800, Vector3.Zero, 5));
        // Neutral objects and the dying count for the aiming queries.
        Assert.Same(box, battle.Chars.GetNearstEnemyWithBox(700, Vector3.Zero));
        Assert.Equal(3, battle.Chars.CountEnemy(700));
        Assert.Equal(2, battle.Chars.CountTeam(800));
        Assert.Equal(2, battle.Chars.CountEnemy(BattleFixture.Slime));

        var angle = battle.Chars.GetNearstEnemyLookAngle(700, Vector3.Zero, new Vector3(1, 2, 3));
        // The box lies straight ahead on Z, which is yaw 0; once it is gone the nearest is right
        // on the X axis, yaw 90. The vectors passed in have Y 2 and 1, so handing one back would
        // fail.
        Assert.Equal(0f, angle.Y, 0.01f);
        box.Die();
        battle.Steps(1);
        Assert.Equal(90f, battle.Chars.GetNearstEnemyLookAngle(700, Vector3.Zero, Vector3.One).Y, 0.01f);
        Assert.Same(right, battle.Chars.GetNearstEnemyWithBox(700, Vector3.Zero));
    }

    [Fact]
    public void Random_picks_take_each_candidate_about_equally()
    {
        using var battle = new BattleFixture();
        var a = battle.AddSlime(new Vector3(1, 0, 0));
        var b = battle.AddSlime(new Vector3(-1, 0, 0));
        battle.AddSlime(new Vector3(30, 0, 0));
        // The slime at 30 units has no entry, so picking it from outside the range would throw at
        // the lookup.
        var counts = new Dictionary<ZorChar, int> { [a] = 0, [b] = 0 };
        for (var i = 0; i < 400; i++)
        {
            counts[battle.Chars.posSystem.GetNearPosMobs(800, Vector3.Zero, 5)!]++;
            Assert.NotNull(battle.Chars.GetRandomEnemyWithBox(700, Vector3.Zero, 5));
        }
        // An even choice gives about 200 of 400 with a spread near 10, so these limits allow five
        // times that.
        Assert.InRange(counts[a], 150, 250);
        // Asked on behalf of the slimes' own team there is no enemy to pick, which gives null.
        Assert.Null(battle.Chars.GetRandomEnemyWithBox(800, Vector3.Zero, 5));
    }

    [Fact]
    public void The_character_field_hands_out_each_free_cell_once_and_then_reports_itself_full()
    {
        var field = new ZorCharField();
        field.resetField(3, 2);
        Assert.Equal((6, 6), (field.total, field.fieldDatas.Count));
        // Three by two makes six cells, and (2, 1) is the last, at index 5.
        Assert.Equal((2, 1), field.Get(2, 1).pos);
        Assert.Same(field.fieldDatas[5], field.Get(2, 1));
        field.SetCharuID(1, 0, 700);
        Assert.Equal(1, field.CharCountOnField());

        var given = new HashSet<(int, int)>();
        // One cell is already taken by uid 700, so the loop ends after five. Adding to the set
        // fails if a cell is handed out twice.
        for (var uid = 1; field.isAbleAddChar(); uid++)
            Assert.True(given.Add(field.NewPosition(uid)));
        Assert.Equal(5, given.Count);
        Assert.DoesNotContain((1, 0), given);
        Assert.Equal(6, field.CharCountOnField());
        // With no cell left the answer is (-1, -1), not an exception, so callers have to check for
        // it.
        Assert.Equal((-1, -1), field.NewPosition(99));

        field.resetField(2, 2);
        Assert.Equal(0, field.CharCountOnField());
    }
}
