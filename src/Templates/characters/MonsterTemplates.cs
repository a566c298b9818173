/*
 * Builds the node for a monster or for the ore when its address is asked for. Register stores one
 * builder per name with HeroCharacterRig; a builder runs Build, which draws the shape through
 * Model, rigs the root, and then lets MonsterAttacks add the attack components. Model handles the
 * elite suffix and leaves the drawing to Kind, which asks the six world classes first and falls
 * back on the meadow shapes here. The name string drives all of it, so its spelling must agree
 * across Names, Bosses, the switch cases and the tables in MonsterAttacks.
 */
namespace Zor.Templates;

/// <summary>
/// The monsters of every chapter and the neutral ore, assembled from solids; addresses "char:" + model name. The
/// meadow's are here, the other worlds' in their own files. An elite is its kind grown by a third under a crown.
/// Crowd monsters stay under 300 triangles; the bosses are bigger and richer.
/// </summary>
public static class MonsterTemplates
{
    /// <summary>
    /// Base body radius that the meadow shapes multiply: the king toad's R * 1.9 comes to about
    /// 0.87.
    /// </summary>
    const float R = 0.46f;
    /// <summary>
    /// Common anchor for eyes and caps. A shape shifts it to suit its body, so the bee's eyes sit
    /// at y 0.47 + 0.3 = 0.77.
    /// </summary>
    static readonly Vector3 head = new(0, 0.47f, 0);

    const string EliteSuffix = "_elite";

    /// <summary>
    /// Read in two places: Build gives these names the wide radius, and MonsterAttacks.Add gives
    /// their caster a tick of 1.2 instead of 1.
    /// </summary>
    public static IReadOnlyList<string> Bosses { get; } =
        ["mob_kingtoad", "mob_sphinxcat", "mob_swamphydra", "mob_frostwyrm", "mob_ancientcolossus", "mob_gemspiderqueen", "mob_volcanodragon"];

