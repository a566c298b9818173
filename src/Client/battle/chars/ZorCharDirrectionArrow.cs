/*
 * Turns its own node to the shown model's local rotation every frame, but only while the arrow
 * node is active; the arrow starts hidden, and SetEnable shows or hides it.
 */
namespace Zor;

/// <summary>The arrow under the hero that shows where the joystick points.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharDirrectionArrow : Script
{
    public Node? _Arrow;
    [NotCopied] public Node? tras;
    [NotCopied] public ZorCharModelController? myChar;
    [NotCopied] public bool enable;

    protected override void Start()
    {
        tras = Node;
        myChar = GetComponentInParent<ZorCharModelController>();
        enable = false;
        _Arrow.OrNull()?.SetActive(false);
    }

    protected override void Update()
    {
        if (myChar && _Arrow && _Arrow!.ActiveSelf)
            Node.LocalRotation = myChar!.GetLocalRot();
    }

    public void SetEnable(bool enable_)
    {
        // A repeated value returns here, so the node is switched only on a change.
        if (enable == enable_)
            return;
        enable = enable_;
        _Arrow.OrNull()?.SetActive(enable_);
    }
}
#pragma warning restore IDE1006
