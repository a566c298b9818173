namespace Zor.UI;

/// <summary>
/// An HP bar that hangs over a character on screen. It waits two fixed steps after it is bound, so that it first
/// shows where the character already stands, and goes when the character or its model does.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIFloatingHp : Script
{
    public Node? back;
    public Image? hp;

    [NotCopied] public Node? targetTrans;
    [NotCopied] public ZorChar? targetChar;
    [NotCopied] public int skipFrame = 2;

    public void SetTarget(ZorChar target)
    {
        targetChar = target;
        targetTrans = target.Model.OrNull()?.Node;
        back.OrNull()?.SetActive(false);
        skipFrame = 2;
    }

    protected override void FixedUpdate()
    {
        if (targetChar is null || !targetChar.IsLive || !targetTrans)
        {
            Node.SetActive(false);
            return;
        }
        if (skipFrame > 0)
        {
            skipFrame--;
            return;
        }
        if (skipFrame == 0)
        {
            skipFrame = -1;
            back.OrNull()?.SetActive(true);
        }
        if (hp != null)
            hp.FillAmount = targetChar.GetCurHpRate() / 100f;
        var window = ZorCameraManager.Instance.OrNull()?.GetUiPosFrom3D(targetTrans!.Position) ?? Vector2.Zero;
        if (Node.Parent.OrNull() is { } parent && UIRect.Of(parent).ScreenToLocal(window, out var local))
            UIRect.Of(Node).AnchoredPosition = local;
    }
}
#pragma warning restore IDE1006
