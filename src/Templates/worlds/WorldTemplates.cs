using Lib.Common.Engine.Asset;

namespace Zor.Templates;

/// <summary>
/// The battle worlds, at "world:prworld" + stage: an endless ground of tiles wrapped round the hero, each tile
/// with its ground pattern and a handful of props of which about a third show.
/// </summary>
public static class WorldTemplates
{
    /// <summary>Edge of one tile and tiles per side: a 48-unit grid, its half (the wrap distance) well beyond the view.</summary>
    public const float TileSize = 12f;
    public const int TileCount = 4;

    /// <summary>
    /// Each chapter's world by its stage number; the endless stage's seven worlds walk the chapters' scenery in
    /// order; the gold mine is dug in the cavern and the scroll library stands in the ruins.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. Enumerable.Range(1, 7).Select(static n => "prworld" + n), .. "abcdefg".Select(static v => "prworld1000" + v), "prworld2000", "prworld2001"];

    public static void Register()
    {
        foreach (var name in Names)
        {
            Node? made = null;
            BundleTemplates.Register("world:" + name, () => made.OrNull() ?? (made = Special(name, Build(LookOf(name)))));
        }
    }

    /// <summary>The scenery of a world by its template name.</summary>
    public static Look LookOf(string name) => name switch
    {
        "prworld2000" => Worlds.Cavern,
        "prworld2001" => Worlds.Ruins,
        _ when name.StartsWith("prworld1000", StringComparison.Ordinal) => Worlds.Chapters[name[^1] - 'a'],
        _ => Worlds.Chapters[int.Parse(name["prworld".Length..], System.Globalization.CultureInfo.InvariantCulture) - 1],
    };

    /// <summary>The daily stages' worlds carry the component that changes their run; the ore's wave ends in the gold stage's last wave.</summary>
    static Node Special(string name, Node root)
    {
        if (name == "prworld2000")
            root.AddComponent<Zor.Ingame.ZorWorld2000>()._EndWave = 2;
        else if (name == "prworld2001")
            root.AddComponent<Zor.Ingame.ZorWorld2001>();
        return root;
    }

    /// <summary>The colours and props of one world.</summary>
    public sealed record Look(string Name, Color GroundA, Color GroundB, Color Patch, Color Sun, Color Ambient, Func<int, MeshBuilder>[] Props)
    {
        /// <summary>The low blades scattered over every tile, a shade either side of the ground.</summary>
        public Color[] Blades { get; init; } = [];
    }

    public static class Worlds
    {
        public static readonly Look Meadow = new("meadow", Color.Hex("#6E8C58"), Color.Hex("#64804F"), Color.Hex("#7A9862"), Color.Hex("#FFF1D6"), Color.Hex("#6A7188"),
            [MeadowProps.Flowers, MeadowProps.Bush, MeadowProps.Rocks, MeadowProps.Mushrooms, MeadowProps.Stump, MeadowProps.Tufts, MeadowProps.Fence])
        {
            Blades = [Color.Hex("#58733F"), Color.Hex("#86A56B"), Color.Hex("#5E7A47")],
        };

        public static readonly Look Desert = new("desert", Color.Hex("#B09C7C"), Color.Hex("#A89474"), Color.Hex("#BAA886"), Color.Hex("#FFE6C4"), Color.Hex("#6E6478"),
            [DesertProps.Cactus, DesertProps.Dune, DesertProps.Stones, DesertProps.Turret, DesertProps.Bones, DesertProps.Pots, DesertProps.Cactus])
        {
            Blades = [Color.Hex("#948260"), Color.Hex("#A08E6A")],
        };

        public static readonly Look Swamp = new("swamp", Color.Hex("#5C6E56"), Color.Hex("#56674F"), Color.Hex("#4E625E"), Color.Hex("#EAF0D4"), Color.Hex("#5C6678"),
            [SwampProps.Pool, SwampProps.Reeds, SwampProps.Log, SwampProps.Toadstools, SwampProps.Hummock, SwampProps.Stump, SwampProps.Reeds])
        {
            Blades = [Color.Hex("#4E6440"), Color.Hex("#687E52"), Color.Hex("#566C46")],
        };

        public static readonly Look Snow = new("snow", Color.Hex("#A9B4C6"), Color.Hex("#A1ACBF"), Color.Hex("#B6C0D0"), Color.Hex("#E8EEFA"), Color.Hex("#6A7494"),
            [SnowProps.Pine, SnowProps.Drift, SnowProps.Crystals, SnowProps.SnowRock, SnowProps.Snowman, SnowProps.Tufts, SnowProps.Pine])
        {
            Blades = [Color.Hex("#8E9AAE"), Color.Hex("#B8C2D2")],
        };

        public static readonly Look Ruins = new("ruins", Color.Hex("#A29C8E"), Color.Hex("#989284"), Color.Hex("#8E9078"), Color.Hex("#FFF1D6"), Color.Hex("#6A7188"),
            [RuinsProps.Column, RuinsProps.Blocks, RuinsProps.Rubble, RuinsProps.Tower, RuinsProps.Flag, RuinsProps.Arch, RuinsProps.Blocks])
        {
            Blades = [Color.Hex("#7E8A66"), Color.Hex("#8A9470")],
        };

