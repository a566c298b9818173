namespace Zor.Templates;

/// <summary>
/// The assembled characters: the crowd monsters and the hero. Each template is built once and shared, so its mesh
/// is too; place copies with <c>Instantiate</c>.
/// </summary>
public static class Characters
{
    static readonly Dictionary<MonsterKind, Node> monsters = [];
    static Node? hero;

    public static IReadOnlyList<MonsterKind> MonsterKinds { get; } = Enum.GetValues<MonsterKind>();

    /// <summary>A monster's template: about a unit tall and wide, under 300 triangles.</summary>
    public static Node Monster(MonsterKind kind)
    {
        if (monsters.TryGetValue(kind, out var made) && made)
            return made;
        made = BuildMonster(kind).Build(Color.Hex("#F1EEE6").WithAlpha(0.85f));
        monsters[kind] = made;
        return made;
    }

    /// <summary>The hero's template: a head taller than the monsters, in a red pointed hat.</summary>
    public static Node Hero()
    {
        if (hero)
            return hero!;
        hero = HeroModel().Build(Color.Hex("#FFE08A").WithAlpha(0.9f));
        return hero;
    }

    /// <summary>The monster's solids, before they are made into a template.</summary>
    public static CharacterModel BuildMonster(MonsterKind kind)
    {
        var head = new Vector3(0, 0.47f, 0);
        const float radius = 0.46f;
        var model = new CharacterModel(kind + " Monster");
        switch (kind)
        {
            case MonsterKind.Horned:
                model.Body(new Vector3(radius, 0.44f, radius), Color.Hex("#A45CF0"), lift: 0.03f)
                    .Eyes(head, radius, 0.13f, 0.42f, grumpy: true)
                    .Horns(head, radius, 0.36f, Color.Hex("#FFE7B0"))
                    .Feet(0.22f, 0.13f, Color.Hex("#6A34B0"));
                break;
            case MonsterKind.Capped:
                model.Body(new Vector3(radius * 0.92f, 0.4f, radius * 0.92f), Color.Hex("#F6E3C0"), lift: 0.03f)
                    .Eyes(head - new Vector3(0, 0.05f, 0), radius * 0.92f, 0.12f, 0.42f, grumpy: true)
                    .Cap(head + new Vector3(0, 0.08f, 0), radius * 0.92f, Color.Hex("#F0484F"), Color.White);
                break;
            default:
                model.Shell(head + new Vector3(0, 0.02f, -0.12f), radius * 0.95f, Color.Hex("#FF9A2E"), Color.Hex("#B85A12"))
                    .Body(new Vector3(radius * 0.85f, 0.4f, radius * 0.85f), Color.Hex("#4CC38A"), lift: 0.03f)
                    .Eyes(head + new Vector3(0, 0, 0.06f), radius * 0.85f, 0.13f, 0.42f, grumpy: true)
                    .Feet(0.22f, 0.13f, Color.Hex("#2E8C5E"));
                break;
        }
        return model;
    }

    /// <summary>The hero's solids: trunk, big head, eyes, hat, and a short sword at the side.</summary>
    public static CharacterModel HeroModel()
    {
        var head = new Vector3(0, 1.05f, 0);
        const float radius = 0.42f;
        var model = new CharacterModel("Hero")
            .Trunk(0.3f, 0.75f, Color.Hex("#3D8BF0"), lift: 0.08f)
            .Head(head.Y, radius, Color.Hex("#FFD7B0"), detail: 2)
            .Eyes(head, radius, 0.1f, 0.4f, grumpy: false)
            .Hat(head, radius, 0.62f, Color.Hex("#FF5A5F"), Color.Hex("#C8383E"), tilt: -8)
            .Feet(0.15f, 0.12f, Color.Hex("#5A3A2A"));
        // A belt, and a sword held at the right side, pointing forward.
        model.Solids.Cylinder(new Vector3(0, 0.42f, 0), 0.31f, 0.08f, Color.Hex("#7A4A22"), segments: 10)
            .Box(new Vector3(0.4f, 0.5f, 0.28f), new Vector3(0.07f, 0.06f, 0.5f), Color.Hex("#E8EEF8"))
            .Box(new Vector3(0.4f, 0.5f, 0.02f), new Vector3(0.2f, 0.08f, 0.06f), Color.Hex("#FFC93C"))
            .Box(new Vector3(0.4f, 0.5f, -0.08f), new Vector3(0.06f, 0.06f, 0.14f), Color.Hex("#7A4A22"));
        return model;
    }
}
