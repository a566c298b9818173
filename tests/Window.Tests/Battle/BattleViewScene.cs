/*
 * Stages the look of a battle from templates and hand-made numbers, with no real fight behind it.
 * Build sets up assets and texts, then the world, then the screens; the screens come last because
 * the joystick is handed the hero and the floating numbers pick from the monsters. From then on
 * the engine drives it: the joystick moves the hero through Walker, and Hits throws up numbers as
 * frames pass. OpenMeter and ShowCards are called later by whoever holds the scene, and both work
 * on the shared skill table in ClientStaticData.
 */
using Diorama;
using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Zor.EnumType;
using Zor.Ingame;
using Zor.Templates;
using Zor.UI;
using Zor.UI.Ingame;
using Zor.Window.Tests.Showcase;

namespace Zor.Window.Tests.Battle;

/// <summary>
/// The battle's view on a meadow: the camera rig over a hero that the joystick walks, monsters round it taking
/// hits whose numbers float up, and the damage meter over it all on request.
/// </summary>
public sealed class BattleViewScene
{
    public const int MonsterCount = 60;

    /// <summary>
    /// Null until BuildWorld has run, so take the instance that Build returns and don't make one
    /// with new.
    /// </summary>
    public Node Hero { get; private set; } = null!;

    public UIGameController Controller { get; private set; } = null!;

    public UIIngameDamageFont Numbers { get; private set; } = null!;

    public UIIngameDPS Meter { get; private set; } = null!;

    public List<Node> Monsters { get; } = [];

    /// <summary>Walks the hero's node as the battle's mover does: its own speed over each fixed step.</summary>
    sealed class Walker(Node hero) : IControlRecv
    {
        /// <summary>
        /// Expects one call per fixed step. With a vector of length 1 and a step of 0.02 s the hero
        /// moves 0.064, which is 3.2 a second.
        /// </summary>
        public void Move(Vector3 vector) => hero.Position += vector * (3.2f * Time.FixedDeltaTime);

        /// <summary>
        /// No speed is kept between calls to Move, so ending the walk needs only the animation flag
        /// cleared.
        /// </summary>
        public void Stop() => hero.GetComponent<Animator>().OrNull()?.SetBool(CharacterClips.MovingBool, false);

        public void Lookat(Quaternion rot)
        {
            // The moving flag is raised here and not in Move: a Move without a Lookat shifts the
            // hero but leaves the flag as it was.
            hero.Rotation = rot;
            hero.GetComponent<Animator>().OrNull()?.SetBool(CharacterClips.MovingBool, true);
        }

        public void ShowAim(bool show) { }

        public Node GetTransform() => hero;
    }

    /// <summary>Floats a few numbers a frame over the crowd, as a busy fight does.</summary>
    sealed class Hits : Script
    {
        public BattleViewScene Scene = null!;
        float wait;

        protected override void Update()
        {
            // Shows at most one number per update. The wait is set back to 0.05 rather than added
            // to, so a slow frame is not made up for by a burst afterwards.
            wait -= Time.DeltaTime;
            if (wait > 0)
                return;
            wait = 0.05f;
            var target = Scene.Monsters[Rand.Range(0, Scene.Monsters.Count)];
            // One roll picks the kind: 0.05 heals the hero, 0.2 is a critical hit on the target
            // and 0.5 a normal one. A heal ignores the target and floats over the hero.
            var roll = Rand.Value;
            if (roll < 0.08f)
                Scene.Numbers.Show(Scene.Hero, Rand.Range(20, 90), DamageFontType.Heal);
            else if (roll < 0.3f)
                Scene.Numbers.Show(target, Rand.Range(900, 4200), DamageFontType.CriticalDamage);
            else
                Scene.Numbers.Show(target, Rand.Range(40, 620), DamageFontType.NormalDamage);
        }
    }

