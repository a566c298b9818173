namespace Zor.Templates;

/// <summary>
/// Assembles a character from simple vertex-coloured solids into one shared mesh: a body, a big head, eyes and one
/// telling feature (horns, a hat, a shell...). <see cref="Build"/> makes the character's template: its node walks
/// and turns, its "Model" part carries the mesh and the shared clips' motion, a blob shadow lies under it and a puff
/// of dust waits for its death. Positions are in model units with the feet at y = 0, facing +Z.
/// </summary>
public sealed class CharacterModel(string name)
{
    static readonly Color Ink = Color.Hex("#12122B");

    readonly MeshBuilder solids = new();
    float top;
    float shadowRadius = 0.5f;
    float scale = 1f;

    public string Name => name;

    /// <summary>Triangles so far; a crowd monster stays under 300.</summary>
    public int TriangleCount => solids.TriangleCount;

    /// <summary>Height of the highest part, in model units.</summary>
    public float Height => top;

    /// <summary>For solids that no method here makes.</summary>
    public MeshBuilder Solids => solids;

    /// <summary>
    /// Makes every solid after this call <paramref name="factor"/> times larger about the feet: an elite is its
    /// kind grown. Call it first, before any solid.
    /// </summary>
    public CharacterModel Scaled(float factor)
    {
        scale = factor;
        solids.Transform = Matrix4x4.CreateScale(factor);
        return this;
    }

    /// <summary>A round body sitting on the ground; its width also sizes the shadow.</summary>
    public CharacterModel Body(Vector3 radii, Color color, float lift = 0, int detail = 1)
    {
        solids.Sphere(new Vector3(0, lift + radii.Y, 0), radii, color, detail);
        Reach(lift + radii.Y * 2);
        shadowRadius = MathF.Max(shadowRadius, MathF.Max(radii.X, radii.Z) * 1.15f * scale);
        return this;
    }

