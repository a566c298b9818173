using Zor.Ingame.Core;

namespace Zor;

/// <summary>How long a projectile lives and has flown, in seconds.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class LifetimeData : BaseComponent
{
    public ZorProjectile? originObj;
    public float lifeTime;
    public float accTime;

    public override void Reset() { }
}
#pragma warning restore IDE1006
