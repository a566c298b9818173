using Diorama;
using Zor.Templates;

namespace Zor.Window.Tests.Effects;

/// <summary>
/// The hero in a meadow among a loose crowd, with the packs of one group of hero skills in play round it: shots
/// fly out along their lines and start again, blows and strikes stand where they land.
/// </summary>
public sealed class HeroEffectsScene
{
    /// <summary>The packs of each picture: resource name, place, yaw and whether it flies.</summary>
    public static readonly (string Rsc, Vector3 At, float Yaw, bool Flies)[][] Groups =
    [
        [
            ("hero_orb", new(-2, 0, 2), -40, true), ("hero_orb_star", new(-3, 0, 4), -30, true),
            ("hero_arrow", new(1, 0, 2), 10, true), ("hero_arrow", new(1.5f, 0, 2), 25, true), ("hero_arrow_gold", new(0.5f, 0, 2), -5, true),
            ("hero_bolt", new(2, 0, 1), 60, true), ("hero_bolt_blue", new(2.5f, 0, 0), 80, true),
            ("hero_soul", new(-1.5f, 0, -1), -120, true), ("hero_soul_bright", new(-2, 0, -2), -140, true),
            ("hero_chakram", new(3, 0, -2), 130, true), ("hero_chakram_blue", new(4, 0, -3), 140, true),
            ("hero_bomb", new(-4, 0, 0), -90, true), ("hero_burst", new(-5.5f, 0, 3.5f), 0, false), ("hero_burst_gold", new(4.5f, 0, 5.5f), 0, false),
            ("hero_thunder", new(0, 0, -3), 180, true), ("hero_thunder_gold", new(1.5f, 0, -4), 170, true),
            ("hero_blade", new(-1, 0, 5), -10, true), ("hero_blade_gold", new(2.5f, 0, 6), 15, true), ("hero_shard", new(-1.5f, 0, 6), -40, true),
        ],
        [
            ("hero_slash", new(0, 0, 0.3f), 0, false), ("hero_swordwave", new(0, 0, 3), 0, true),
            ("hero_rampage", new(-3, 0, -3), -135, true), ("hero_rampage_royal", new(3.5f, 0, -3), 135, true),
            ("hero_bullet", new(2, 0, 2), 45, true), ("hero_bullet_star", new(3, 0, 3), 45, true), ("hero_bullet_blue", new(2, 0, 3.5f), 30, true),
            ("hero_lightsword", new(-4, 0, 3), 0, false), ("hero_lightsword_blue", new(-2.5f, 0, 5.5f), 0, false), ("hero_lightsword_royal", new(5, 0, 1), 0, false),
            ("hero_dagger", new(-1.5f, 0, 1), -30, true), ("hero_dagger_gold", new(-2, 0, 1.5f), -40, true), ("hero_dagger_cyan", new(-1, 0, 1.8f), -20, true),
            ("hero_feather", new(1, 0, -1.5f), 160, true), ("hero_feather", new(0, 0, -1.5f), 180, true), ("hero_feather_small", new(-1, 0, -1.5f), 200, true),
            ("hero_typhoon", new(-5, 0, 0), -90, true), ("hero_barrier", new(0, 0, 0), 0, false),
        ],
    ];

    public static HeroEffectsScene Build(int group)
    {
        OpenAir.LayPlain(new Vector3(0, 17, -12));

        if (group == Groups.Length)
        {
            Lineup();
            return new HeroEffectsScene();
        }
        var hero = EngineObject.Instantiate(HeroTemplates.Build("hero_demonblade"));
        hero.GetComponentInChildren<Animator>()!.SetBool(CharacterClips.MovingBool, false);
        var monsters = Characters.MonsterKinds.Select(Characters.Monster).ToArray();
        for (var i = 0; i < 40; i++)
        {
            var monster = EngineObject.Instantiate(monsters[i % monsters.Length]);
            var angle = i * 2.4f;
            var distance = 3.5f + i % 7 * 0.9f;
            monster.Position = new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance);
            monster.Rotation = Rotation.LookRotation(-monster.Position, Vector3.UnitY);
        }
        foreach (var (rsc, at, yaw, flies) in Groups[group])
        {
            var pack = EngineObject.Instantiate(HeroEffects.Get(rsc));
            pack.Position = at;
            pack.Rotation = Rotation.Euler(0, yaw, 0);
            if (flies)
                pack.AddComponent<Flyer>();
        }
        return new HeroEffectsScene();
    }

    /// <summary>
    /// The six heroes at their battle size: in front facing the camera, in the middle facing away from it as they
    /// walk up the field, behind in the special look turned aside.
    /// </summary>
    static void Lineup()
    {
        (int Look, float Angle)[] rows = [(0, 180), (0, 0), (1, 90)];
        for (var i = 0; i < HeroTemplates.Names.Count; i++)
        {
            for (var row = 0; row < rows.Length; row++)
            {
                var hero = EngineObject.Instantiate(HeroTemplates.Build(HeroTemplates.Names[i]));
                hero.Position = new Vector3((i - 2.5f) * 1.45f, 0, row * 2.6f - 0.6f);
                hero.LocalScale = new Vector3(1.2f);
                var controller = hero.GetComponent<ZorCharModelController>()!;
                controller.SelectRenderModel(rows[row].Look);
                controller.SetLocalAngle(rows[row].Angle);
            }
        }
    }

    /// <summary>Flies along its facing and starts over from where it began.</summary>
    public sealed class Flyer : Script
    {
        const float Speed = 6f;
        const float Reach = 3f;
        Vector3 start;
        float travelled;

        protected override void Start() => start = Node.Position;

        protected override void Update()
        {
            var step = Speed * Time.DeltaTime;
            travelled += step;
            Node.Position += Node.Forward * step;
            if (travelled > Reach)
            {
                travelled = 0;
                Node.Position = start;
                Node.GetComponentInChildren<Trail>().OrNull()?.Clear();
            }
        }
    }
}
