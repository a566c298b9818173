using Zor.Ingame.Core;

namespace Zor;

/// <summary>A projectile's flight. Made anew at every spawn, so each flight starts from zero.</summary>
#pragma warning disable IDE1006, CA1707 // The names the battle code knows.
public sealed class moveComp : BaseComponent
{
    public ZorProjectile? proj;
    public bool needMove;
    public Node? transform;
    public Vector3 pos;

    /// <summary>Distance per fixed step.</summary>
    public Vector3 vec;
    public Vector3 startPos;
    public Vector3 targetPos;
    public float gravity;
    public float maxDistance;
    public float speed;
    public float updateSpeed;
    public Vector3 originalVec;
    public bool homing;

    /// <summary>Radians per second.</summary>
    public float rotSpeed;
    public bool homingBoost;
    public bool homingRandom;
    public Node? target;

    /// <summary>The homing target is the hero because no enemy was found.</summary>
    public bool isMyChr;
    public Quaternion rotation;
    public bool chase;
    public float chaseTime;
    public float acctime;
    public Vector3 chaseStartPos;
    public bool helix;
    public float accAngle;
    public float helixStartAngle;
    public float addTime;
    public float addAngle;
    public float hitRandomMoveCurDuration;

    public override void Reset() { }
}
#pragma warning restore IDE1006, CA1707
