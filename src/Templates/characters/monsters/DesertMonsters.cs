/*
 * Draws the desert monsters in the local space of a model supplied by MonsterTemplates.Kind. Add
 * picks the shape by name, builds body, eyes and feet through the model's chained methods, then
 * puts the details into its Solids. Its answer steers the caller: true stops the search, false
 * passes the untouched shape on to the next world. Positive z is the front, where faces and horns
 * go, and the sphinx cat's tail sits at negative z.
 */
namespace Zor.Templates;

/// <summary>The sandcastle desert's monsters: a horned scarab, a hopping cactus, a sand golem and the sphinx cat.</summary>
static class DesertMonsters
{
    /// <summary>
    /// Base radius; bodies and eyes use multiples of it, so a change here resizes them but not the
    /// details, whose positions are plain numbers.
    /// </summary>
    const float R = 0.46f;
    static readonly Vector3 head = new(0, 0.47f, 0);

    /// <summary>
    /// This is the first class Kind asks, so every monster of another world passes through here and
    /// must leave with false and no shapes added.
    /// </summary>
    public static bool Add(CharacterModel model, string name)
    {
        var solids = model.Solids;
        switch (name)
        {
            case "mob_scarab":
                // The shell sits slightly back at z -0.05 and the eyes forward at 0.12, which
                // keeps the face clear of it.
                model.Shell(head + new Vector3(0, -0.05f, -0.05f), R * 0.95f, Color.Hex("#2F6FB0"), Color.Hex("#FFC93C"))
                    .Body(new Vector3(R * 0.9f, 0.3f, R), Color.Hex("#3A4C8C"), lift: 0.03f)
                    .Eyes(head + new Vector3(0, -0.08f, 0.12f), R * 0.8f, 0.12f, 0.42f, grumpy: true);
                solids.Cone(new Vector3(0, 0.55f, 0.38f), 0.07f, 0.34f, Color.Hex("#FFE27A"), segments: 5, rotation: Rotation.Euler(-35, 0, 0));
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    solids.Box(new Vector3(side * 0.42f, 0.08f, 0), new Vector3(0.22f, 0.06f, 0.5f), Color.Hex("#23305E"));
                return true;
            case "mob_cactushopper":
                model.Body(new Vector3(R * 0.78f, 0.5f, R * 0.78f), Color.Hex("#5DBB63"), lift: 0.02f)
                    .Eyes(head + new Vector3(0, 0.06f, 0), R * 0.78f, 0.12f, 0.42f, grumpy: true);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    solids.Capsule(new Vector3(side * 0.44f, 0.55f, 0), 0.09f, 0.36f, Color.Hex("#4AA152"), segments: 5, capRings: 1);
                solids.Sphere(new Vector3(0, 1.04f, 0), new Vector3(0.14f, 0.08f, 0.14f), Color.Hex("#FF8FB1"), detail: 0);
                for (var i = 0; i < 4; i++)
                {
                    // The extra 45 degrees puts the spines on the diagonals, at 45, 135, 225 and
                    // 315, between the face in front and the arms at the sides.
                    var angle = (i * 90f + 45f) * MathX.Deg2Rad;
                    // Position and tilt use the same angle, so a spine leans the way it stands
                    // from the centre. At 45 degrees it is at x 0.24, z 0.24 and turns by about 57
                    // and -57. The minus on the z turn is what sends the tip outward.
                    solids.Cone(new Vector3(MathF.Sin(angle) * 0.34f, 0.35f, MathF.Cos(angle) * 0.34f), 0.03f, 0.12f, Color.Hex("#FFF4D0"), segments: 3,
                        rotation: Rotation.Euler(MathF.Cos(angle) * 80, 0, -MathF.Sin(angle) * 80));
                }
                return true;
            case "mob_sandgolem":
                model.Body(new Vector3(R * 1.05f, 0.46f, R), Color.Hex("#C8794A"), lift: 0.02f, detail: 0)
                    .Eyes(head + new Vector3(0, 0.02f, 0), R, 0.12f, 0.45f, grumpy: true);
                // The two fists are mirrored by hand: x and the tilt both change sign, so edit
                // them as a pair.
                solids.Box(new Vector3(0.5f, 0.62f, 0), new Vector3(0.3f, 0.3f, 0.34f), Color.Hex("#A8603A"), Rotation.Euler(0, 0, 12))
                    .Box(new Vector3(-0.5f, 0.62f, 0), new Vector3(0.3f, 0.3f, 0.34f), Color.Hex("#A8603A"), Rotation.Euler(0, 0, -12))
                    .Box(new Vector3(0, 0.98f, -0.05f), new Vector3(0.36f, 0.14f, 0.3f), Color.Hex("#D89A62"), Rotation.Euler(0, 20, 0))
                    .Box(new Vector3(0.1f, 0.08f, 0.2f), new Vector3(0.3f, 0.16f, 0.3f), Color.Hex("#96542F"));
                return true;
            case "mob_sphinxcat":
                // The boss body outgrows the shared head anchor, so the eyes are set at their own
                // height of 1.0.
                model.Body(new Vector3(R * 1.8f, 0.72f, R * 1.9f), Color.Hex("#E2B56E"), lift: 0.03f, detail: 2)
                    .Eyes(new Vector3(0, 1.0f, 0.2f), R * 1.45f, 0.2f, 0.45f, grumpy: true)
                    .Feet(0.5f, 0.26f, Color.Hex("#C99A55"));
                // A striped headdress falling to the shoulders, ears through it, and a long tail.
                solids.Sphere(new Vector3(0, 1.2f, -0.1f), new Vector3(0.9f, 0.4f, 0.75f), Color.Hex("#2F6FB0"), detail: 1);
                // The bands rise by 0.16 and narrow by 0.12 a step: y 1.02, 1.18, 1.34 with radius
                // 0.86, 0.74, 0.62.
                for (var i = 0; i < 3; i++)
                    solids.Cylinder(new Vector3(0, 1.02f + i * 0.16f, -0.12f), 0.86f - i * 0.12f, 0.06f, Color.Hex("#FFC93C"), segments: 12);
                // The minus sign makes the ears lean away from each other.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    solids.Cone(new Vector3(side * 0.5f, 1.5f, 0), 0.16f, 0.42f, Color.Hex("#E2B56E"), segments: 4, rotation: Rotation.Euler(0, 0, -side * 18));
                solids.Capsule(new Vector3(0, 0.55f, -0.95f), 0.09f, 0.8f, Color.Hex("#C99A55"), segments: 6, capRings: 1, rotation: Rotation.Euler(-40, 0, 0))
                    .Sphere(new Vector3(0, 0.72f, 0.82f), new Vector3(0.16f, 0.1f, 0.08f), Color.Hex("#7A3A4A"), detail: 0)
                    .Cone(new Vector3(0, 1.62f, 0.1f), 0.12f, 0.3f, Color.Hex("#FFC93C"), segments: 6);
                return true;
        }
        return false;
    }
}