        public static readonly Look Cavern = new("cavern", Color.Hex("#57526C"), Color.Hex("#504B64"), Color.Hex("#625C7A"), Color.Hex("#E2E8FF"), Color.Hex("#5E5E86"),
            [CavernProps.Crystals, CavernProps.Stalagmite, CavernProps.Candy, CavernProps.GlowCaps, CavernProps.Boulders, CavernProps.Cart, CavernProps.Crystals])
        {
            Blades = [Color.Hex("#6A6288"), Color.Hex("#5E6A84")],
        };

        public static readonly Look Volcano = new("volcano", Color.Hex("#5A4C4A"), Color.Hex("#534542"), Color.Hex("#664A40"), Color.Hex("#FFDCB8"), Color.Hex("#6E5664"),
            [VolcanoProps.Basalt, VolcanoProps.LavaCrack, VolcanoProps.Obsidian, VolcanoProps.DeadTree, VolcanoProps.Vent, VolcanoProps.Pebbles, VolcanoProps.LavaCrack])
        {
            Blades = [Color.Hex("#6A5A52"), Color.Hex("#5E4E48")],
        };

        /// <summary>The chapters' worlds, chapter 1 first.</summary>
        public static readonly Look[] Chapters = [Meadow, Desert, Swamp, Snow, Ruins, Cavern, Volcano];
    }

    public static Node Build(Look look)
    {
        var root = Node.Template("prworld_" + look.Name);
        var world = root.AddComponent<ZorWorldController>();
        world._TileSize = TileSize;
        world._TileCnt = TileCount;
        world._ViewSize = TileSize * TileCount / 2f;
        world._LeanAngle = -8f;
        world._TileTemplates = [Tile(look, 0), Tile(look, 1), Tile(look, 2)];

        var sun = Node.Template("Sun");
        sun.SetParent(root, keepWorldPlace: false);
        sun.LocalRotation = Rotation.Euler(60, 25, 0);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = look.Sun;
        light.Ambient = look.Ambient;

        var chaser = Node.Template("Chaser");
        chaser.SetParent(root, keepWorldPlace: false);
        world._Chaser = chaser;
        return root;
    }

    /// <summary>
    /// One tile: a checker of two close ground tones with a few lighter rounded patches and clusters of low blades, and
    /// props on a loose ring so the middle stays open. The variant shifts which props sit where.
    /// </summary>
    static Node Tile(Look look, int variant)
    {
        var tile = Node.Template("tile_" + look.Name + variant);
        const int cells = 4;
        const float cell = TileSize / cells;
        var ground = new MeshBuilder();
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                var center = new Vector3((j + 0.5f) * cell - TileSize / 2, 0, (i + 0.5f) * cell - TileSize / 2);
                ground.Plane(center, new Vector2(cell, cell), (i + j) % 2 == 0 ? look.GroundA : look.GroundB);
            }
        }
        var rand = new Random(17 + variant * 31);
        for (var k = 0; k < 4; k++)
        {
            var at = new Vector3(Next(rand, -4.5f, 4.5f), -0.02f, Next(rand, -4.5f, 4.5f));
            ground.Sphere(at, new Vector3(Next(rand, 0.7f, 1.3f), 0.03f, Next(rand, 0.6f, 1.1f)), look.Patch, detail: 1);
        }
        if (look.Blades.Length > 0)
        {
            for (var k = 0; k < 18; k++)
            {
                var at = new Vector3(Next(rand, -5.6f, 5.6f), 0, Next(rand, -5.6f, 5.6f));
                var color = look.Blades[k % look.Blades.Length];
                for (var b = 0; b < 3; b++)
                {
                    var offset = new Vector3(Next(rand, -0.18f, 0.18f), 0, Next(rand, -0.18f, 0.18f));
                    ground.Cone(at + offset, 0.08f, Next(rand, 0.18f, 0.3f), color, segments: 3);
                }
            }
        }
        var groundNode = Node.Template("Ground");
        groundNode.SetParent(tile, keepWorldPlace: false);
        groundNode.AddComponent<MeshRenderer>().Mesh = ground.Build("ground_" + look.Name + variant);

        var props = new List<Node>();
        const int slots = 7;
        for (var s = 0; s < slots; s++)
        {
            var angle = (s + variant * 0.37f) / slots * MathF.PI * 2;
            var dist = Next(rand, 2.5f, 5.2f);
            var make = look.Props[(s + variant * 2) % look.Props.Length];
            var prop = Node.Template("prop" + s);
            prop.SetParent(tile, keepWorldPlace: false);
            prop.LocalPosition = new Vector3(MathF.Cos(angle) * dist, 0, MathF.Sin(angle) * dist);
            prop.LocalRotation = Rotation.Euler(0, Next(rand, 0, 360), 0);
            var part = Node.Template("Lean");
            part.SetParent(prop, keepWorldPlace: false);
            part.AddComponent<MeshRenderer>().Mesh = make(variant * slots + s).Build(look.Name + "_prop" + variant + "_" + s);
            prop.AddComponent<AutoLean>()._LeanTransform = part;
            props.Add(prop);
        }
        tile.AddComponent<ZorWorldTile>().props = [.. props];
        return tile;
    }

    static float Next(Random rand, float min, float max) => min + (float)rand.NextDouble() * (max - min);
}
