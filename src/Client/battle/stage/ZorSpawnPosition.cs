namespace Zor;

/// <summary>Where monsters and lucky boxes appear: on a ring round the hero, ahead of it for a warp, up the screen for a boss.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorSpawnPosition : Script
{
    /// <summary>The client configuration's spawn radius, off screen; each run's start takes it from the configuration.</summary>
    public static float ConfigSpawnRad { get; set; } = 16f;

    public float _SpawnRad = 10f;

    /// <summary>The last position computed.</summary>
    [NotCopied] public Vector3 spawnPos;

    /// <summary>
    /// How far up the screen from the hero a boss comes in: just past the top edge of the battle camera's view, which
    /// reaches about 8.6 ahead of the hero (and only about 3 to either side), so that it walks into sight at once.
    /// </summary>
    public const float BossEntrance = 9.5f;

    public Vector3 GetNewPos(ZorChar? hero) => GetNewPos(hero, ConfigSpawnRad);

    /// <summary>Up the screen from the hero, a little to one side or the other: where a boss comes in.</summary>
    public Vector3 GetBossPos(ZorChar? hero)
    {
        var center = hero?.GetPos() ?? Vector3.Zero;
        spawnPos = new Vector3(center.X + Rand.Range(-1.5f, 1.5f), center.Y, center.Z + BossEntrance);
        return spawnPos;
    }

    public Vector3 GetNewPos(ZorChar? hero, float spawnRad)
    {
        var center = hero?.GetPos() ?? Vector3.Zero;
        var angle = Rand.Range(0f, 360f) * (MathF.PI / 180f);
        spawnPos = new Vector3(
            center.X + MathF.Sin(angle) * spawnRad + Rand.Range(-1f, 1f),
            center.Y,
            center.Z + MathF.Cos(angle) * spawnRad + Rand.Range(-1f, 1f));
        return spawnPos;
    }

    /// <summary>Ahead of the hero, within 45 degrees of where it looks.</summary>
    public Vector3 GetRePos(ZorChar? hero, float spawnRad)
    {
        if (hero is null)
            return spawnPos;
        var look = hero.Model.OrNull()?.GetLookAngle().Y ?? 0f;
        var angle = (look + Rand.Range(-45, 45)) * (MathF.PI / 180f);
        var center = hero.GetPos();
        spawnPos = new Vector3(
            center.X + MathF.Sin(angle) * spawnRad + Rand.Range(-1f, 1f),
            center.Y,
            center.Z + MathF.Cos(angle) * spawnRad + Rand.Range(-1f, 1f));
        return spawnPos;
    }

    public Vector3 GetRePos(ZorChar? hero) => GetRePos(hero, ConfigSpawnRad);
}
#pragma warning restore IDE1006
