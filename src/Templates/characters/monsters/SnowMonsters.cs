/*
 * Builds the look of four snow monsters on a character model the caller passes in. Add switches on
 * the monster's name: the matching case shapes the main parts through the model's own helpers,
 * then places loose spheres, boxes, cones and capsules straight into its Solids, and returns true.
 * A name without a case gives false. Positions are plain numbers fitted to the body by hand, so a
 * part and whatever rests on it must be changed together.
 */
namespace Zor.Templates;

/// <summary>The snowglobe peaks' monsters: a long-eared snow bunny, a floating ice imp, a yeti and the frost wyrm.</summary>
static class SnowMonsters
{
    const float R = 0.46f;
    /// <summary>
    /// Common anchor for eyes and horns. A case whose body sits higher adds an offset: the ice
    /// imp's 0.22 gives 0.47 + 0.22 = 0.69.
    /// </summary>
    static readonly Vector3 head = new(0, 0.47f, 0);

    public static bool Add(CharacterModel model, string name)
    {
        var solids = model.Solids;
        switch (name)
        {
            case "mob_snowbunny":
                model.Body(new Vector3(R * 0.9f, 0.4f, R * 0.9f), Color.Hex("#F2F4FA"), lift: 0.02f)
                    .Eyes(head, R * 0.9f, 0.12f, 0.42f, grumpy: true);
                // One pass per ear. Multiplying both the x place and the tilt by side mirrors the
                // pair: -1 gives x -0.16 and +12 degrees, 1 gives x 0.16 and -12.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The pink sphere is smaller but sits 0.05 further forward than the white one,
                    // so it shows on the ear's front.
                    solids.Sphere(new Vector3(side * 0.16f, 1.05f, -0.05f), new Vector3(0.09f, 0.3f, 0.06f), Color.Hex("#F2F4FA"), detail: 0, rotation: Rotation.Euler(0, 0, -side * 12))
                        .Sphere(new Vector3(side * 0.16f, 1.05f, 0f), new Vector3(0.05f, 0.22f, 0.03f), Color.Hex("#FF9FB8"), detail: 0, rotation: Rotation.Euler(0, 0, -side * 12));
                }
                solids.Sphere(new Vector3(0, 0.42f, 0.42f), 0.05f, Color.Hex("#FF7A9A"), detail: 0);
                return true;
            case "mob_iceimp":
                model.Body(new Vector3(R * 0.8f, 0.38f, R * 0.8f), Color.Hex("#6CC4EE"), lift: 0.25f)
                    .Eyes(head + new Vector3(0, 0.22f, 0), R * 0.8f, 0.12f, 0.42f, grumpy: true)
                    .Horns(head + new Vector3(0, 0.22f, 0), R * 0.8f, 0.3f, Color.Hex("#E4FAFF"));
                solids.Cone(new Vector3(0, 0.26f, 0), 0.2f, 0.28f, Color.Hex("#4FA6D6"), segments: 5, rotation: Rotation.Euler(180, 0, 0))
                    .Box(new Vector3(0.36f, 0.62f, 0.1f), new Vector3(0.1f, 0.1f, 0.1f), Color.Hex("#E4FAFF"), Rotation.Euler(45, 45, 0))
                    .Box(new Vector3(-0.36f, 0.62f, 0.1f), new Vector3(0.1f, 0.1f, 0.1f), Color.Hex("#E4FAFF"), Rotation.Euler(45, 45, 0));
                return true;
            case "mob_yeti":
                model.Body(new Vector3(R * 1.05f, 0.5f, R * 0.95f), Color.Hex("#E6EAF4"), lift: 0.02f)
                    .Eyes(head + new Vector3(0, 0.12f, 0.02f), R * 0.95f, 0.11f, 0.38f, grumpy: true)
                    .Horns(head + new Vector3(0, 0.12f, 0), R, 0.24f, Color.Hex("#9AA3C8"))
                    .Feet(0.24f, 0.14f, Color.Hex("#9AA3C8"));
                solids.Sphere(new Vector3(0, 0.6f, 0.3f), new Vector3(0.3f, 0.24f, 0.16f), Color.Hex("#A7B4D8"), detail: 0)
                    .Sphere(new Vector3(0.5f, 0.45f, 0.05f), new Vector3(0.16f, 0.3f, 0.16f), Color.Hex("#DDE3F0"), detail: 0)
                    .Sphere(new Vector3(-0.5f, 0.45f, 0.05f), new Vector3(0.16f, 0.3f, 0.16f), Color.Hex("#DDE3F0"), detail: 0);
                return true;
            // Head, Eyes and Horns repeat the height 1.55 and the size 0.6; move or resize the
            // head and the other two must follow.
            case "mob_frostwyrm":
                // A coiled serpent: body rings rising to a horned head, a ridge of ice spikes along the back.
                model.Body(new Vector3(R * 1.6f, 0.45f, R * 1.6f), Color.Hex("#4F8FD0"), lift: 0.02f, detail: 1)
                    .Head(1.55f, 0.6f, Color.Hex("#6FB2EA"), detail: 2)
                    .Eyes(new Vector3(0, 1.55f, 0.05f), 0.6f, 0.18f, 0.45f, grumpy: true)
                    .Horns(new Vector3(0, 1.55f, 0), 0.6f, 0.55f, Color.Hex("#E4FAFF"));
                solids.Sphere(new Vector3(0, 0.95f, -0.1f), new Vector3(0.55f, 0.45f, 0.55f), Color.Hex("#5C9EDC"), detail: 1)
                    .Sphere(new Vector3(0, 1.42f, 0.48f), new Vector3(0.34f, 0.2f, 0.3f), Color.Hex("#8CC8F2"), detail: 0)
                    .Capsule(new Vector3(0.7f, 0.25f, -0.6f), 0.18f, 0.9f, Color.Hex("#4F8FD0"), segments: 6, capRings: 1, rotation: Rotation.Euler(70, 40, 0));
                // Five spikes climb the back, from y 0.7, z -0.55 to y 1.58, z -0.39.
                for (var i = 0; i < 5; i++)
                    solids.Cone(new Vector3(0, 0.7f + i * 0.22f, -0.55f + i * 0.04f), 0.1f, 0.32f, Color.Hex("#E4FAFF"), segments: 4, rotation: Rotation.Euler(-50, 0, 0));
                return true;
        }
        // Reached when no case matched; null or another letter case also ends here, with nothing
        // added to the model.
        return false;
    }
}
