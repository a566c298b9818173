namespace Zor;

/// <summary>
/// Battle queries over every character in use, in pool order. Liveness is not tested where the targets may
/// be neutral objects or monsters in their death animation.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public static class CharManagerUtilExtention
{
    [ThreadStatic] static List<ZorChar>? candidates;

    /// <summary>The character of another team whose model is nearest; ties go to the lower pool index.</summary>
    public static ZorChar? GetNearstEnemyWithBox(this ZorCharManager mgr, int teamId, Vector3 pos)
    {
        ZorChar? best = null;
        var bestDistance = float.PositiveInfinity;
        var list = mgr.GetRawList();
        for (var i = 0; i < list.Count; i++)
        {
            var chr = list[i];
            if (!chr.isAvailable || chr.TeamID == teamId || chr.Model is not { } model || !model)
                continue;
            var d = Vector3.DistanceSquared(model.Node.Position, pos);
            if (d < bestDistance)
            {
                best = chr;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>A random character of another team whose recorded place is within a distance.</summary>
    public static ZorChar? GetRandomEnemyWithBox(this ZorCharManager mgr, int teamId, Vector3 pos, float distance)
    {
        var found = candidates ??= [];
        found.Clear();
        var list = mgr.GetRawList();
        for (var i = 0; i < list.Count; i++)
        {
            var chr = list[i];
            if (chr.isAvailable && chr.TeamID != teamId && Vector3.Distance(chr.GetPos(), pos) <= distance)
                found.Add(chr);
        }
        var pick = found.Count == 0 ? null : found[Rand.Range(0, found.Count)];
        found.Clear();
        return pick;
    }

    /// <summary>Live characters of a prototype, any team.</summary>
    public static int CountEnemy(this ZorCharManager mgr, string protoId)
    {
        var count = 0;
        foreach (var chr in mgr.GetRawList())
        {
            if (chr is { isAvailable: true, IsLive: true } && chr.protoId == protoId)
                count++;
        }
        return count;
    }

    /// <summary>Live characters of every team but this one.</summary>
    public static int CountEnemy(this ZorCharManager mgr, int teamId)
    {
        var count = 0;
        foreach (var chr in mgr.GetRawList())
        {
            if (chr is { isAvailable: true, IsLive: true } && chr.TeamID != teamId)
                count++;
        }
        return count;
    }

    public static int CountTeam(this ZorCharManager mgr, int teamId)
    {
        var count = 0;
        foreach (var chr in mgr.GetRawList())
        {
            if (chr is { isAvailable: true, IsLive: true } && chr.TeamID == teamId)
                count++;
        }
        return count;
    }

    /// <summary>Euler degrees, each in [0, 360), that look from pos at the nearest enemy; fireRot without one.</summary>
    public static Vector3 GetNearstEnemyLookAngle(this ZorCharManager mgr, int teamId, Vector3 pos, Vector3 fireRot)
    {
        if (mgr.GetNearstEnemyWithBox(teamId, pos) is not { } enemy)
            return fireRot;
        var look = enemy.GetPos() - pos;
        return look.LengthSquared() < 1e-12f ? Rotation.ToEuler(Quaternion.Identity) : Rotation.ToEuler(Rotation.LookRotation(look, Vector3.UnitY));
    }
}
#pragma warning restore IDE1006
