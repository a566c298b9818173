/*
 * Builds the battle that the showcase test plays: Build makes a ShowcaseScene, fills the world
 * with ground, props, hero and monsters, lays the interface over it and hands the object back.
 * After that the motion comes from the scripts it attached, with CrowdMonster walking each monster
 * at the hero and HeroSwing felling those in reach. The properties are handles for a caller to
 * click, scroll or measure, and the single-object ones are null until both build steps have run,
 * so go through Build. Monster places, sizes and paces come from Rand, while the ground texture
 * has its own fixed seed.
 */
using Diorama;
using Zor.Templates;

namespace Zor.Window.Tests.Showcase;

/// <summary>
/// A battle in full swing under the game's interface: 300 monsters of three kinds walking in on the hero and
/// shoving each other on the engine's physics, a top bar and wave banner in English and Korean, a scrolling
/// quest list at the bottom and a pause button that opens the kit's popup.
/// </summary>
public sealed class ShowcaseScene
{
    /// <summary>
    /// The showcase test also derives its limit on overlapping pairs from this count: 300 / 20
    /// means fewer than 15 may overlap.
    /// </summary>
    public const int MonsterCount = 300;

    /// <summary>Radius of a monster's solid circle, in world units.</summary>
    const float MonsterRadius = 0.42f;

    /// <summary>
    /// Each entry becomes one card, in this order. Eight cards of 112 come to 896, well over the
    /// 470 of the bottom strip, so the list has something to scroll when the test drags it.
    /// </summary>
    static readonly (string Icon, int Grade, string English, string Korean, string Reward)[] quests =
    [
        ("icon_sword", 2, "Defeat 300 monsters", "몬스터 300마리 처치", "x120"),
        ("icon_chest", 4, "Open a golden chest", "황금 상자 열기", "x1"),
        ("icon_boot", 1, "Walk 5,000 steps", "5,000걸음 걷기", "x40"),
        ("icon_potion", 3, "Brew a potion of vigor", "활력의 물약 만들기", "x5"),
        ("icon_scroll", 2, "Upgrade your weapon", "무기 강화하기", "x2"),
        ("icon_dia", 5, "Collect star gems", "별빛 보석 모으기", "x30"),
        ("icon_energy", 1, "Clear chapter 3", "챕터 3 클리어", "x10"),
        ("icon_gold", 0, "Earn 10,000 gold", "골드 10,000 획득", "x800"),
    ];

    /// <summary>
    /// Filled once by BuildWorld. A killed monster respawns as the same object, so entries stay in
    /// the list while dead and a caller must check Dead.
    /// </summary>
    public List<CrowdMonster> Monsters { get; } = [];

    public Node Hero { get; private set; } = null!;

    public HeroSwing Swing { get; private set; } = null!;

    public PopupFrame Popup { get; private set; } = null!;

    public Button PauseButton { get; private set; } = null!;

    public ItemList Quests { get; private set; } = null!;

    public List<Label> Labels { get; } = [];

    public static ShowcaseScene Build()
    {
        var scene = new ShowcaseScene();
        scene.BuildWorld();
        scene.BuildInterface();
        return scene;
    }

    void BuildWorld()
    {
        // UvRepeat is 15, so the texture coordinates run past 1; that is why MeadowTexture sets
        // Repeat and is drawn to match at its edges.
        OpenAir.Lay(new OpenAir.Setting(Rotation.Euler(58, 25, 0), new Vector3(0, 19, -12.5f), new Vector3(0, 0, 1.2f), 42,
            Color.Hex("#5F7A52"), 60, Color.Hex("#8FA57E"), 15), "Meadow", MeadowTexture());
        Props();

        Hero = EngineObject.Instantiate(Characters.Hero());
        Hero.Name = "Hero";
        Hero.LocalScale = new Vector3(1.7f);
        Hero.Rotation = Rotation.Euler(0, 180, 0);
        var heroBody = Hero.AddComponent<Body>();
        // The crowd presses on the hero from every side; he must hold his place, since the
        // monsters steer by his position and the test measures distances to it.
        heroBody.Pushable = false;
        // Wider than the hero, so the crowd keeps a ring of ground clear round it.
        Hero.AddComponent<CircleCollider>().Radius = 0.7f;
        Hero.GetComponent<Animator>()!.SetBool(CharacterClips.MovingBool, false);
        // Swings through the hero's Animator and strikes when the clip raises its event, so it
        // belongs on the same node as the Animator.
        Swing = Hero.AddComponent<HeroSwing>();
        var aura = new Node("Aura");
        // Without keeping its world place, the aura takes its position and size relative to the
        // hero and follows his scale of 1.7.
        aura.SetParent(Hero, keepWorldPlace: false);
        // Lifted slightly so the flat ring and the ground don't share one plane.
        aura.LocalPosition = new Vector3(0, 0.03f, 0);
        var ring = aura.AddComponent<WorldQuad>();
        ring.Texture = BlobShadow.DiscTexture;
        ring.Size = new Vector2(2.2f);
        ring.Color = Color.Hex("#FFC93C").WithAlpha(0.45f);
        ring.Blend = BlendMode.Additive;
        ring.Facing = QuadFacing.Ground;

        // One template per kind, reused for every monster; the index modulo the length below deals
        // them out in turn, so three kinds get 100 monsters each.
        var templates = Characters.MonsterKinds.Select(Characters.Monster).ToArray();
        for (var i = 0; i < MonsterCount; i++)
        {
            var monster = EngineObject.Instantiate(templates[i % templates.Length]);
            monster.Name = $"Monster {i}";
            // Scattered over a ring round the hero, farther out the later they come.
            var angle = Rand.Range(0f, MathF.Tau);
            // Distances run from 2.2 to 13.7 whatever the index. The square root pushes draws
            // outward, where the ring has more ground: a draw of 0.25 gives 2.2 + 0.5 × 11.5 =
            // 7.95 rather than 5.08.
            var distance = 2.2f + MathF.Sqrt(Rand.Value) * 11.5f;
            var (sin, cos) = MathF.SinCos(angle);
            monster.Position = new Vector3(sin * distance, 0, cos * distance);
            monster.LocalScale = new Vector3(Rand.Range(0.85f, 1.05f));
            // Mass follows the random scale, so a bigger monster is also a heavier one.
            monster.AddComponent<Body>().Mass = monster.LocalScale.X;
            // Goes on before CrowdMonster, which looks up its collider once in Awake and switches
            // that one off on death and on again at respawn.
            var circle = monster.AddComponent<CircleCollider>();
            circle.Radius = MonsterRadius;
            circle.Height = 1;
            var walker = monster.AddComponent<CrowdMonster>();
            walker.Target = Hero;
            // Replaces the default pace with a random one per fixed step, so the monsters don't
            // advance as one front.
            walker.Step = Rand.Range(0.025f, 0.045f);
            // Starting each walk at a random point of the clip keeps the crowd from stepping in
            // unison.
            monster.GetComponent<Animator>()!.Play(CharacterClips.Walk, Rand.Value);
            Monsters.Add(walker);
        }
    }

