/*
 * Limits positions on X and Z to a rectangle marked by two corner nodes, with one pair for the
 * hero and another for the camera. Y passes through unchanged, and a missing corner means no
 * limit.
 */
namespace Zor;

/// <summary>The rectangle the hero and the camera stay in: left-top has the smallest X and the largest Z.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorPlayGround : Script
{
    public Node? _LeftTop;
    public Node? _RightBottom;
    public Node? _CamLeftTop;
    public Node? _CamRightBottom;
    /// <summary>
    /// The last result of CropPos; camera crops do not touch it.
    /// </summary>
    [NotCopied] public Vector3 cropedPos;

    public bool IsInside(Vector3 pos)
    {
        if (!_LeftTop || !_RightBottom)
            return true;
        var lt = _LeftTop!.Position;
        var rb = _RightBottom!.Position;
        return lt.X <= pos.X && pos.X <= rb.X && rb.Z <= pos.Z && pos.Z <= lt.Z;
    }

    public Vector3 CropPos(Vector3 pos) => cropedPos = Crop(pos, _LeftTop, _RightBottom);

    public Vector3 CropCamPos(Vector3 pos) => Crop(pos, _CamLeftTop, _CamRightBottom);

    static Vector3 Crop(Vector3 pos, Node? leftTop, Node? rightBottom)
    {
        if (!leftTop || !rightBottom)
            return pos;
        var lt = leftTop!.Position;
        var rb = rightBottom!.Position;
        // Each axis is limited on its own: with X from -10 to 10, an X of 12 becomes 10 while Z
        // keeps its value, so movement slides along the edge.
        if (pos.X < lt.X)
            pos.X = lt.X;
        if (pos.X > rb.X)
            pos.X = rb.X;
        if (pos.Z > lt.Z)
            pos.Z = lt.Z;
        if (pos.Z < rb.Z)
            pos.Z = rb.Z;
        return pos;
    }
}
#pragma warning restore IDE1006
