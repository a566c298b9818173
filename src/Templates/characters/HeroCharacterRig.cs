using Lib.Common.Engine.Asset;

namespace Zor.Templates;

/// <summary>
/// Turns an assembled model into a battle character's template: the animator gets one state for each animation
/// the battle plays (walk for moving, a wind-up for every skill, the squash for death), the root gets the model
/// controller, one body collider and its body.
/// </summary>
public static class HeroCharacterRig
{
    /// <summary>Radius of a crowd monster's body; the hero's is the same so contacts read fairly.</summary>
    public const float BodyRadius = 0.42f;

    public static Node Rig(Node root, bool hero, bool pushable, float radius = BodyRadius)
    {
        var animator = root.GetComponent<Animator>()!;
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

        root.Tag = hero ? "Player" : "Char";
        root.AddComponent<ZorCharModelController>();
        var body = root.AddComponent<CircleCollider>();
        body.Radius = radius;
        body.Height = 1.4f;
        body.Center = new Vector3(0, 0.7f, 0);
        root.AddComponent<Body>().Pushable = pushable;
        if (hero)
            root.AddComponent<ZorControllerMovable>();
        return root;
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
