using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// The projectiles of a battle, made from effect parameters. Subsystems run in this order each fixed step:
/// factory, life, move, collision, hit ids.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorProjectileManager : BaseManager<ZorProjectile, EffectParam, ZorProjectileManager>
{
    [AutoSubSystem] public ZorProjectileSystemFactory factory = null!;
    [AutoSubSystem] public ZorProjectileSystemLife lifeTimeSystem = null!;
    [AutoSubSystem] public ZorProjectileSystemMove moveSystem = null!;
    [AutoSubSystem] public ZorProjectileSystemCollision collisionSystem = null!;
    [AutoSubSystem] public ZorProjectileSystemCheckID checkIdSystem = null!;

    IProjectileBattleLinks links = IProjectileBattleLinks.None;

    /// <summary>The characters the projectiles fly among; none until the battle sets it.</summary>
    public ZorCharManager? CharMgr { get; set; }

    public IProjectileBattleLinks Links
    {
        get => links;
        set => links = value ?? IProjectileBattleLinks.None;
    }

    /// <summary>The hero while it is in use.</summary>
    public ZorChar? MyChar => CharMgr.OrNull()?.MyChar();

    /// <summary>Whether the projectile belongs to the hero in use.</summary>
    public bool IsHeroOwned(ZorProjectile proj) => MyChar is { } hero && hero.uID == proj.ownerUID;
}
#pragma warning restore IDE1006
