namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorProjectileSystemFactory_Extention
{
    /// <summary>Spawns now: every subsystem has set the projectile up when this returns.</summary>
    public static ZorProjectile AddLocal(this ZorProjectileManager mgr, EffectParam effParam) => mgr.container.AddImmediate(effParam);

    /// <summary>Queues the spawn for the manager's next step; safe from inside a subsystem walk or a trigger handler.</summary>
    public static void ReserveAddLocal(this ZorProjectileManager mgr, EffectParam item) => mgr.container.Add_reserve(item);

    /// <summary>Queues a pack of a character's action tag at a place and angle (Euler degrees), on the owner's side.</summary>
    public static void ReserveTagEffect(this ZorProjectileManager mgr, int effPackId, int ownerUid, Vector3 pos, Vector3 eulerDegrees)
    {
        var team = mgr.CharMgr.OrNull()?.FindItem(ownerUid)?.TeamID ?? Ingame.Core.ZorConst.UnknownTeamID;
        mgr.ReserveAddLocal(new EffectParam(effPackId, new SkillUseParam { ownerID = ownerUid, targetID = -1, pos = pos, shotAngle = eulerDegrees, teamID = team }));
    }

    public static void RemoveImmediate(this ZorProjectileManager mgr, ZorProjectile proj) => mgr.container.RemoveImmediate(proj);
}
#pragma warning restore IDE1006
