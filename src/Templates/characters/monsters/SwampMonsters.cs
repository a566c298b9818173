/*
 * Builds the look of four swamp monsters on the caller's character model. Add picks the case by
 * name, sets up body and face through the model's helpers, adds the remaining shapes to the same
 * model's Solids, and answers true, or false for a name without a case. The hydra differs from the
 * rest in that its heads come from a small table walked in a loop, with eyes set at a place worked
 * out for that head.
 */
namespace Zor.Templates;

/// <summary>The bubbling swamp's monsters: a bog frog, a glowing gloomfly, a mossy mire troll and the three-headed hydra.</summary>
static class SwampMonsters
{
    const float R = 0.46f;
    static readonly Vector3 head = new(0, 0.47f, 0);

    public static bool Add(CharacterModel model, string name)
    {
        var solids = model.Solids;
        switch (name)
        {
            case "mob_bogfrog":
                model.Body(new Vector3(R * 1.05f, 0.32f, R), Color.Hex("#7CB04A"), lift: 0.02f)
                    .Eyes(head + new Vector3(0, 0.12f, -0.05f), R * 0.9f, 0.15f, 0.55f, grumpy: true)
                    .Feet(0.3f, 0.14f, Color.Hex("#5E8C34"));
                solids.Box(new Vector3(0, 0.36f, 0.42f), new Vector3(0.42f, 0.05f, 0.06f), Color.Hex("#7A2E3A"))
                    .Sphere(new Vector3(0.22f, 0.62f, -0.1f), 0.07f, Color.Hex("#A9D46E"), detail: 0)
                    .Sphere(new Vector3(-0.2f, 0.6f, -0.22f), 0.06f, Color.Hex("#A9D46E"), detail: 0);
                return true;
            case "mob_gloomfly":
                // The body is lifted by 0.4, so the eyes are raised by 0.33 to a height of 0.8 to
                // stay on it; change the two together.
                model.Body(new Vector3(R * 0.7f, 0.3f, R * 0.8f), Color.Hex("#6E56B8"), lift: 0.4f)
                    .Eyes(head + new Vector3(0, 0.33f, 0.06f), R * 0.7f, 0.12f, 0.45f, grumpy: true);
                // The wings are spheres flattened to 0.04 in height. The second mirrors the first
                // by negating x and the turns about y and z.
                solids.Sphere(new Vector3(0, 0.62f, -0.42f), new Vector3(0.2f, 0.18f, 0.22f), Color.Hex("#E4FF7A"), detail: 0)
                    .Sphere(new Vector3(0.38f, 1.02f, -0.08f), new Vector3(0.3f, 0.04f, 0.15f), Color.Hex("#C9E6FF"), detail: 0, rotation: Rotation.Euler(0, -20, 28))
                    .Sphere(new Vector3(-0.38f, 1.02f, -0.08f), new Vector3(0.3f, 0.04f, 0.15f), Color.Hex("#C9E6FF"), detail: 0, rotation: Rotation.Euler(0, 20, -28))
                    .Cylinder(new Vector3(0.12f, 1.12f, 0.14f), 0.02f, 0.22f, Color.Hex("#2A1A2E"), segments: 3, rotation: Rotation.Euler(20, 0, -20))
                    .Cylinder(new Vector3(-0.12f, 1.12f, 0.14f), 0.02f, 0.22f, Color.Hex("#2A1A2E"), segments: 3, rotation: Rotation.Euler(20, 0, 20));
                return true;
            case "mob_miretroll":
                model.Body(new Vector3(R * 1.05f, 0.48f, R), Color.Hex("#5C8A74"), lift: 0.02f)
                    .Eyes(head + new Vector3(0, 0.04f, 0), R, 0.11f, 0.4f, grumpy: true);
                solids.Sphere(new Vector3(0, 0.96f, -0.05f), new Vector3(0.42f, 0.16f, 0.4f), Color.Hex("#4C7A34"), detail: 0)
                    .Cone(new Vector3(0.16f, 0.4f, 0.4f), 0.05f, 0.16f, Color.Hex("#FFF4D0"), segments: 4)
                    .Cone(new Vector3(-0.16f, 0.4f, 0.4f), 0.05f, 0.16f, Color.Hex("#FFF4D0"), segments: 4)
                    .Sphere(new Vector3(0.48f, 0.45f, 0.05f), new Vector3(0.16f, 0.26f, 0.16f), Color.Hex("#4E7A64"), detail: 0)
                    .Sphere(new Vector3(-0.48f, 0.45f, 0.05f), new Vector3(0.16f, 0.26f, 0.16f), Color.Hex("#4E7A64"), detail: 0);
                return true;
            case "mob_swamphydra":
                model.Body(new Vector3(R * 1.9f, 0.62f, R * 1.7f), Color.Hex("#3F8C7A"), lift: 0.03f, detail: 2)
                    .Feet(0.55f, 0.25f, Color.Hex("#2E6A5C"));
                // Three necks rising from the body, each with a grumpy head; the middle one tallest.
                foreach (var (x, h, tilt) in (ReadOnlySpan<(float, float, float)>)[(-0.55f, 1.55f, 22f), (0f, 1.85f, 0f), (0.55f, 1.55f, -22f)])
                {
                    // The head sits further out than the neck's middle, 1.35 against 1.1 times x:
                    // for x 0.55 that is 0.7425 and 0.605, which suits the neck's slant.
                    var neckTop = new Vector3(x * 1.35f, h, 0.25f);
                    // The neck is centred halfway between y 0.9 and the head. Its length, h - 0.7,
                    // is 0.2 more than that span, so its ends reach into body and head: for h 1.55
                    // the middle is 1.225 and the length 0.85.
                    solids.Capsule(new Vector3(x * 1.1f, (h + 0.9f) / 2, 0.15f), 0.17f, h - 0.7f, Color.Hex("#4FA08A"), segments: 6, capRings: 1,
                        rotation: Rotation.Euler(10, 0, tilt));
                    solids.Sphere(neckTop, new Vector3(0.32f, 0.28f, 0.36f), Color.Hex("#56B096"), detail: 1);
                    // Eyes and horn are placed from neckTop, so they follow when an entry of the
                    // table changes.
                    model.Eyes(neckTop + new Vector3(0, 0.04f, 0.02f), 0.32f, 0.1f, 0.5f, grumpy: true);
                    solids.Cone(neckTop + new Vector3(0, 0.22f, -0.05f), 0.07f, 0.2f, Color.Hex("#FFC93C"), segments: 4);
                }
                solids.Sphere(new Vector3(0, 0.9f, -0.55f), new Vector3(0.5f, 0.2f, 0.3f), Color.Hex("#2E6A5C"), detail: 0);
                return true;
        }
        // No case matched, and the model is left as it came.
        return false;
    }
}
