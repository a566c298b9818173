using System.Text.Json.Serialization;

namespace Zor.Ingame;

/// <summary>One stage's waves and drops; the battle reads the record with key 0 of the stage's file.</summary>
public class SpawnData : IntegerKeyData
{
#pragma warning disable IDE1006 // The file's member names.
    public int stage_no;
    public string? bgm;
    public int limit_mob;

    /// <summary>Seconds counted down to the end of the stage; below 0 an endless stage whose clock counts up.</summary>
    public int limit_time;
    public Wave[]? wave;
    public List<DropItemInfo>? DropItemInfos;

    /// <summary>Seconds between lucky boxes; not above 0, none.</summary>
    public int lucky_box_cooltime = -1;
    public string? lucky_box_droptable_id;
    public float lucky_box_spawn_rad = 20.0f;
    public bool IsRevivalable = true;
    public bool warp = true;
    public Dictionary<int, int>? startWaveInfos;
    public Dictionary<int, float>? waveHpFactors;
    public Dictionary<int, float>? waveAttFactors;
#pragma warning restore IDE1006

    [JsonIgnore]
    public bool IsInfiniteStage => limit_time < 0;
}

/// <summary>One wave of a stage.</summary>
public class Wave
{
#pragma warning disable IDE1006
    public int wave_no;
    public int end_time;
    public int end_kill_count = -1;
    public int end_elite_kill_count = -1;
    public int end_boss_kill_count = -1;
    public bool end_stage;
    public float end_delay;
    public float spawn_delay;
    public WaveMob[]? mob;
    public int startDropExpAmount = 4;
    public int startDropExpCount;
#pragma warning restore IDE1006
}

/// <summary>One monster row of a wave, spawning on its own.</summary>
public class WaveMob
{
#pragma warning disable IDE1006
    public string? mob_id;

    /// <summary>0 normal, 1 elite, 2 boss.</summary>
    public int mob_grade;
    public int max_count;
    public float tick;
    public int hp;
    public int at;
    public int exp;
    public float death_ani_time;
    public int spawn_idx;
    public float spawn_rad;
#pragma warning restore IDE1006
}

/// <summary>Item drops for a monster grade, in some waves or all.</summary>
public class DropItemInfo
{
#pragma warning disable IDE1006
    public int mob_grade;
    public List<int>? wavenums;
    public List<DropTableInfo>? tableinfos;
#pragma warning restore IDE1006
}

/// <summary>Draws from one drop table.</summary>
public class DropTableInfo
{
#pragma warning disable IDE1006
    public string? table_id;
    public int count;
#pragma warning restore IDE1006
}
