/*
 * Draws the ruins monsters for MonsterTemplates.Kind, which hands in the model and a name without
 * an elite suffix. Add matches the name, shapes the body through the model's chained methods and
 * adds hats, wings and blocks through its Solids. It reports true once a shape is drawn and false
 * for a name it does not know, so that the caller can ask the next class.
 */
namespace Zor.Templates;

/// <summary>The toybox ruins' monsters: a wind-up soldier, a stone bat, a gargoyle and the colossus of toy blocks.</summary>
static class RuinsMonsters
{
    /// <summary>
    /// Base radius; the colossus takes it to R * 1.7 = 0.78 for its base block.
    /// </summary>
    const float R = 0.46f;
    static readonly Vector3 head = new(0, 0.47f, 0);

    /// <summary>
    /// False has to mean that no shape was added, since the caller goes on drawing on the same
    /// model. The gargoyle's elite comes through the plain "mob_gargoyle" case.
    /// </summary>
    public static bool Add(CharacterModel model, string name)
    {
        var solids = model.Solids;
        switch (name)
        {
            case "mob_clockworksoldier":
                model.Body(new Vector3(R * 0.85f, 0.44f, R * 0.8f), Color.Hex("#E0524F"), lift: 0.03f)
                    .Eyes(head + new Vector3(0, 0.04f, 0), R * 0.82f, 0.11f, 0.4f, grumpy: true)
                    .Feet(0.18f, 0.12f, Color.Hex("#2A2A44"));
                // A tall black hat with a gold band, and the wind-up key in the back.
                solids.Cylinder(new Vector3(0, 1.06f, 0), 0.22f, 0.36f, Color.Hex("#2A2A44"), segments: 8)
                    .Cylinder(new Vector3(0, 0.93f, 0), 0.23f, 0.06f, Color.Hex("#FFC93C"), segments: 8)
                    .Box(new Vector3(0, 0.5f, -0.5f), new Vector3(0.06f, 0.06f, 0.2f), Color.Hex("#FFC93C"))
                    .Box(new Vector3(0, 0.5f, -0.62f), new Vector3(0.4f, 0.16f, 0.05f), Color.Hex("#FFC93C"));
                return true;
            case "mob_stonebat":
                // Lifted by 0.4 to hang in the air; the eyes go up by 0.34 to y 0.81, and the
                // wings and ears are placed to suit.
                model.Body(new Vector3(R * 0.75f, 0.34f, R * 0.75f), Color.Hex("#8D90A6"), lift: 0.4f, detail: 0)
                    .Eyes(head + new Vector3(0, 0.34f, 0.02f), R * 0.75f, 0.12f, 0.42f, grumpy: true);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Both x and the tilt take the sign of side, which keeps the wings a mirrored
                    // pair at 20 and -20 degrees.
                    solids.Box(new Vector3(side * 0.55f, 0.86f, -0.05f), new Vector3(0.5f, 0.06f, 0.3f), Color.Hex("#62657C"), Rotation.Euler(0, 0, side * 20))
                        .Cone(new Vector3(side * 0.16f, 1.08f, 0), 0.07f, 0.2f, Color.Hex("#8D90A6"), segments: 4);
                }
                return true;
            case "mob_gargoyle":
                // Eyes and horns are given the same anchor and radius. Move or resize them
                // together, or the horns part from the face.
                model.Body(new Vector3(R * 1.05f, 0.45f, R), Color.Hex("#7E8E86"), lift: 0.02f, detail: 0)
                    .Eyes(head + new Vector3(0, 0.04f, 0), R, 0.12f, 0.44f, grumpy: true)
                    .Horns(head + new Vector3(0, 0.04f, 0), R, 0.3f, Color.Hex("#C9C2AE"))
                    .Feet(0.24f, 0.14f, Color.Hex("#5E6C66"));
                // The wings sit behind the body at z -0.3 and turn about two axes, both signed by
                // side so that left mirrors right.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    solids.Box(new Vector3(side * 0.5f, 0.8f, -0.3f), new Vector3(0.5f, 0.4f, 0.06f), Color.Hex("#5E6C66"), Rotation.Euler(0, side * 30, side * 25));
                return true;
            case "mob_ancientcolossus":
                // Toy blocks stacked into a giant: a wide base, a chest block, a head block and block arms, in the toy primaries.
                model.Body(new Vector3(R * 1.7f, 0.5f, R * 1.5f), Color.Hex("#4DA6FF"), lift: 0.02f, detail: 0)
                    .Head(1.7f, 0.52f, Color.Hex("#F2E6CF"), detail: 1)
                    .Eyes(new Vector3(0, 1.7f, 0.02f), 0.52f, 0.16f, 0.45f, grumpy: true)
                    .Feet(0.5f, 0.26f, Color.Hex("#2F6FB0"));
                // The chest block spans y 0.825 to 1.375 around its centre of 1.1. The arms and
                // studs are placed from that, so moving it means moving them.
                solids.Box(new Vector3(0, 1.1f, 0), new Vector3(1.2f, 0.55f, 0.8f), Color.Hex("#FF5A5F"))
                    .Box(new Vector3(0.82f, 1.05f, 0.05f), new Vector3(0.38f, 0.7f, 0.4f), Color.Hex("#FFC93C"), Rotation.Euler(0, 0, 10))
                    .Box(new Vector3(-0.82f, 1.05f, 0.05f), new Vector3(0.38f, 0.7f, 0.4f), Color.Hex("#FFC93C"), Rotation.Euler(0, 0, -10))
                    .Cylinder(new Vector3(0, 2.24f, 0), 0.34f, 0.14f, Color.Hex("#FFC93C"), segments: 10);
                for (var i = 0; i < 6; i++)
                {
                    // Six steps of 60 degrees close the ring.
                    var angle = i * 60f * MathX.Deg2Rad;
                    // The ring is an oval, 0.3 wide and 0.2 deep, in the same 3 to 2 proportion as
                    // the chest's 1.2 by 0.8. For i = 1 that gives x 0.26, z 0.10.
                    solids.Cylinder(new Vector3(MathF.Sin(angle) * 0.3f, 1.4f, MathF.Cos(angle) * 0.2f), 0.07f, 0.06f, Color.Hex("#FF5A5F"), segments: 6);
                }
                return true;
        }
        return false;
    }
}
