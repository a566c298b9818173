using Zor.Ingame.Core;

namespace Zor;

/// <summary>A character's logical place and chase; the queries read <see cref="pos"/>, not the model.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class CharPosComponent : BaseComponent
{
    /// <summary>Chase distance per fixed step of a character without a monster record.</summary>
    public const float DefaultSpeed = 0.05f;

    public bool moveToChar;
    public bool bNeedUpdate;

    /// <summary>Distance per fixed step, not per second.</summary>
    public float speed = DefaultSpeed;

    /// <summary>The slowed fraction, 0 to 1.</summary>
    public float reduceSpeed;
    public Node? moveTarget;
    public ZorChar? key;
    public Vector3 pos;
    public readonly ZorCharSlide charSlide = new();

    public override void Reset()
    {
        moveToChar = false;
        bNeedUpdate = false;
        moveTarget = null;
        speed = DefaultSpeed;
        reduceSpeed = 0f;
    }

    public float GetSpeed() => speed * (1f - reduceSpeed);
}
#pragma warning restore IDE1006
