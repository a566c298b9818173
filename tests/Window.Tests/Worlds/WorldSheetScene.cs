/*
 * Builds a static battle tableau for one chapter, which the tests then draw. Build takes the
 * chapter index, uses it for both the world list and Casts, and instantiates ground, camera, hero
 * and monsters without returning anything. The two tables must therefore stay in the same order.
 * Crowd monsters are placed in a loop, while the elite and boss go through Place, which turns them
 * towards the hero.
 */
using Diorama;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Window.Tests.Worlds;

/// <summary>
/// One chapter's world as the battle camera sees it: its ground and props round the hero, the chapter's three
/// crowd kinds walking in, its elite, and its boss in front, each in its own clip.
/// </summary>
public static class WorldSheetScene
{
    /// <summary>Per chapter: three crowd models, the elite and the boss.</summary>
    public static readonly string[][] Casts =
    [
        ["mob_slime", "mob_bee", "mob_mushroomknight", "mob_mushroomknight_elite", "mob_kingtoad"],
        ["mob_scarab", "mob_cactushopper", "mob_sandgolem", "mob_sandgolem_elite", "mob_sphinxcat"],
        ["mob_bogfrog", "mob_gloomfly", "mob_miretroll", "mob_miretroll_elite", "mob_swamphydra"],
        ["mob_snowbunny", "mob_iceimp", "mob_yeti", "mob_yeti_elite", "mob_frostwyrm"],
        ["mob_clockworksoldier", "mob_stonebat", "mob_gargoyle", "mob_gargoyle_elite", "mob_ancientcolossus"],
        ["mob_crystalcrab", "mob_cavebat", "mob_moleminer", "mob_moleminer_elite", "mob_gemspiderqueen"],
        ["mob_emberimp", "mob_magmaslug", "mob_lavagolem", "mob_lavagolem_elite", "mob_volcanodragon"],
    ];

    public static void Build(int chapter)
    {
        var world = EngineObject.Instantiate(WorldTemplates.Build(WorldTemplates.Worlds.Chapters[chapter]));
        // The grid starts at the world's origin; centre it under the hero.
        world.Position = new Vector3(-WorldTemplates.TileSize * (WorldTemplates.TileCount - 1) / 2f, 0, -WorldTemplates.TileSize * (WorldTemplates.TileCount - 1) / 2f);

        // The camera sits 15 up and looks 12 ahead along z, so it tilts down about 51 degrees.
        var cameraNode = new Node("Main Camera") { Tag = "MainCamera", Position = new Vector3(0, 15, -10.5f) };
        cameraNode.LookAt(new Vector3(0, 0, 1.5f));
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.ClearColor = Color.Hex("#17162E");

        var hero = EngineObject.Instantiate(HeroTemplates.Model("hero_demonblade").Build(Color.Hex("#FFE08A")));
        hero.Position = new Vector3(0, 0, -1.5f);
        var cast = Casts[chapter];
        // Seeding from the chapter repeats the same layout on each run. Every monster draws x
        // jitter, z jitter and then a clip value, so an extra draw shifts all later ones.
        var rand = new Random(chapter + 5);
        for (var kind = 0; kind < 3; kind++)
        {
            var template = MonsterTemplates.Model(cast[kind]).Build(Color.White);
            for (var i = 0; i < 4; i++)
            {
                // The index runs 0 to 11 across the three kinds, giving 30-degree steps; kind 1, i
                // 2 is index 6, half a turn plus 0.3 radians.
                var angle = (kind * 4 + i) * MathF.Tau / 12 + 0.3f;
                // The -1.5 centres the ellipse on the hero's z.
                var at = new Vector3(MathF.Sin(angle) * 4.2f, 0, MathF.Cos(angle) * 3.4f - 1.5f);
                var monster = EngineObject.Instantiate(template);
                monster.Position = at + new Vector3((float)rand.NextDouble() - 0.5f, 0, (float)rand.NextDouble() - 0.5f);
                monster.Rotation = Rotation.LookRotation(hero.Position - monster.Position, Vector3.UnitY);
                monster.GetComponent<Animator>()!.Play(CharacterClips.Walk, (float)rand.NextDouble());
            }
        }
        Place(cast[3], new Vector3(-2.6f, 0, 3.2f), hero.Position, CharacterClips.WindUp);
        Place(cast[4], new Vector3(1.8f, 0, 4.6f), hero.Position, CharacterClips.Idle);
    }

    static void Place(string model, Vector3 at, Vector3 target, string clip)
    {
        var node = EngineObject.Instantiate(MonsterTemplates.Model(model).Build(Color.White));
        node.Position = at;
        // Both points have y 0, so the model turns without tilting; at must differ from target to
        // give a direction.
        node.Rotation = Rotation.LookRotation(target - at, Vector3.UnitY);
        node.GetComponent<Animator>()!.Play(clip, 0.3f);
    }
}
