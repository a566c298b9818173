/*
 * Draws the cavern monsters onto a model that the caller has already made and, for an elite,
 * scaled. MonsterTemplates.Kind calls Add with a name and reads the answer: true means the shape
 * is complete, false means the name belongs elsewhere and the search goes on. Body and eyes come
 * from the model's own methods, while claws, wings, legs and crystals go straight into its Solids.
 * Paired parts are drawn in a loop over -1 and 1 that mirrors them across x.
 */
namespace Zor.Templates;

/// <summary>The crystal cavern's monsters: a crystal-backed crab, a cave bat, a mole miner and the gem spider queen.</summary>
static class CavernMonsters
{
    /// <summary>
    /// Base radius for the bodies and eyes below; the spider queen's body uses R * 1.5 = 0.69.
    /// </summary>
    const float R = 0.46f;
    static readonly Vector3 head = new(0, 0.47f, 0);

    /// <summary>
    /// Must add no shapes before answering false, because the same model is then offered to the
    /// next class. The mole miner's elite also arrives here, as plain "mob_moleminer".
    /// </summary>
    public static bool Add(CharacterModel model, string name)
    {
        var solids = model.Solids;
        switch (name)
        {
            case "mob_crystalcrab":
                model.Body(new Vector3(R * 1.1f, 0.3f, R * 0.85f), Color.Hex("#E0668C"), lift: 0.03f)
                    .Eyes(head + new Vector3(0, -0.04f, 0.05f), R * 0.8f, 0.12f, 0.45f, grumpy: true);
                // The cast gives the bracketed list a type, which foreach needs. Multiplying x by
                // side puts one claw and one leg slab at +0.5 and +0.48, and their twins at the
                // negative values.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    solids.Sphere(new Vector3(side * 0.5f, 0.3f, 0.32f), new Vector3(0.17f, 0.12f, 0.2f), Color.Hex("#C94E76"), detail: 0)
                        .Box(new Vector3(side * 0.48f, 0.1f, -0.1f), new Vector3(0.3f, 0.05f, 0.4f), Color.Hex("#A83E62"));
                }
                solids.Cone(new Vector3(0, 0.5f, -0.12f), 0.13f, 0.42f, Color.Hex("#9FEFFF"), segments: 5)
                    .Cone(new Vector3(0.16f, 0.46f, -0.2f), 0.08f, 0.28f, Color.Hex("#C9A8FF"), segments: 5, rotation: Rotation.Euler(0, 0, -20));
                return true;
            case "mob_cavebat":
                // A lift of 0.42 holds the body off the ground, so the eyes are raised by 0.32 and
                // the wings and ears have heights to match.
                model.Body(new Vector3(R * 0.7f, 0.32f, R * 0.7f), Color.Hex("#5A4A8A"), lift: 0.42f)
                    .Eyes(head + new Vector3(0, 0.32f, 0.02f), R * 0.7f, 0.12f, 0.42f, grumpy: true);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The angle is multiplied by side as well as x; with x alone, both wings would
                    // tilt the same way instead of mirroring.
                    solids.Cone(new Vector3(side * 0.5f, 0.85f, -0.05f), 0.3f, 0.5f, Color.Hex("#3E3266"), segments: 3, rotation: Rotation.Euler(0, 0, side * 100))
                        .Cone(new Vector3(side * 0.16f, 1.1f, 0), 0.09f, 0.26f, Color.Hex("#5A4A8A"), segments: 4);
                }
                return true;
            case "mob_moleminer":
                model.Body(new Vector3(R * 0.95f, 0.44f, R * 0.9f), Color.Hex("#8A6A56"), lift: 0.02f)
                    .Eyes(head + new Vector3(0, 0.02f, 0), R * 0.9f, 0.1f, 0.4f, grumpy: true);
                // A yellow hard hat with a lamp, a pink nose and a pick on the shoulder.
                solids.Sphere(new Vector3(0, 0.86f, 0), new Vector3(0.4f, 0.2f, 0.4f), Color.Hex("#FFC93C"), detail: 0)
                    .Cylinder(new Vector3(0, 0.8f, 0), 0.46f, 0.04f, Color.Hex("#D98A14"), segments: 8)
                    .Sphere(new Vector3(0, 0.9f, 0.38f), 0.08f, Color.Hex("#FFF6C8"), detail: 0)
                    .Sphere(new Vector3(0, 0.42f, 0.44f), new Vector3(0.1f, 0.07f, 0.07f), Color.Hex("#FF8FA8"), detail: 0)
                    .Box(new Vector3(0.42f, 0.7f, -0.1f), new Vector3(0.05f, 0.7f, 0.05f), Color.Hex("#7A4A22"), Rotation.Euler(0, 0, -30))
                    .Box(new Vector3(0.6f, 1.0f, -0.1f), new Vector3(0.36f, 0.07f, 0.07f), Color.Hex("#B9BED0"), Rotation.Euler(0, 0, -30));
                return true;
            case "mob_gemspiderqueen":
                // Too big for the shared head anchor, so the eyes get a position of their own.
                model.Body(new Vector3(R * 1.5f, 0.5f, R * 1.4f), Color.Hex("#4A3A72"), lift: 0.35f, detail: 2)
                    .Eyes(new Vector3(0, 0.9f, 0.25f), R * 1.3f, 0.17f, 0.5f, grumpy: true);
                // Eight legs bent out and down, a gem abdomen behind and a crown of crystals.
                for (var i = 0; i < 4; i++)
                {
                    // Leg pairs run from front to back at z 0.45, 0.13, -0.19 and -0.51.
                    var z = 0.45f - i * 0.32f;
                    foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        // Two capsules make a leg. The upper one turns by side * 60 and the lower
                        // by side * 20 the other way, which forms the knee. The lower z is
                        // stretched by 1.1, so the feet spread wider than the knees: 0.45 becomes
                        // 0.495.
                        solids.Capsule(new Vector3(side * 0.85f, 0.62f, z), 0.07f, 0.7f, Color.Hex("#33275A"), segments: 5, capRings: 1, rotation: Rotation.Euler(0, 0, side * 60))
                            .Capsule(new Vector3(side * 1.2f, 0.3f, z * 1.1f), 0.06f, 0.6f, Color.Hex("#33275A"), segments: 5, capRings: 1, rotation: Rotation.Euler(0, 0, -side * 20));
                    }
                }
                solids.Sphere(new Vector3(0, 0.85f, -0.9f), new Vector3(0.62f, 0.55f, 0.65f), Color.Hex("#B46BFF"), detail: 0)
                    .Sphere(new Vector3(0, 1.15f, -0.95f), 0.18f, Color.Hex("#E4CCFF"), detail: 0);
                for (var i = 0; i < 5; i++)
                {
                    // Centres the row on the middle crystal: i from 0 to 4 gives x -0.36, -0.18,
                    // 0, 0.18 and 0.36.
                    var x = (i - 2) * 0.18f;
                    // The middle crystal, i = 2, is the tall one. Even and odd i alternate the
                    // colours, so both ends match the middle.
                    solids.Cone(new Vector3(x, 1.25f, 0.05f), 0.07f, i == 2 ? 0.42f : 0.28f, i % 2 == 0 ? Color.Hex("#9FEFFF") : Color.Hex("#FF8FD0"), segments: 4);
                }
                return true;
        }
        return false;
    }
}
