/*
 * Registers a lazily built node template for each monster shot key and assembles those nodes.
 * Register stores a factory per key, which calls Build on demand; Build picks the mesh, colour and
 * sizes, and Shot puts them together as a root with a trigger, a model child and a halo child.
 */
using Lib.Common.Engine;

namespace Zor.Templates;

/// <summary>
/// The monsters' shots, at the projectile folder + "pt_" + key: red and magenta so they read as danger in any
/// crowd, each with a glow and its trigger.
/// </summary>
public static class MonsterShotTemplates
{
    public static IReadOnlyList<string> Keys { get; } = ["mob_sting", "mob_slimeball", "mob_orb"];

    public static void Register()
    {
        foreach (var key in Keys)
        {
            // Declared inside the loop so that each factory captures its own cached node; one
            // variable outside would give all keys the same shot. Build runs again only when
            // OrNull yields null for the kept node.
            Node? made = null;
            Resources.Register(ZorResourceManager.ProjectileFolder + "pt_" + key, () => made.OrNull() ?? (made = Build(key)));
        }
    }

    /// <summary>
    /// An unknown key does not fail but gets the look of mob_orb, which has no case of its own.
    /// </summary>
    public static Node Build(string key) => key switch
    {
        "mob_sting" => Shot(key, new MeshBuilder()
            .Cone(new Vector3(0, 0, -0.15f), 0.09f, 0.42f, Color.Hex("#FF3D7F"), segments: 5, rotation: Rotation.Euler(90, 0, 0))
            .Sphere(new Vector3(0, 0, -0.18f), 0.1f, Color.Hex("#FFB3CF"), detail: 0), Color.Hex("#FF3D7F"), 0.9f, 0.2f),
        "mob_slimeball" => Shot(key, new MeshBuilder()
            .Sphere(Vector3.Zero, 0.32f, Color.Hex("#E0309A"), detail: 1)
            .Sphere(new Vector3(-0.1f, 0.12f, 0.1f), 0.09f, Color.Hex("#FFC2E6"), detail: 0), Color.Hex("#FF2F6D"), 1.6f, 0.35f),
        _ => Shot(key, new MeshBuilder()
            .Sphere(Vector3.Zero, 0.22f, Color.Hex("#FF5A5F"), detail: 1)
            .Sphere(new Vector3(-0.07f, 0.08f, 0.07f), 0.06f, Color.Hex("#FFD1D3"), detail: 0), Color.Hex("#FF5A5F"), 1.1f, 0.25f),
    };

    /// <summary>
    /// The trigger radius is given apart from the mesh, so resize both together: the slimeball's
    /// 0.32 sphere has a 0.35 trigger.
    /// </summary>
    static Node Shot(string key, MeshBuilder look, Color glow, float glowSize, float radius)
    {
        var root = Node.Template("pt_" + key);
        var trigger = root.AddComponent<CircleCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;

        var model = Node.Template("Model");
        model.SetParent(root, keepWorldPlace: false);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = look.Build("pt_" + key);
        renderer.Unlit = true;

        var halo = Node.Template("Glow");
        halo.SetParent(root, keepWorldPlace: false);
        halo.LocalPosition = new Vector3(0, -0.3f, 0);
        var haloRenderer = halo.AddComponent<MeshRenderer>();
        haloRenderer.Mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(glowSize, glowSize), glow.WithAlpha(0.7f)).Build("pt_" + key + "_glow");
        haloRenderer.Texture = BlobShadow.DiscTexture;
        haloRenderer.Blend = BlendMode.Additive;
        haloRenderer.Unlit = true;
        return root;
    }
}
