/*
 * Checks the battle ground built by ZorWorldController and the places where ZorSpawnPosition puts
 * monsters. The grid and spawn point tests use a small bare world from the World helper, while the
 * meadow test instantiates a real world template to look at its props. Tiles move when the engine
 * runs frames, so a test sets the target first, then advances frames and reads the tile positions.
 */
using Zor.Templates;

namespace Zor.Client.Tests.Battle.Stage;

/// <summary>The battle world: the wrapped ground, its props and lean, its spawn points and where monsters appear.</summary>
public sealed class WorldTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each runs in its own engine
    /// scope, which Dispose closes.
    /// </summary>
    readonly EngineScope engine = new(7);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The values are set on the template before it is instantiated, so the copy already has them
    /// when it builds its tiles. The defaults give a grid of 3 x 10 = 30 units a side.
    /// </summary>
    static ZorWorldController World(int tileCount = 3, float tileSize = 10f, float viewSize = 15f)
    {
        var template = Node.Template("world");
        var world = template.AddComponent<ZorWorldController>();
        world._TileCnt = tileCount;
        world._TileSize = tileSize;
        world._ViewSize = viewSize;
        world._TileTemplates = [Node.Template("tile")];
        return EngineObject.Instantiate(template).GetComponent<ZorWorldController>()!;
    }

    [Fact]
    public void The_grid_covers_its_square_and_a_far_target_pulls_one_grid_length_a_frame_until_within_the_view()
    {
        var world = World();
        Assert.Equal(9, world.tiles.Count);
        Assert.Equal(30f, world.totalSize);
        Assert.Equal([0f, 10f, 20f], world.tiles.Select(static t => t.Position.X).Distinct().Order());
        Assert.Equal([0f, 10f, 20f], world.tiles.Select(static t => t.Position.Z).Distinct().Order());

        var target = new Node("target") { Position = new Vector3(100, 0, 0) };
        world.ChasingTarget = target;
        engine.Frames(1);
        // One frame moves the whole grid by its length of 30: columns 0, 10 and 20 become 30, 40
        // and 50.
        Assert.Equal([30f, 40f, 50f], world.tiles.Select(static t => t.Position.X).Distinct().Order());
        // Two more moves are enough: the columns reach 90, 100 and 110, all within 15 of the
        // target at 100. The remaining frames show that they then stay there.
        engine.Frames(5);
        Assert.All(world.tiles, tile => Assert.InRange(tile.Position.X, 100f - 15f, 100f + 15f));
    }

    [Fact]
    public void Spawn_points_count_from_one_and_one_past_the_last_is_refused()
    {
        var world = World();
        world._SpawnPoint = [new Node("a") { Position = new Vector3(5, 0, 5) }, new Node("b") { Position = new Vector3(-5, 0, 9) }];
        var pos = new Vector3(1, 2, 3);

        // There are two points, so 3 is past the end; the caller's position must come back
        // untouched.
        Assert.False(world.GetSpawnPoint(3, 2f, ref pos));
        Assert.Equal(new Vector3(1, 2, 3), pos);
        Assert.True(world.GetSpawnPoint(2, 2f, ref pos));
        // Number 2 is the second node, and the result lies within the radius of 2 round it. The
        // small excess allows for float rounding.
        Assert.InRange(Vector3.Distance(pos, new Vector3(-5, 0, 9)), 0f, 2.0001f);
        Assert.Equal(0f, pos.Y);
    }

    [Fact]
    public void A_meadow_tile_shows_about_a_third_of_its_props_and_they_lean_with_the_world()
    {
        var world = EngineObject.Instantiate(WorldTemplates.Build(WorldTemplates.Worlds.Meadow)).GetComponent<ZorWorldController>()!;
        engine.Frames(1);
        var props = world.tiles.SelectMany(static tile => tile.GetComponent<ZorWorldTile>()!.props).ToList();
        var shown = props.Count(static prop => prop.ActiveSelf);

        // Which props show is left to chance, so the bounds of a sixth and a half leave room round
        // the expected third.
        Assert.InRange(shown, props.Count / 6, props.Count / 2);
        var lean = props.First(static prop => prop.ActiveSelf).GetComponent<AutoLean>()!;
        // Taking off a full turn brings the angle to the scale of _LeanAngle: a lean of -30 would
        // read as 330.
        Assert.Equal(world._LeanAngle, Rotation.ToEuler(lean._LeanTransform!.Rotation).X - 360f, 2);
    }

    [Fact]
    public void New_monsters_appear_on_the_ring_round_the_hero_and_warped_ones_ahead_of_where_it_looks()
    {
        var spawner = new Node("spawn").AddComponent<ZorSpawnPosition>();
        // Positions are random, so twenty draws are checked. No target is given and the ring lies
        // round the origin, which makes the length of the ground vector the distance to test.
        for (var i = 0; i < 20; i++)
        {
            var at = spawner.GetNewPos(null, 14f);
            Assert.InRange(new Vector2(at.X, at.Z).Length(), 14f - 1.5f, 14f + 1.5f);
        }
        Assert.Equal(spawner.spawnPos, spawner.GetRePos(null, 14f));
    }
}
