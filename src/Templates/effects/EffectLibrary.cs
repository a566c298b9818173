namespace Zor.Templates;

/// <summary>
/// A set of effect templates by the packs' resource names, registered as projectile templates and each built once,
/// on first use; and the motions the effects share.
/// </summary>
public sealed class EffectLibrary(IReadOnlyDictionary<string, Func<Node>> makers)
{
    readonly Dictionary<string, Node> built = [];

    public IReadOnlyCollection<string> Names => [.. makers.Keys];

    public void Register()
    {
        foreach (var name in makers.Keys)
            Resources.Register(ZorResourceManager.ProjectileFolder + "pt_" + name, () => Get(name));
    }

    /// <summary>The template of a resource name, built on first use.</summary>
    public Node Get(string name)
    {
        if (built.TryGetValue(name, out var made) && made)
            return made;
        made = makers[name]();
        built[name] = made;
        return made;
    }

    /// <summary>Lays a flat model along the direction of flight.</summary>
    public static Quaternion Forward => Rotation.Euler(90, 0, 0);

    public static AnimationClip Spin(float seconds) => new AnimationClip("Spin", seconds, loop: true)
        .Euler(EffectModel.BodyPath, (0, Vector3.Zero), (seconds / 2, new Vector3(0, 180, 0)), (seconds, new Vector3(0, 360, 0)));

    public static AnimationClip Pulse(float seconds, float grow) => new AnimationClip("Pulse", seconds, loop: true)
        .Scale(EffectModel.BodyPath, (0, Vector3.One), (seconds / 2, new Vector3(grow)), (seconds, Vector3.One));
}
