namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorProjectileSystemMove_Extention
{
    public static Vector3 GetMoveVector(this ZorProjectileManager mgr, ZorProjectile key) => mgr.moveSystem.Find(key)?.vec ?? Vector3.Zero;

    public static Vector3 SetMoveVector(this ZorProjectileManager mgr, ZorProjectile key, Vector3 vec)
    {
        if (mgr.moveSystem.Find(key) is not { } record)
            return Vector3.Zero;
        record.vec = vec;
        return vec;
    }

    /// <summary>Carries the projectile to a point (a skill that holds its pack).</summary>
    public static void UpdateMove(this ZorProjectileManager mgr, ZorProjectile key, Vector3 targetPos)
    {
        if (mgr.moveSystem.Find(key) is not { } record)
            return;
        record.pos = targetPos;
        if (record.transform.OrNull() is { } node)
            node.Position = targetPos;
    }

    /// <summary>A hit turns the pack once it has flown its pack's random-move delay.</summary>
    public static void UpdateHitRandomMove(this ZorProjectileManager mgr, ZorProjectile key)
    {
        if (mgr.moveSystem.Find(key) is not { } record || key.ep is not { } ep)
            return;
        var random = ep.hitRandomMove;
        if (record.hitRandomMoveCurDuration < random.duration)
            return;
        switch (random.type)
        {
            case 1:
                var degrees = Rand.Range(random.minAngle, random.maxAngle);
                record.vec = Vector3.Transform(record.vec, Rotation.AngleAxis(degrees, Vector3.UnitY));
                break;
            case 2:
                // Toward a random enemy within 10 units, keeping the speed; the vertical part is kept as it was.
                if (mgr.CharMgr.OrNull() is { } chars && chars.CountEnemy(key.teamID) > 0
                    && chars.GetRandomEnemyWithBox(key.teamID, record.pos, 10f) is { } enemy)
                {
                    var to = enemy.GetPos() - record.pos;
                    to.Y = 0f;
                    var flat = new Vector3(record.vec.X, 0f, record.vec.Z);
                    if (to.LengthSquared() > 1e-10f)
                        record.vec = Vector3.Normalize(to) * flat.Length() + new Vector3(0f, record.vec.Y, 0f);
                }
                break;
        }
        ZorProjectileSystemMove.Look(record);
    }

    /// <summary>
    /// The hero's never-expiring packs take the new projectile-speed stat. A pack with no speed has no direction
    /// to scale and is left as it is.
    /// </summary>
    public static void UpdateEternityProjSpeed(this ZorProjectileManager mgr)
    {
        if (mgr.MyChar is null || mgr.Links.IngameStat is not { } stat)
            return;
        foreach (var (proj, record) in mgr.moveSystem.Records)
        {
            if (!proj.isAvailable || proj.ep is not { } ep || ep.lifetime < ZorProjectileSystemLife.Eternity || !mgr.IsHeroOwned(proj))
                continue;
            if (record.speed == 0f)
                continue;
            var speed = stat.GetProjectileSpd(ep.move.speed);
            record.vec = record.vec / record.speed * speed;
            record.speed = speed;
        }
    }
}
#pragma warning restore IDE1006
