namespace Zor.Templates;

/// <summary>The six heroes, each with its own colours and one telling feature; addresses "player:hero_" + key.</summary>
public static class HeroTemplates
{
    static readonly Vector3 head = new(0, 1.05f, 0);
    const float HeadRadius = 0.42f;

    /// <summary>The template names the hero table's models use.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["hero_demonblade", "hero_stararcher", "hero_moonmage", "hero_ironknight", "hero_skylancer", "hero_foxninja"];

    public static void Register()
    {
        foreach (var name in Names)
            HeroCharacterRig.Register("player:" + name, () => Build(name));
        HeroCharacterRig.Register("player:_pritemchecker", HeroCharacterRig.ItemChecker);
        HeroCharacterRig.Register("player:_prDirrectionArrow", HeroCharacterRig.DirectionArrow);
    }

    /// <summary>
    /// A hero's solids; the special look, worn with a special weapon, has that weapon in gold and a gold gem on
    /// the chest.
    /// </summary>
    public static CharacterModel Model(string name, bool special = false)
    {
        var gold = Color.Hex("#FFC93C");
        var paleGold = Color.Hex("#FFE89A");
        var (suit, trim) = name switch
        {
            "hero_demonblade" => ("#B8323A", "#2A1A2E"),
            "hero_stararcher" => ("#3FAE5A", "#FFE27A"),
            "hero_moonmage" => ("#6A5AE0", "#C9D4FF"),
            "hero_ironknight" => ("#9AA3B2", "#4DA6FF"),
            "hero_skylancer" => ("#3D8BF0", "#FFFFFF"),
            _ => ("#F08A2E", "#FFF1DC"),
        };
        var model = new CharacterModel(name)
            .Trunk(0.3f, 0.75f, Color.Hex(suit), lift: 0.08f)
            .Head(head.Y, HeadRadius, Color.Hex("#FFD7B0"), detail: 2)
            .Eyes(head, HeadRadius, 0.1f, 0.4f, grumpy: false, lift: 0.34f)
            .Feet(0.15f, 0.12f, Color.Hex("#5A3A2A"));
        var solids = model.Solids;
        // Shoulders wider than the head, so the battle camera above sees the suit's colour round it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            solids.Sphere(new Vector3(side * 0.34f, 0.68f, 0), new Vector3(0.16f, 0.13f, 0.15f), Color.Hex(suit), detail: 1);
        if (special)
            solids.Sphere(new Vector3(0, 0.55f, 0.29f), 0.08f, gold, detail: 0);
        switch (name)
        {
            case "hero_demonblade":
                Hair(solids, Color.Hex("#F4BE4E"));
                model.Horns(head, HeadRadius, 0.34f, Color.Hex(trim));
                solids.Box(new Vector3(0.5f, 0.55f, 0.3f), special ? new Vector3(0.1f, 0.07f, 0.85f) : new Vector3(0.08f, 0.06f, 0.7f), special ? gold : Color.Hex("#FF5A5F"));
                break;
            case "hero_stararcher":
                model.Hat(head, HeadRadius, 0.45f, Color.Hex(suit), Color.Hex("#2E8C4A"), tilt: -14);
                solids.Cylinder(new Vector3(0.42f, 0.6f, 0.1f), 0.38f, 0.05f, special ? gold : Color.Hex("#8A5A2A"), segments: 10, rotation: Rotation.Euler(0, 0, 90))
                    .Sphere(new Vector3(0, head.Y + 0.95f, -0.05f), 0.09f, Color.Hex(trim), detail: 0);
                break;
            case "hero_moonmage":
                model.Hat(head, HeadRadius, 0.75f, Color.Hex(suit), Color.Hex("#3A2E8C"), tilt: -10);
                solids.Cylinder(new Vector3(-0.42f, 0.6f, 0.15f), 0.04f, 1.1f, special ? gold : Color.Hex("#8A5A2A"), segments: 6)
                    .Sphere(new Vector3(-0.42f, 1.2f, 0.15f), 0.12f, special ? paleGold : Color.Hex(trim), detail: 1);
                break;
            case "hero_ironknight":
                solids.Sphere(head + new Vector3(0, 0.1f, -0.04f), new Vector3(HeadRadius * 1.08f, HeadRadius * 0.86f, HeadRadius * 1.08f), Color.Hex(suit), detail: 2)
                    .Box(new Vector3(0, head.Y + 0.5f, -0.05f), new Vector3(0.08f, 0.22f, 0.5f), Color.Hex(trim))
                    .Cylinder(new Vector3(-0.4f, 0.6f, 0.12f), 0.3f, 0.07f, special ? gold : Color.Hex(trim), segments: 10, rotation: Rotation.Euler(0, 0, 90));
                break;
            case "hero_skylancer":
                model.Hat(head, HeadRadius, 0.3f, Color.Hex(suit), Color.Hex(trim), tilt: 0);
                solids.Cylinder(new Vector3(0.42f, 0.75f, 0.2f), 0.035f, 1.6f, special ? paleGold : Color.Hex("#E8EEF8"), segments: 6, rotation: Rotation.Euler(70, 0, 0))
                    .Cone(new Vector3(0.42f, 1.0f, 0.95f), 0.08f, 0.25f, Color.Hex("#FFC93C"), segments: 6, rotation: Rotation.Euler(70, 0, 0));
                break;
            default:
                Hair(solids, Color.Hex(suit));
                model.Horns(head, HeadRadius, 0.28f, Color.Hex(suit));
                solids.Sphere(new Vector3(0, 0.45f, -0.42f), new Vector3(0.16f, 0.16f, 0.4f), Color.Hex(suit), detail: 0, rotation: Rotation.Euler(-30, 0, 0))
                    .Sphere(new Vector3(0, 0.62f, -0.7f), 0.12f, special ? gold : Color.Hex(trim), detail: 0)
                    .Box(head + new Vector3(0, -0.12f, 0.36f), new Vector3(0.5f, 0.16f, 0.12f), Color.Hex("#2A1A2E"));
                break;
        }
        return model;
    }

    /// <summary>
    /// Hair over the back and crown of the head, so that a hero without a hat reads by colour from the battle camera
    /// above; a short fringe leaves the face clear, so it reads from above too. As finely cut as the head and clear
    /// of it everywhere it covers, so that no facet of the head shows through in patches.
    /// </summary>
    static void Hair(MeshBuilder solids, Color color) =>
        solids.Sphere(head + new Vector3(0, 0.07f, -0.08f), new Vector3(HeadRadius * 1.06f, HeadRadius * 0.98f, HeadRadius * 1.04f), color, detail: 2);

    /// <summary>Looks of every hero, by the worn weapon's special value: 0 the everyday weapon, 1 the special one.</summary>
    public const int LookCount = 2;

    /// <summary>The hero's template: one animated model for each look under a root that walks and collides.</summary>
    public static Node Build(string name)
    {
        var root = Node.Template(name);
        var looks = new Node[LookCount];
        for (var i = 0; i < LookCount; i++)
        {
            looks[i] = Model(name, special: i > 0).Build(Color.Hex("#FFE08A").WithAlpha(0.9f));
            looks[i].Name = "Look" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            looks[i].SetParent(root, keepWorldPlace: false);
        }
        return HeroCharacterRig.Rig(root, hero: true, pushable: false, looks: looks);
    }
}
