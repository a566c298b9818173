namespace Zor;

/// <summary>
/// A chase component some models may carry: it notes its body and animator, the hero's model and its own model
/// controller, and moves nothing itself; the position step does every chase.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class MoveToChar : Script
{
    public float _Speed = 0.3f;

    [NotCopied] public Body? rbody;
    [NotCopied] public Animator? animator;
    [NotCopied] public Node? target;
    [NotCopied] public ZorCharModelController? modelController;

    protected override void Awake()
    {
        rbody = GetComponent<Body>();
        animator = GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void Start()
    {
        modelController = GetComponentInParent<ZorCharModelController>();
        var hero = ZorGame.Main.OrNull()?.CharMgr.OrNull()?.MyChar();
        target = hero?.Model.OrNull()?.Node;
    }

    /// <summary>Does nothing: the chase target is the position step's.</summary>
    public void SetTarget(Node? aTarget) { }
}
#pragma warning restore IDE1006
