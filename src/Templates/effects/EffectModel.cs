namespace Zor.Templates;

/// <summary>
/// Assembles one effect pack's template: a lit body of vertex-coloured solids, an unlit see-through glow, and
/// where asked a trail, a spray of sparks, a looping motion and the trigger that finds what the pack hits. Local
/// +Z is the pack's flight; sizes are world units at a pack scale of 1, so the trigger matches what is seen.
/// </summary>
public sealed class EffectModel(string name)
{
    /// <summary>The part the motions move, so the pack's own node stays free to fly and turn.</summary>
    public const string BodyPath = "Body";

    readonly MeshBuilder body = new();
    readonly MeshBuilder glow = new();
    readonly List<Action<Node>> extras = [];
    AnimationClip? motion;
    float size = 1;

    /// <summary>The lit solids.</summary>
    public MeshBuilder Solids => body;

    /// <summary>
    /// The unlit, see-through solids: light, not matter. Blended over the ground rather than added to it, so that a
    /// gold stays gold on a pale meadow instead of burning to white.
    /// </summary>
    public MeshBuilder Glow => glow;

    /// <summary>A round trigger of a radius about the centre, or about a point ahead.</summary>
    public EffectModel Hits(float radius, float ahead = 0)
    {
        extras.Add(root =>
        {
            var trigger = root.AddComponent<CircleCollider>();
            trigger.Radius = radius;
            trigger.Height = 2;
            trigger.Center = new Vector3(0, 0.5f, ahead);
            trigger.IsTrigger = true;
        });
        return this;
    }

    /// <summary>A box trigger, width by depth, its middle <paramref name="ahead"/> units along the flight.</summary>
    public EffectModel HitsBox(float width, float depth, float ahead = 0)
    {
        extras.Add(root =>
        {
            var trigger = root.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(width, 2, depth);
            trigger.Center = new Vector3(0, 0.5f, ahead);
            trigger.IsTrigger = true;
        });
        return this;
    }

    /// <summary>A fading ribbon behind the pack.</summary>
    public EffectModel Trail(Color color, float width, float seconds = 0.22f, float height = 0.5f)
    {
        extras.Add(root =>
        {
            var node = Node.Template("Trail");
            node.SetParent(root, keepWorldPlace: false);
            node.LocalPosition = new Vector3(0, height, 0);
            var trail = node.AddComponent<Trail>();
            trail.StartColor = color;
            trail.EndColor = color.WithAlpha(0);
            trail.StartWidth = width;
            trail.EndWidth = 0;
            trail.Lifetime = seconds;
            trail.MinVertexDistance = 0.08f;
            trail.Blend = BlendMode.Alpha;
        });
        return this;
    }

    /// <summary>Glowing motes that stream off the pack, or, with <paramref name="burst"/>, fly out once.</summary>
    public EffectModel Sparks(Color color, float rate, float size, float speed, float height = 0.5f, int burst = 0, float spread = 180, float radius = 0.2f)
    {
        extras.Add(root =>
        {
            var node = Node.Template("Sparks");
            node.SetParent(root, keepWorldPlace: false);
            node.LocalPosition = new Vector3(0, height, 0);
            var sparks = node.AddComponent<ParticleEmitter>();
            sparks.Texture = BlobShadow.DiscTexture;
            sparks.Blend = BlendMode.Alpha;
            sparks.StartColor = color;
            sparks.EndColor = color.WithAlpha(0);
            sparks.StartSize = new Vector2(size * 0.7f, size);
            sparks.EndSize = 0.3f;
            sparks.Lifetime = new Vector2(0.25f, 0.45f);
            sparks.Speed = new Vector2(speed * 0.5f, speed);
            sparks.SpreadAngle = spread;
            sparks.ShapeRadius = radius;
            sparks.Rate = rate;
            sparks.BurstCount = burst;
            sparks.MaxParticles = Math.Max(24, burst + (int)(rate * 0.5f));
        });
        return this;
    }

    /// <summary>A looping motion of the body: a spin, a pulse, a fall.</summary>
    public EffectModel Moves(AnimationClip clip)
    {
        motion = clip;
        return this;
    }

    /// <summary>Scales the whole pack, its trigger included, so a shot reads as large as what it hits.</summary>
    public EffectModel Size(float factor)
    {
        size = factor;
        return this;
    }

    public Node Build()
    {
        var root = Node.Template(name);
        root.LocalScale = new Vector3(size);
        var part = Node.Template(BodyPath);
        part.SetParent(root, keepWorldPlace: false);
        if (body.TriangleCount > 0)
            part.AddComponent<MeshRenderer>().Mesh = body.Build(name);
        if (glow.TriangleCount > 0)
        {
            var light = Node.Template("Glow");
            light.SetParent(part, keepWorldPlace: false);
            var renderer = light.AddComponent<MeshRenderer>();
            renderer.Mesh = glow.Build(name + " glow");
            renderer.Unlit = true;
            renderer.Blend = BlendMode.Alpha;
            // A tint below full alpha draws the mesh see-through, its vertices' own alpha then counting.
            renderer.Tint = Color.White.WithAlpha(0.99f);
        }
        foreach (var extra in extras)
            extra(root);
        if (motion != null)
        {
            var animator = root.AddComponent<Animator>();
            animator.AddState(motion.Name, motion);
            animator.DefaultState = motion.Name;
        }
        return root;
    }
}
