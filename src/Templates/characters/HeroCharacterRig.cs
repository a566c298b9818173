using Lib.Common.Engine.Asset;

namespace Zor.Templates;

/// <summary>
/// Turns an assembled model into a battle character's template: the animator gets one state for each animation
/// the battle plays (walk for moving, a wind-up for every skill, the squash for death), the root gets the model
/// controller, one body collider and its body. A character with several looks has an animated model for each,
/// and the controller shows one of them at a time.
/// </summary>
public static class HeroCharacterRig
{
    /// <summary>Radius of a crowd monster's body; the hero's is the same so contacts read fairly.</summary>
    public const float BodyRadius = 0.42f;

    public static Node Rig(Node root, bool hero, bool pushable, float radius = BodyRadius, Node[]? looks = null)
    {
        if (root.GetComponent<Animator>().OrNull() is { } own)
            Animate(own);
        foreach (var look in looks ?? [])
            Animate(look.GetComponent<Animator>()!);

        root.Tag = hero ? "Player" : "Char";
        var controller = root.AddComponent<ZorCharModelController>();
        if (looks != null)
            controller._RenderModel = looks;
        var body = root.AddComponent<CircleCollider>();
        body.Radius = radius;
        body.Height = 1.4f;
        body.Center = new Vector3(0, 0.7f, 0);
        root.AddComponent<Body>().Pushable = pushable;
        if (hero)
            root.AddComponent<ZorControllerMovable>();
        return root;
    }

    /// <summary>One state for each animation the battle plays, on an assembled model's animator.</summary>
    static void Animate(Animator animator)
    {
        animator.States = [];
        animator.Transitions = [];
        animator.Parameters = [];
        foreach (var state in Enum.GetValues<AniType>())
        {
            var clip = state switch
            {
                AniType.Move => CharacterClips.WalkClip,
                AniType.Death => CharacterClips.DieClip,
                AniType.Idle or AniType.Stand or AniType.Ready or AniType.Victory => CharacterClips.IdleClip,
                _ => CharacterClips.WindUpClip,
            };
            animator.AddState(ZorCharModelController.AniName(state), clip);
        }
        animator.DefaultState = ZorCharModelController.AniName(AniType.Idle);
    }

    /// <summary>The hero's pickup radius: a trigger the drops react to, scaled by the item-range stat.</summary>
    public static Node ItemChecker()
    {
        var root = Node.Template("_pritemchecker");
        root.Tag = "Player";
        var trigger = root.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.6f;
        root.AddComponent<ZorCharItemChecker>();
        return root;
    }

    /// <summary>A flat golden chevron ahead of the hero's feet, shown while the stick is held.</summary>
    public static Node DirectionArrow()
    {
        var root = Node.Template("_prDirrectionArrow");
        var arrow = Node.Template("Arrow");
        arrow.SetParent(root, keepWorldPlace: false);
        var mesh = new MeshBuilder()
            .Box(new Vector3(-0.14f, 0.03f, 0.95f), new Vector3(0.1f, 0.03f, 0.38f), Color.Hex("#FFC93C"), Rotation.Euler(0, 35, 0))
            .Box(new Vector3(0.14f, 0.03f, 0.95f), new Vector3(0.1f, 0.03f, 0.38f), Color.Hex("#FFC93C"), Rotation.Euler(0, -35, 0))
            .Build("DirectionArrow");
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Unlit = true;
        root.AddComponent<ZorCharDirrectionArrow>()._Arrow = arrow;
        return root;
    }

    internal static void Register(string address, Func<Node> make)
    {
        Node? made = null;
        BundleTemplates.Register(address, () => made.OrNull() ?? (made = make()));
    }
}
