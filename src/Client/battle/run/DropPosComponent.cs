using Zor.Ingame.Core;

namespace Zor;

/// <summary>A drop's movement: flying to the hero or popping out under gravity.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class DropPosComponent : BaseComponent
{
    public bool isMove;
    public bool isDrop;

    /// <summary>Displacement per fixed step while popping.</summary>
    public Vector3 dropVector;
    public ZorDroptem? key;

    /// <summary>Seconds since the flight began.</summary>
    public float accTime;

    /// <summary>In the position system's walk of moving drops; kept across <see cref="Reset"/> until the walk drops it.</summary>
    public bool tracked;

    public override void Reset()
    {
        isMove = false;
        isDrop = false;
        key = null;
        accTime = 0f;
    }

    public void SetMove()
    {
        isMove = true;
        accTime = 0f;
    }

    /// <summary>Starts a pop: up by 0.5 a step, and sideways toward the hero with a little scatter.</summary>
    public void SetDrop(Vector3 from, Vector3? heroPos)
    {
        isDrop = true;
        dropVector = new Vector3(0f, 0.5f, 0f);
        if (from == Vector3.Zero || heroPos is not { } hero)
            return;
        var flat = new Vector3(hero.X - from.X, 0f, hero.Z - from.Z);
        var dir = flat.LengthSquared() > 0f ? Vector3.Normalize(flat) : Vector3.Zero;
        dropVector = new Vector3(dir.X * 0.3f + Rand.Range(-0.1f, 0.1f), 0.5f, dir.Z * 0.3f + Rand.Range(-0.1f, 0.1f));
    }
}
#pragma warning restore IDE1006
