/*
 * Puts the repeat-hit test on the manager; a false answer normally also starts the target's repeat
 * time.
 */
namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorProjectileSystemCheckID_Ext
{
    public static bool IsAlreadyHit(this ZorProjectileManager mgr, ZorProjectile key, int charID, float deltaTime) =>
        mgr.checkIdSystem.Contain(key, charID, deltaTime);
}
#pragma warning restore IDE1006