    /// <summary>A few rocks and bushes, quieter than anything that moves.</summary>
    static void Props()
    {
        // Both meshes are built once and shared by all the props of their kind.
        var rock = new MeshBuilder()
            .Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.35f, 0.5f), Color.Hex("#9C9A8E"), detail: 0)
            .Sphere(new Vector3(0.35f, 0.15f, 0.2f), new Vector3(0.3f, 0.22f, 0.3f), Color.Hex("#8A887D"), detail: 0)
            .Build("Rock");
        var bush = new MeshBuilder()
            .Sphere(new Vector3(0, 0.35f, 0), 0.45f, Color.Hex("#5E8A4A"), detail: 0)
            .Sphere(new Vector3(0.4f, 0.25f, 0.1f), 0.32f, Color.Hex("#6A9655"), detail: 0)
            .Sphere(new Vector3(-0.35f, 0.22f, -0.1f), 0.3f, Color.Hex("#557D43"), detail: 0)
            .Build("Bush");
        (Vector3 At, bool Rock)[] places =
        [
            (new(-7.5f, 0, 9), false), (new(6.8f, 0, 10.5f), true), (new(-6.2f, 0, -4.5f), true), (new(7.4f, 0, -2.5f), false),
            (new(-3.5f, 0, 14), true), (new(3.2f, 0, -7.5f), false), (new(9.5f, 0, 5), true), (new(-9.6f, 0, 3), false),
        ];
        foreach (var (at, isRock) in places)
        {
            // The turn is worked out from the place, so props sharing a mesh look different yet
            // stay the same on each run: X = 2 would give 74 degrees. They get no collider, so the
            // crowd passes through them.
            var node = new Node(isRock ? "Rock" : "Bush") { Position = at, Rotation = Rotation.Euler(0, at.X * 37, 0) };
            node.AddComponent<MeshRenderer>().Mesh = isRock ? rock : bush;
            node.AddComponent<BlobShadow>().Radius = 0.8f;
        }
    }

    /// <summary>Soft tufts and patches on the meadow, so its motion reads without competing with the crowd.</summary>
    internal static Texture MeadowTexture()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        // A fixed seed gives the same meadow on each run.
        var random = new Random(7);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // One whole sine wave across and two whole cosine waves down bring the pattern
                // back to its start at the edges, so tiles join without a step in the patches. The
                // sum swings between -12 and 12.
                var patch = (MathF.Sin(x * MathF.Tau / size) + MathF.Cos(y * MathF.Tau * 2 / size)) * 6;
                // The upper bound of Next is exclusive, so the noise is -4 to 4 and values stay
                // within 220 to 252; the clamp only matters if these numbers grow.
                var value = (byte)Math.Clamp(236 + patch + random.Next(-4, 5), 0, 255);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = value;
                pixels[i + 3] = 255;
            }
        }
        // Tufts of grass: short darker strokes.
        for (var t = 0; t < 26; t++)
        {
            var cx = random.Next(size);
            var cy = random.Next(size);
            for (var k = -2; k <= 2; k++)
            {
                // Draws a flat stroke five pixels wide with a small V on it: k = 2 marks (2, 0)
                // and (1, -2), k = -1 marks (-1, 0) and (0, -1), as integer division drops the
                // half.
                foreach (var (dx, dy) in new[] { (k, 0), (k / 2, -Math.Abs(k)) })
                {
                    // Adding size before the remainder keeps the index from going negative and
                    // wraps a tuft over the edge, so it carries on in the next tile: row 0 with dy
                    // = -2 lands on row 62.
                    var i = (((cy + dy + size) % size) * size + (cx + dx + size) % size) * 4;
                    // 205 lies below the darkest ground value of 220, so a tuft shows wherever it
                    // falls. Alpha keeps the 255 set above.
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 205;
                }
            }
        }
        return new Texture(size, size, pixels) { Repeat = true, Name = "Meadow" };
    }

    void BuildInterface()
    {
        var canvas = Kit.Canvas("Showcase Canvas");
        var hud = Box.Child(canvas.Node, "Hud");
        UIRect.Of(hud).Stretch();

        // Top: currencies on the right, the wave banner below them.
        var top = Anchored(hud, "Top", top: true, height: 220);
        var topBox = new Box(top);
        Box.Arrange(top.AddComponent<VerticalLayout>(), Box.Gap, default, Alignment.UpperCenter, expandWidth: true);
        var bar = topBox.Row(fill: false, alignment: Alignment.MiddleRight);
        PauseButton = bar.Button("", Tone.Secondary, width: 168, height: 72);
        PauseButton.Name = "BtPause";
        Label(PauseButton.Node.GetComponentsInChildren<Label>()[0], "Pause");
        bar.Space(8);
        bar.Currency("icon_gold", "12,450");
        bar.Currency("icon_dia", "380", width: 160);
        var banner = topBox.Panel(spacing: 8, padding: 16);
        Labels.Add(banner.Value("Wave 3 · 웨이브 3", TextRole.Title));
        var progress = banner.Row(fill: false, alignment: Alignment.MiddleLeft);
        Labels.Add(progress.Value("Monsters 몬스터", TextRole.Heading, Alignment.MiddleLeft));
        // Refers to the label added on the line before, so nothing may be added to Labels in
        // between.
        Sizing.Element(Labels[^1].Node).PreferredWidth = 250;
        // The fill and the text are given separately and must agree: 210 / 300 = 0.7. Neither
        // follows the real count of monsters.
        progress.Gauge(Palette.Red, 0.7f, "210 / 300").Flexible();

        // Bottom: the quest list.
        var bottom = Anchored(hud, "Bottom", top: false, height: 470);
        var panel = new Box(bottom).Panel(spacing: 12, padding: 16);
        UIRect.Of(panel.Node).Stretch();
        Labels.Add(panel.Value("Daily Quests · 일일 퀘스트", TextRole.Heading));
        Quests = panel.List();
        foreach (var (icon, grade, english, korean, reward) in quests)
        {
            var row = Quests.Rows.Card(112);
            row.ItemFrame(grade, icon, count: reward, size: 80);
            var names = row.Column(2, Alignment.MiddleLeft).Flexible();
            Labels.Add(names.Value(english, TextRole.Heading, Alignment.MiddleLeft));
            Labels.Add(names.Value(korean, TextRole.Quiet, Alignment.MiddleLeft));
            var claim = row.Button("", Tone.Confirm, width: 148, height: 76);
            Label(claim.Node.GetComponentsInChildren<Label>()[0], "Claim");
        }


        var popupTemplate = KitShowcase.QuitPopup();
        Popup = EngineObject.Instantiate(popupTemplate, canvas.Node);
        // The canvas has its own copy by now; the template goes at once so that a single popup
        // remains in the scene.
        EngineObject.DestroyImmediate(popupTemplate.Node);
        KitShowcase.Localise(Popup.Node, korean: true);
        // Starts hidden, and the pause button's listener below is what opens it.
        Popup.Node.SetActive(false);
        PauseButton.OnClick.AddListener(Popup.Open);
    }

    /// <summary>Gives a kit button's keyed label a plain text of the showcase's own.</summary>
    static void Label(Label label, string text)
    {
        // The key goes before the text is set, so that none is left on the label to replace the
        // plain text.
        if (label.GetComponent<TextKey>().OrNull() is { } key)
            EngineObject.DestroyImmediate(key);
        label.Text = text;
    }

    /// <summary>A strip along the top or bottom edge inside the margins.</summary>
    static Node Anchored(Node parent, string name, bool top, float height)
    {
        var node = Box.Child(parent, name);
        var rect = UIRect.Of(node);
        // Anchors and pivot share this edge, so the height grows inward from it: down from the
        // top, up from the bottom.
        var y = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0, y);
        rect.AnchorMax = new Vector2(1, y);
        rect.Pivot = new Vector2(0.5f, y);
        // The anchors span the parent's full width, so a negative width here is an inset: with a
        // margin of 20, a parent 700 wide leaves a strip of 660.
        rect.SizeDelta = new Vector2(-2 * Kit.Margin, height);
        rect.AnchoredPosition = new Vector2(0, top ? -Kit.Margin : Kit.Margin);
        return node;
    }
}
