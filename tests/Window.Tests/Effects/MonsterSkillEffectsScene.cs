/*
 * Lays out a still tableau of monster skill packs for one picture. Build places the ground, an
 * idle hero at the centre and twelve monsters facing it, then creates the packs listed in Groups
 * for the chosen index. Packs marked as flying get HeroEffectsScene.Flyer, which moves them; the
 * others stay where they were put. No skill framework takes part, so a pack shows the same way
 * whatever the casting code does.
 */
using Diorama;
using Zor.Templates;

namespace Zor.Window.Tests.Effects;

/// <summary>
/// The hero in a meadow with monsters round it and the packs of one group of monster skills in play: blows and
/// ground strikes stand where they land, warnings fill toward their blows, shots fly out along their lines.
/// </summary>
public sealed class MonsterSkillEffectsScene
{
    /// <summary>The packs of each picture: resource name, place, yaw, scale and whether it flies.</summary>
    public static readonly (string Rsc, Vector3 At, float Yaw, float Scale, bool Flies)[][] Groups =
    [
        [
            ("mobsk_claw", new(-3.2f, 0, 1.2f), 120, 1, false), ("mobsk_chomp", new(3.2f, 0, 1.2f), -120, 1, false),
            ("mobsk_slam", new(-4.5f, 0, -2.5f), 0, 1.2f, false), ("mobsk_gust", new(4.5f, 0, -2.5f), 0, 1, false),
            ("mobsk_warn", new(-1.5f, 0, 3.5f), 0, 1, false), ("mobsk_warn", new(1.2f, 0, 4.2f), 0, 1.3f, false),
            ("mobsk_warn_magenta", new(-4.5f, 0, 5f), 0, 1.6f, false), ("mobsk_frostburst", new(4.5f, 0, 5.5f), 0, 1.4f, false),
            ("mobsk_rockspike", new(-2, 0, -4.5f), 0, 1, false), ("mobsk_flame", new(0.5f, 0, -5f), 0, 1, false),
            ("mobsk_blast", new(3, 0, -5.5f), 0, 1.2f, false), ("mobsk_blast_magenta", new(-5.2f, 0, 1.8f), 0, 1, false),
            ("mobsk_bombfall", new(5.5f, 0, 2f), 0, 1, false), ("mobsk_launch", new(2.5f, 2.5f, -1.5f), 0, 2, false),
            ("mobsk_bladecall", new(-1, 0, -2.2f), 0, 0.7f, false), ("mobsk_blade", new(-0.2f, 0, -3.2f), 0, 0.7f, false),
            ("mobsk_lance", new(1.8f, 0, 1.2f), -60, 1, false), ("mobsk_zap", new(-1.8f, 0, 1.2f), 60, 1, false),
            ("mobsk_gore", new(0, 0, 1.6f), 180, 1, false),
        ],
        [
            ("mobsk_thorn", new(-3, 0, 3), 150, 1, true), ("mobsk_thorn", new(-3, 0, 3), 165, 1, true), ("mobsk_thorn", new(-3, 0, 3), 180, 1, true),
            ("mobsk_bubble", new(3, 0, 3), -160, 1.2f, true), ("mobsk_bubble", new(3, 0, 3), -140, 1.2f, true), ("mobsk_bubble", new(3, 0, 3), -180, 1.2f, true),
            ("mobsk_fireball", new(-4, 0, -2), 60, 1, true), ("mobsk_fireball", new(-4, 0, -2), 80, 1, true),
            ("mobsk_needle", new(4, 0, -1), -80, 1, true), ("mobsk_needle", new(4, 0, -1.5f), -100, 1, true),
            ("mobsk_spark", new(0, 0, 5), 180, 1, true), ("mobsk_shockwave", new(-1.5f, 0, -4.5f), 20, 1.2f, true),
            ("mobsk_iceorb", new(2, 0, -4), -30, 1, true),
            ("mobsk_iceshard", new(2.5f, 0, -4.5f), 0, 1, true), ("mobsk_iceshard", new(2.5f, 0, -4.5f), 51, 1, true), ("mobsk_iceshard", new(2.5f, 0, -4.5f), 102, 1, true),
            ("mobsk_tornado", new(-4.5f, 0, 4.5f), 150, 1, true), ("mobsk_windblade", new(-4, 0, 4), 120, 1, true), ("mobsk_windblade", new(-4.5f, 0, 4), 200, 1, true),
            ("mobsk_muzzle", new(4.5f, 0, 4.5f), -135, 1, false), ("mobsk_shell", new(4, 0, 4), -135, 1, true),
            ("mobsk_pellet", new(5, 0, 1), 0, 1, true), ("mobsk_pellet", new(5, 0, 1), 90, 1, true), ("mobsk_pellet", new(5, 0, 1), 180, 1, true), ("mobsk_pellet", new(5, 0, 1), 270, 1, true),
        ],
    ];

    /// <summary>
    /// The group must be 0 or 1. Another value throws at the lookup in Groups, by which time the
    /// ground, hero and monsters are already in the scene.
    /// </summary>
    public static MonsterSkillEffectsScene Build(int group)
    {
        OpenAir.LayPlain(new Vector3(0, 17, -12));

        var hero = EngineObject.Instantiate(HeroTemplates.Build("hero_demonblade"));
        // Turns the moving flag off so the hero stands instead of walking on the spot.
        hero.GetComponentInChildren<Animator>()!.SetBool(CharacterClips.MovingBool, false);
        // Each kind is built once into an array, and the loop below makes its copies from these by
        // index, starting over when the kinds run out.
        var monsters = Characters.MonsterKinds.Select(Characters.Monster).ToArray();
        for (var i = 0; i < 12; i++)
        {
            var monster = EngineObject.Instantiate(monsters[i % monsters.Length]);
            // Twelve steps of 0.52 radians come to 6.24, just under a full turn, so the ring
            // closes almost evenly. Distances cycle through 6.5, 7.3 and 8.1; monster 0 stands at
            // about (1.9, 0, 6.2).
            var angle = i * 0.52f + 0.3f;
            var distance = 6.5f + i % 3 * 0.8f;
            monster.Position = new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance);
            // The negated position points from the monster to the hero at the origin, so the
            // position has to be set first. It is never zero, as the ring starts 6.5 out.
            monster.Rotation = Rotation.LookRotation(-monster.Position, Vector3.UnitY);
        }
        foreach (var (rsc, at, yaw, scale, flies) in Groups[group])
        {
            var pack = EngineObject.Instantiate(MonsterSkillEffects.Get(rsc));
            pack.Position = at;
            pack.Rotation = Rotation.Euler(0, yaw, 0);
            // Multiplying keeps the size the template came with: 1 leaves it alone and 1.3 makes
            // it that much larger. Assigning the scale would lose the template's own.
            pack.LocalScale *= scale;
            // Flyer remembers its start point and follows the node's forward direction, so place
            // and yaw are set before it is added. At 6 units a second it passes its reach of 3
            // after about half a second and jumps back. The four mobsk_pellet entries share one
            // spot with yaws 0, 90, 180 and 270, and so spread out as a cross.
            if (flies)
                pack.AddComponent<HeroEffectsScene.Flyer>();
        }
        return new MonsterSkillEffectsScene();
    }
}
