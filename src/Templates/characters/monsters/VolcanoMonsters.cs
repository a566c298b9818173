/*
 * Builds the look of four volcano monsters on the caller's character model. Add chooses a case by
 * name, lays down body, face and feet through the model's helpers, then adds flames, spots,
 * plates, wings or spikes to the same model's Solids. It returns true when the name had a case and
 * false otherwise. Paired parts are mirrored by a side factor or by negated numbers, and rows of
 * parts come from short loops over an index.
 */
namespace Zor.Templates;

/// <summary>The cinder volcano's monsters: a flame-topped ember imp, a magma slug, a lava golem and the volcano dragon.</summary>
static class VolcanoMonsters
{
    const float R = 0.46f;
    static readonly Vector3 head = new(0, 0.47f, 0);

    public static bool Add(CharacterModel model, string name)
    {
        var solids = model.Solids;
        switch (name)
        {
            case "mob_emberimp":
                model.Body(new Vector3(R * 0.85f, 0.4f, R * 0.85f), Color.Hex("#F2683C"), lift: 0.03f)
                    .Eyes(head, R * 0.85f, 0.12f, 0.42f, grumpy: true)
                    .Horns(head, R * 0.85f, 0.22f, Color.Hex("#3A2A2A"))
                    .Feet(0.2f, 0.12f, Color.Hex("#B8442A"));
                solids.Cone(new Vector3(0, 0.82f, -0.05f), 0.2f, 0.42f, Color.Hex("#FFC93C"), segments: 5)
                    .Cone(new Vector3(0.1f, 0.82f, 0.05f), 0.12f, 0.28f, Color.Hex("#FFE27A"), segments: 4);
                return true;
            case "mob_magmaslug":
                model.Body(new Vector3(R * 0.85f, 0.3f, R * 1.25f), Color.Hex("#5A4A4E"), lift: 0.02f)
                    .Eyes(head + new Vector3(0, -0.05f, 0.16f), R * 0.75f, 0.12f, 0.45f, grumpy: true);
                // The eye stalks mirror each other: side sets both the x place and the direction
                // of the 18 degree tilt.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    solids.Cylinder(new Vector3(side * 0.14f, 0.78f, 0.22f), 0.025f, 0.3f, Color.Hex("#5A4A4E"), segments: 4, rotation: Rotation.Euler(10, 0, -side * 18));
                for (var i = 0; i < 3; i++)
                    solids.Sphere(new Vector3((i - 1) * 0.2f, 0.56f, -0.1f - i % 2 * 0.2f), new Vector3(0.1f, 0.05f, 0.14f), Color.Hex("#FF9A2E"), detail: 0);
                return true;
            case "mob_lavagolem":
                model.Body(new Vector3(R * 1.05f, 0.48f, R), Color.Hex("#4A4048"), lift: 0.02f, detail: 0)
                    .Eyes(head + new Vector3(0, 0.06f, 0), R, 0.12f, 0.44f, grumpy: true)
                    .Feet(0.24f, 0.15f, Color.Hex("#2E282E"));
                // The glowing plates repeat the angles of the dark boxes below them and sit 0.16
                // higher, just about at the boxes' tops (0.7 + 0.14 = 0.84). Turn or move a box
                // and its plate must follow.
                solids.Sphere(new Vector3(0, 0.34f, 0.4f), new Vector3(0.2f, 0.18f, 0.1f), Color.Hex("#FF9A2E"), detail: 0)
                    .Box(new Vector3(0.5f, 0.7f, 0), new Vector3(0.32f, 0.28f, 0.34f), Color.Hex("#3A3238"), Rotation.Euler(10, 20, 12))
                    .Box(new Vector3(-0.5f, 0.7f, 0), new Vector3(0.32f, 0.28f, 0.34f), Color.Hex("#3A3238"), Rotation.Euler(-10, -20, -12))
                    .Box(new Vector3(0.5f, 0.86f, 0), new Vector3(0.2f, 0.05f, 0.22f), Color.Hex("#FF7A3C"), Rotation.Euler(10, 20, 12))
                    .Box(new Vector3(-0.5f, 0.86f, 0), new Vector3(0.2f, 0.05f, 0.22f), Color.Hex("#FF7A3C"), Rotation.Euler(-10, -20, -12));
                return true;
            // The head's height 1.75 and size 0.58 are written again for Eyes and Horns; a change
            // to one belongs in all three calls.
            case "mob_volcanodragon":
                model.Body(new Vector3(R * 1.9f, 0.75f, R * 1.8f), Color.Hex("#C8453F"), lift: 0.03f, detail: 2)
                    .Head(1.75f, 0.58f, Color.Hex("#D9524A"), detail: 2)
                    .Eyes(new Vector3(0, 1.75f, 0.05f), 0.58f, 0.17f, 0.45f, grumpy: true)
                    .Horns(new Vector3(0, 1.75f, 0), 0.58f, 0.5f, Color.Hex("#3A2A2A"))
                    .Feet(0.55f, 0.28f, Color.Hex("#8A2E2A"));
                // The last two parts form the tail: a capsule leaning back around z -1.1, and a
                // spike at z -1.62 that carries on from its far end.
                solids.Sphere(new Vector3(0, 0.75f, 0.55f), new Vector3(0.6f, 0.5f, 0.3f), Color.Hex("#FFC93C"), detail: 1)
                    .Sphere(new Vector3(0, 1.6f, 0.5f), new Vector3(0.36f, 0.2f, 0.3f), Color.Hex("#E46A5A"), detail: 0)
                    .Capsule(new Vector3(0, 0.35f, -1.1f), 0.16f, 1.0f, Color.Hex("#A83A34"), segments: 6, capRings: 1, rotation: Rotation.Euler(-70, 0, 0))
                    .Cone(new Vector3(0, 0.3f, -1.62f), 0.14f, 0.3f, Color.Hex("#3A2A2A"), segments: 4, rotation: Rotation.Euler(-90, 0, 0));
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // With 3 segments the cone becomes a three-sided wing; side places it and
                    // turns it 65 degrees the opposite way on the other flank.
                    solids.Cone(new Vector3(side * 0.75f, 1.35f, -0.35f), 0.55f, 0.9f, Color.Hex("#8A2E2A"), segments: 3, rotation: Rotation.Euler(-20, 0, -side * 65));
                }
                // Four spikes run down the back, from y 1.5, z -0.6 to y 0.6, z -0.96.
                for (var i = 0; i < 4; i++)
                    solids.Cone(new Vector3(0, 1.5f - i * 0.3f, -0.6f - i * 0.12f), 0.1f, 0.3f, Color.Hex("#FF9A2E"), segments: 4, rotation: Rotation.Euler(-40, 0, 0));
                return true;
        }
        // An unknown name leaves the model unchanged.
        return false;
    }
}