    public static BattleViewScene Build(bool korean)
    {
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(Zor.Testing.RepoContent.Folder));
        var locale = LocaleManager.Instance;
        locale.Init(korean ? SystemLanguage.Korean : SystemLanguage.English);
        locale.AddLocaleData(File.ReadAllText(Path.Combine(Zor.Testing.RepoContent.Folder, "Locale", korean ? "Korean.csv" : "English.csv")));
        // These rows serve the skills made in OpenMeter and ShowCards, which are all named Heal. A
        // skill under another name would need its own rows, in both languages.
        locale.AddLocaleData(korean
            ? "key,value\nData.SkillData.Heal,치유의 빛\nData.SkillData.Heal.Accept,성스러운 빛\nData.SkillData.Heal.Accept.Desc,빛이 적을 태우고 아군을 치유합니다.\nData.SkillData.Heal.Desc.Level_1,주변의 적에게 빛을 내립니다.\nData.SkillData.Heal.Desc.Level_3,빛이 더 자주 내립니다.\n"
            : "key,value\nData.SkillData.Heal,Healing Light\nData.SkillData.Heal.Accept,Holy Light\nData.SkillData.Heal.Accept.Desc,Light burns foes and heals you.\nData.SkillData.Heal.Desc.Level_1,Light falls on nearby foes.\nData.SkillData.Heal.Desc.Level_3,The light falls more often.\n");
        var scene = new BattleViewScene();
        scene.BuildWorld();
        scene.BuildScreens();
        return scene;
    }

    void BuildWorld()
    {
        var sun = new Node("Sun") { Rotation = Rotation.Euler(58, 25, 0) };
        sun.AddComponent<DirectionalLight>();
        var ground = new Node("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(80, 80), Color.Hex("#8FA57E"), uvRepeat: 20).Build("Meadow");
        ground.Texture = ShowcaseScene.MeadowTexture();

        Hero = EngineObject.Instantiate(HeroTemplates.Model("hero_skylancer").Build(Color.Hex("#FFE08A")));
        Hero.Name = "Hero";
        // Each kind is built once and then copied, so 60 monsters over four kinds gives 15 of
        // each.
        var kinds = new[] { "mob_slime", "mob_bee", "mob_mushroomknight", "mob_goldgoblin" }
            .Select(name => MonsterTemplates.Model(name).Build(Color.White)).ToArray();
        for (var i = 0; i < MonsterCount; i++)
        {
            var monster = EngineObject.Instantiate(kinds[i % kinds.Length]);
            var angle = Rand.Range(0f, MathF.Tau);
            // The square root pushes the crowd outward, so it doesn't bunch up round the hero.
            // Distances run from 1.8 to 7.3: a random 0.25 gives 1.8 + 0.5 * 5.5 = 4.55. Depth is
            // then stretched by 1.4.
            var distance = 1.8f + MathF.Sqrt(Rand.Value) * 5.5f;
            var (sin, cos) = MathF.SinCos(angle);
            monster.Position = new Vector3(sin * distance, 0, cos * distance * 1.4f);
            // Faces the origin. The distance is at least 1.8, so the direction can't have zero
            // length.
            monster.Rotation = Rotation.LookRotation(-monster.Position, Vector3.UnitY);
            monster.GetComponent<Animator>()!.Play(CharacterClips.Walk, Rand.Value);
            Monsters.Add(monster);
        }

        var rig = EngineObject.Instantiate(CameraRigTemplates.CameraRig());
        rig.Target = Hero;
    }

    void BuildScreens()
    {
        Controller = EngineObject.Instantiate(ZorTexts.Attach(JoystickTemplates.Controller()));
        // Walker keeps the node it is given here; giving Hero another node later would not
        // redirect the joystick.
        Controller.SetMoveTarget(new Walker(Hero));
        Numbers = EngineObject.Instantiate(ZorTexts.Attach(DamageFontTemplates.DamageNumbers()));
        Meter = EngineObject.Instantiate(ZorTexts.Attach(DamageMeterTemplates.DamageMeter()));
        new Node("Hits").AddComponent<Hits>().Scene = this;
    }

    /// <summary>Three choice cards and a strip of owned slots on a dimmed canvas, as the skill choice lays them out.</summary>
    public void ShowCards()
    {
        Meter.SetVisible(false);
        var canvas = Kit.Canvas("Cards", 20);
        var dim = ScreenCanvas.Picture(canvas.Node, "Dim", "white");
        dim.Color = Palette.Dim;
        var row = new Node("Row");
        row.SetParent(canvas.Node, keepWorldPlace: false);
        var rect = UIRect.Of(row);
        rect.SizeDelta = new Vector2(672, 440);
        rect.AnchoredPosition = new Vector2(0, 80);
        // Needs two skills or more in the table, or skills[1] throws; OpenMeter puts in three.
        var skills = ClientStaticData.SkillDatas.GetList();
        // Has an id of its own, so it replaces none of the skills from OpenMeter, and borrows the
        // second skill's levels instead of making new ones.
        var assistant = new SkillData { Id = 504, Name = "Heal", SkillType = SkillType.Assistant, Levels = skills[1].Levels };
        ClientStaticData.SkillDatas[504] = assistant;
        // Cards are 208 wide and 228 apart, which leaves gaps of 20 and a total of 664 inside the
        // row's 672.
        foreach (var (data, level, x) in new[] { (skills[0], 6, -228f), (skills[1], 1, 0f), (assistant, 3, 228f) })
        {
            var card = EngineObject.Instantiate(ZorTexts.Attach(SkillSlotTemplates.SelectCard(Node.Template("Cards"), 208, 440)), row);
            UIRect.Of(card.Node).AnchoredPosition = new Vector2(x, 0);
            // The empty callback means that picking a card does nothing.
            card.SetData(skills, data, level, _ => { });
        }
        var strip = new Node("Owned");
        strip.SetParent(canvas.Node, keepWorldPlace: false);
        UIRect.Of(strip).AnchoredPosition = new Vector2(0, -280);
        for (var i = 0; i < 4; i++)
        {
            var slot = EngineObject.Instantiate(ZorTexts.Attach(SkillSlotTemplates.SimpleSlot(Node.Template("Slots"), 96)), strip);
            // Centres four slots on the strip: x is -168, -56, 56 and 168, with 16 between slots
            // 96 wide.
            UIRect.Of(slot.Node).AnchoredPosition = new Vector2((i - 1.5f) * 112, 0);
            if (i == 0)
                slot.SetData(skills[0], 6, null);
            else if (i == 1)
                slot.SetData(skills[1], 3, null);
            else if (i == 2)
                slot.SetHeal();
            else
                slot._SkillSlot!.SetEmpty();
            // The empty look was set on the inner slot alone, so the level display is switched off
            // separately.
            if (i == 3)
                slot._LevelRoot!.SetActive(false);
        }
    }

    /// <summary>Opens the damage meter over three skills, one evolved.</summary>
    public void OpenMeter()
    {
        // The table is static and outlives a scene, so entries from an earlier run, such as the
        // 504 of ShowCards, have to go first.
        ClientStaticData.SkillDatas.Clear();
        var levels = Enumerable.Range(0, 6).Select(_ => new LevelData()).ToArray();
        ClientStaticData.SkillDatas[501] = new SkillData { Id = 501, Name = "Heal", SkillType = SkillType.Normal, Levels = levels };
        // A range of an array is a new array over the same LevelData objects, so changing one
        // level changes it for all three skills.
        ClientStaticData.SkillDatas[502] = new SkillData { Id = 502, Name = "Heal", SkillType = SkillType.Normal, Levels = levels[..5] };
        ClientStaticData.SkillDatas[503] = new SkillData { Id = 503, Name = "Heal", SkillType = SkillType.Normal, Levels = levels[..5] };
        var meter = new Node("Meter").AddComponent<ZorSKillDPS>();
        // All three start at 0 against a clock of 120, so damage over elapsed time comes to 350,
        // about 154 and about 53 a second.
        meter.skillDpsInfos[501] = new DPSInfo { totalDamage = 42000, startTime = 0 };
        meter.skillDpsInfos[502] = new DPSInfo { totalDamage = 18500, startTime = 0 };
        meter.skillDpsInfos[503] = new DPSInfo { totalDamage = 6400, startTime = 0 };
        var clock = new Node("Clock").AddComponent<ZorSpawnManager>();
        clock.curTime = 120;
        meter.Spawn = clock;
        Meter.SetVisible(true);
        // Maps skill id to level. The same ids must be in the skill table and in skillDpsInfos.
        Meter.SetDPS(new Dictionary<int, int> { [501] = 6, [502] = 4, [503] = 2 }, meter);
    }
}