    /// <summary>
    /// A model missing from this list gets no "char:" address, even if a class can draw it. An
    /// entry that nothing draws ends in the exception in Kind.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "mob_slime", "mob_bee", "mob_mushroomknight", "mob_mushroomknight_elite", "mob_goldgoblin", "mob_kingtoad", "obj_goldore",
        "mob_scarab", "mob_cactushopper", "mob_sandgolem", "mob_sandgolem_elite", "mob_sphinxcat",
        "mob_bogfrog", "mob_gloomfly", "mob_miretroll", "mob_miretroll_elite", "mob_swamphydra",
        "mob_snowbunny", "mob_iceimp", "mob_yeti", "mob_yeti_elite", "mob_frostwyrm",
        "mob_clockworksoldier", "mob_stonebat", "mob_gargoyle", "mob_gargoyle_elite", "mob_ancientcolossus",
        "mob_crystalcrab", "mob_cavebat", "mob_moleminer", "mob_moleminer_elite", "mob_gemspiderqueen",
        "mob_emberimp", "mob_magmaslug", "mob_lavagolem", "mob_lavagolem_elite", "mob_volcanodragon",
    ];

    /// <summary>The plain monster that the prototype key "TEST_MOB" always gets, whatever its table row names.</summary>
    public const string TestMob = "_Test:_prtestmob";

    public static void Register()
    {
        // The loop variable is new on each pass, so each lambda keeps its own name. A wrong name
        // throws when its lambda runs, not when the lambda is made.
        foreach (var name in Names)
            HeroCharacterRig.Register("char:" + name, () => Build(name));
        HeroCharacterRig.Register(TestMob, () => Build("mob_slime"));
    }

    /// <summary>
    /// Draws the shape alone, without rig or attacks; Build adds those.
    /// </summary>
    public static CharacterModel Model(string name)
    {
        var model = new CharacterModel(name);
        if (name.EndsWith(EliteSuffix, StringComparison.Ordinal))
        {
            // Cuts the suffix so an elite shares its plain kind's drawing: "mob_yeti_elite" is
            // drawn as "mob_yeti". Kind draws on what Scaled returns while the crown goes on
            // model, so the two must be the same object.
            Kind(model.Scaled(1.3f), name[..^EliteSuffix.Length]);
            return model.Crown(Color.Hex("#FFC93C"), Color.Hex("#FF5A5F"));
        }
        Kind(model, name);
        return model;
    }

    /// <summary>
    /// Draws a plain kind onto the model. Names arrive here without the elite suffix, so no case
    /// may carry it.
    /// </summary>
    static void Kind(CharacterModel model, string name)
    {
        // The first class that answers true ends the search, because || skips the rest. A name
        // used in two classes would get the earlier one's shape, and a meadow case of that name
        // would never be reached.
        if (DesertMonsters.Add(model, name) || SwampMonsters.Add(model, name) || SnowMonsters.Add(model, name)
            || RuinsMonsters.Add(model, name) || CavernMonsters.Add(model, name) || VolcanoMonsters.Add(model, name))
        {
            return;
        }
        var solids = model.Solids;
        switch (name)
        {
            case "mob_slime":
                model.Body(new Vector3(R, 0.36f, R), Color.Hex("#5BD66B"), lift: 0.02f)
                    .Eyes(head - new Vector3(0, 0.08f, 0), R, 0.13f, 0.42f, grumpy: true);
                solids.Sphere(new Vector3(0, 0.78f, 0), new Vector3(0.08f, 0.12f, 0.08f), Color.Hex("#9BF0A5"), detail: 0);
                break;
            case "mob_bee":
                // The body is lifted by 0.35, so the eyes, stripe, wings and sting are placed
                // higher to match. Changing the lift means moving them too.
                model.Body(new Vector3(R * 0.8f, 0.34f, R), Color.Hex("#FFC93C"), lift: 0.35f)
                    .Eyes(head + new Vector3(0, 0.3f, 0.08f), R * 0.8f, 0.12f, 0.42f, grumpy: true);
                solids.Box(new Vector3(0, 0.7f, -0.05f), new Vector3(0.76f, 0.1f, 0.3f), Color.Hex("#2A1A2E"))
                    .Sphere(new Vector3(0.42f, 1.0f, -0.1f), new Vector3(0.28f, 0.05f, 0.16f), Color.Hex("#DDF2FF"), detail: 0, rotation: Rotation.Euler(0, 0, 25))
                    .Sphere(new Vector3(-0.42f, 1.0f, -0.1f), new Vector3(0.28f, 0.05f, 0.16f), Color.Hex("#DDF2FF"), detail: 0, rotation: Rotation.Euler(0, 0, -25))
                    .Cone(new Vector3(0, 0.7f, -0.45f), 0.08f, 0.22f, Color.Hex("#2A1A2E"), segments: 5, rotation: Rotation.Euler(-90, 0, 0));
                break;
            case "mob_mushroomknight":
                // A plain stalk of a body, so the cap and the sword carry the triangles.
                model.Body(new Vector3(R * 0.92f, 0.4f, R * 0.92f), Color.Hex("#F6E3C0"), lift: 0.03f, detail: 0)
                    .Eyes(head - new Vector3(0, 0.05f, 0), R * 0.92f, 0.12f, 0.42f, grumpy: true)
                    .Cap(head + new Vector3(0, 0.08f, 0), R * 0.92f, Color.Hex("#B46BFF"), Color.White);
                solids.Box(new Vector3(0.45f, 0.45f, 0.2f), new Vector3(0.06f, 0.06f, 0.5f), Color.Hex("#E8EEF8"));
                break;
            case "mob_goldgoblin":
                model.Body(new Vector3(R * 0.85f, 0.4f, R * 0.85f), Color.Hex("#8BC34A"), lift: 0.03f)
                    .Eyes(head, R * 0.85f, 0.12f, 0.42f, grumpy: false)
                    .Feet(0.2f, 0.12f, Color.Hex("#55802A"));
                solids.Sphere(new Vector3(0, 0.5f, -0.45f), 0.3f, Color.Hex("#FFC93C"), detail: 0)
                    .Cone(new Vector3(0.4f, 0.6f, 0), 0.1f, 0.3f, Color.Hex("#8BC34A"), segments: 5, rotation: Rotation.Euler(0, 0, -80))
                    .Cone(new Vector3(-0.4f, 0.6f, 0), 0.1f, 0.3f, Color.Hex("#8BC34A"), segments: 5, rotation: Rotation.Euler(0, 0, 80));
                break;
            case "mob_kingtoad":
                model.Body(new Vector3(R * 1.9f, 0.75f, R * 1.7f), Color.Hex("#3FA06A"), lift: 0.03f, detail: 2)
                    .Eyes(new Vector3(0, 1.05f, 0.1f), R * 1.5f, 0.22f, 0.45f, grumpy: true)
                    .Feet(0.55f, 0.25f, Color.Hex("#2C7A4E"));
                solids.Cylinder(new Vector3(0, 1.55f, 0), 0.42f, 0.28f, Color.Hex("#FFC93C"), segments: 12);
                for (var i = 0; i < 5; i++)
                {
                    // Five steps of 72 degrees close the circle, turned into radians for Sin and
                    // Cos. For i = 1 the spike stands at x 0.32, z 0.11. Its y of 1.69 is the
                    // band's 1.55 plus half of 0.28.
                    var angle = i * 72f * MathX.Deg2Rad;
                    solids.Cone(new Vector3(MathF.Sin(angle) * 0.34f, 1.69f, MathF.Cos(angle) * 0.34f), 0.09f, 0.24f, Color.Hex("#FFC93C"), segments: 4);
                }
                solids.Sphere(new Vector3(0, 0.75f, 0.62f), new Vector3(0.55f, 0.12f, 0.2f), Color.Hex("#FF5A5F"), detail: 0);
                break;
            case "obj_goldore":
                // The ore takes the same path as the monsters but is given no eyes or feet.
                model.Body(new Vector3(0.55f, 0.45f, 0.5f), Color.Hex("#7D7F94"), lift: 0, detail: 0);
                solids.Box(new Vector3(0.15f, 0.7f, 0.2f), new Vector3(0.22f, 0.22f, 0.22f), Color.Hex("#FFC93C"), Rotation.Euler(20, 30, 10))
                    .Box(new Vector3(-0.25f, 0.45f, 0.3f), new Vector3(0.18f, 0.18f, 0.18f), Color.Hex("#FFE27A"), Rotation.Euler(10, 60, 30))
                    .Box(new Vector3(0.3f, 0.35f, -0.25f), new Vector3(0.16f, 0.16f, 0.16f), Color.Hex("#FFC93C"), Rotation.Euler(40, 10, 20));
                break;
            default:
                // A misspelt name would otherwise be given some other monster's shape without a word.
                throw new ArgumentException($"No monster model is named '{name}'.", nameof(name));
        }
    }

    public static Node Build(string name)
    {
        var ore = name == "obj_goldore";
        // Bosses are tested first and get a fixed 0.9. The elite factor of 1.3 repeats the scale
        // in Model, so change both together or the radius no longer follows the drawn size.
        var radius = Bosses.Contains(name) ? 0.9f : name.EndsWith(EliteSuffix, StringComparison.Ordinal) ? HeroCharacterRig.BodyRadius * 1.3f : HeroCharacterRig.BodyRadius;
        var root = Model(name).Build(Color.Hex("#F1EEE6").WithAlpha(0.85f));
        // The ore is the one model here that cannot be pushed.
        HeroCharacterRig.Rig(root, hero: false, pushable: !ore, radius: radius);
        // Gets the full name, suffix included, so "mob_lavagolem_elite" finds its own two slots
        // and not the plain golem's ZorMobSkillBasic. A name without an entry there, such as
        // "mob_slime", gains nothing.
        MonsterAttacks.Add(name, root);
        return root;
    }
}