    /// <summary>A spiked gold band floating over the top of the head: the mark of an elite.</summary>
    public CharacterModel Crown(Color color, Color gem)
    {
        var y = top / scale + 0.06f;
        solids.Cylinder(new Vector3(0, y, 0), 0.26f, 0.1f, color, segments: 8);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 72f * MathX.Deg2Rad;
            solids.Cone(new Vector3(MathF.Sin(angle) * 0.2f, y + 0.05f, MathF.Cos(angle) * 0.2f), 0.06f, 0.16f, color, segments: 4);
        }
        solids.Sphere(new Vector3(0, y, 0.26f), 0.06f, gem, detail: 0);
        Reach(y + 0.21f);
        return this;
    }

    /// <summary>An upright rounded trunk, for heroes.</summary>
    public CharacterModel Trunk(float radius, float height, Color color, float lift = 0)
    {
        solids.Capsule(new Vector3(0, lift + height / 2, 0), radius, height, color, segments: 8, capRings: 2);
        Reach(lift + height);
        shadowRadius = MathF.Max(shadowRadius, radius * 1.6f);
        return this;
    }

    /// <summary>The head, centred at <paramref name="height"/>: big, since the face is what reads at a glance.</summary>
    public CharacterModel Head(float height, float radius, Color color, int detail = 1)
    {
        solids.Sphere(new Vector3(0, height, 0), radius, color, detail);
        Reach(height + radius);
        return this;
    }

    /// <summary>
    /// Two eyes on the front of a head centred at <paramref name="center"/>: white balls with dark pupils; a grumpy
    /// pair gets brows slanting down to the middle. <paramref name="lift"/> sets them higher on the head, where a
    /// camera from above still meets them.
    /// </summary>
    public CharacterModel Eyes(Vector3 center, float headRadius, float size, float spacing, bool grumpy, float lift = 0.18f)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // On the head's surface, a little up and to the side.
            var direction = Vector3.Normalize(new Vector3(side * spacing, lift, 1));
            var at = center + direction * headRadius * 0.93f;
            solids.Sphere(at, size, Color.White, detail: 0);
            solids.Box(at + direction * size * 0.72f + new Vector3(0, -size * 0.08f, 0), new Vector3(size * 0.8f, size * 0.9f, size * 0.3f), Ink,
                rotation: Rotation.Euler(0, side * spacing * 40, 0));
            if (grumpy)
            {
                solids.Box(at + new Vector3(0, size * 1.05f, size * 0.35f), new Vector3(size * 1.7f, size * 0.4f, size * 0.45f), Ink,
                    rotation: Rotation.Euler(0, 0, side * 22));
            }
        }
        return this;
    }

    /// <summary>Two horns leaning out from the top of a head.</summary>
    public CharacterModel Horns(Vector3 headCenter, float headRadius, float length, Color color)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var root = headCenter + new Vector3(side * headRadius * 0.55f, headRadius * 0.72f, 0);
            solids.Cone(root, length * 0.32f, length, color, segments: 6, rotation: Rotation.Euler(0, 0, -side * 28));
        }
        Reach(headCenter.Y + headRadius * 0.72f + length);
        return this;
    }

    /// <summary>A pointed hat with a brim on a head.</summary>
    public CharacterModel Hat(Vector3 headCenter, float headRadius, float height, Color color, Color brim, float tilt = 0)
    {
        var rotation = Rotation.Euler(tilt, 0, 0);
        var seat = headCenter + Vector3.Transform(new Vector3(0, headRadius * 0.55f, 0), rotation);
        solids.Cylinder(seat, headRadius * 1.35f, headRadius * 0.12f, brim, segments: 12, rotation: rotation);
        solids.Cone(seat, headRadius * 0.85f, height, color, segments: 10, rotation: rotation);
        Reach(seat.Y + height);
        return this;
    }

    /// <summary>A mushroom cap over a head: a wide dome with pale spots.</summary>
    public CharacterModel Cap(Vector3 headCenter, float headRadius, Color color, Color spots)
    {
        var center = headCenter + new Vector3(0, headRadius * 0.55f, 0);
        solids.Sphere(center, new Vector3(headRadius * 1.18f, headRadius * 0.58f, headRadius * 1.18f), color, detail: 1);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (-0.55f, 0.1f)])
            solids.Sphere(center + new Vector3(x * headRadius, headRadius * 0.45f, z * headRadius), headRadius * 0.2f, spots, detail: 0);
        Reach(center.Y + headRadius * 0.58f);
        return this;
    }

    /// <summary>A domed shell on the back, with a rim.</summary>
    public CharacterModel Shell(Vector3 center, float radius, Color color, Color rim)
    {
        // Few faces on purpose: they read as the shell's plates.
        solids.Sphere(center + new Vector3(0, 0, -radius * 0.35f), new Vector3(radius, radius * 0.85f, radius * 0.8f), color, detail: 0);
        solids.Cylinder(center + new Vector3(0, -radius * 0.2f, -radius * 0.35f), radius * 1.02f, radius * 0.2f, rim, segments: 8);
        Reach(center.Y + radius * 0.85f);
        return this;
    }

    /// <summary>Two stubby feet in front, so a waddle shows.</summary>
    public CharacterModel Feet(float spacing, float size, Color color)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            solids.Sphere(new Vector3(side * spacing, size * 0.6f, size * 0.5f), new Vector3(size, size * 0.6f, size * 1.2f), color, detail: 0);
        return this;
    }

    /// <summary>
    /// The character's template, outside every scene: copy it with <c>Instantiate</c>. Its clips are those of
    /// <see cref="CharacterClips"/>; the puff takes <paramref name="puffColor"/>.
    /// </summary>
    public Node Build(Color puffColor)
    {
        var root = Node.Template(name);
        var model = Node.Template(CharacterClips.ModelPath);
        model.SetParent(root, keepWorldPlace: false);
        model.AddComponent<MeshRenderer>().Mesh = solids.Build(name);

        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = shadowRadius;
        shadow.Opacity = 0.55f;

        var puffNode = Node.Template("Puff");
        puffNode.SetParent(root, keepWorldPlace: false);
        puffNode.LocalPosition = new Vector3(0, top * 0.3f, 0);
        var puff = puffNode.AddComponent<ParticleEmitter>();
        puff.PlayOnAwake = false;
        puff.Looping = false;
        puff.Rate = 0;
        puff.MaxParticles = CharacterPuff.Motes;
        puff.Texture = BlobShadow.DiscTexture;
        puff.Blend = BlendMode.Alpha;
        puff.StartColor = puffColor;
        puff.EndColor = puffColor.WithAlpha(0);
        puff.StartSize = new Vector2(0.35f, 0.6f) * MathF.Max(top, 0.5f);
        puff.EndSize = 1.8f;
        puff.Lifetime = new Vector2(0.35f, 0.6f);
        puff.Speed = new Vector2(1.2f, 2.6f);
        puff.SpreadAngle = 80;
        puff.Gravity = -0.5f;
        puff.ShapeRadius = shadowRadius * 0.6f;
        root.AddComponent<CharacterPuff>().Set(puff);

        CharacterClips.Setup(root.AddComponent<Animator>());
        return root;
    }

    void Reach(float height) => top = MathF.Max(top, height * scale);
}
