namespace Zor.Ingame;

/// <summary>
/// The client's own tables, loaded together by the loading scene. The spawn table holds one stage at a time:
/// <see cref="LoadStage"/> refills it from the stage's file.
/// </summary>
public static class ClientStaticData
{
    /// <summary>The stage number of the endless-wave stage.</summary>
    public const int InfiniteStage = 1000;

    static readonly StaticData<int, EffectData> effectPackDatas = new();
    static readonly StaticData<int, SpawnData> spawnDatas = new();
    static readonly StaticData<int, SkillData> skillDatas = new();
    static readonly StaticData<string, WeaponSkillData> weaponSkillDatas = new();
    static readonly StaticData<int, DropExpData> dropExpDatas = new();
    static readonly List<IStaticData> _staticDatas = [effectPackDatas, spawnDatas, skillDatas, weaponSkillDatas, dropExpDatas];
    static readonly List<ISpecificData> _specificDatas = [];

    public static StaticData<int, EffectData> EffectPackDatas => effectPackDatas;

    public static StaticData<int, SpawnData> SpawnData => spawnDatas;

    public static StaticData<int, SkillData> SkillDatas => skillDatas;

    public static StaticData<string, WeaponSkillData> WeaponSkillDatas => weaponSkillDatas;

    public static StaticData<int, DropExpData> DropExpDatas => dropExpDatas;

    /// <summary>Loads every table in order; a table that fails to parse stops the ones after it.</summary>
    public static void Init(string? basePath)
    {
        foreach (var table in _staticDatas)
            table.Init(basePath);
        foreach (var table in _specificDatas)
            table.Init(basePath);
    }

    /// <summary>
    /// Fills the spawn table from "cdata/spawn:" + stage + ".json" and gives its record with key 0. None when the
    /// file is missing: the table still holds the stage read before, so the caller must not start this stage.
    /// </summary>
    public static SpawnData? LoadStage(int stage)
    {
        if (!spawnDatas.Init(SpawnFile(stage)))
            return null;
        return spawnDatas[0];
    }

    /// <summary>The music key of a stage, read from its file without touching the spawn table; none without one.</summary>
    public static string? StageMusic(int stage)
    {
        var file = new StaticData<int, SpawnData>();
        return file.Init(SpawnFile(stage)) && file.Exist(0) ? file[0]?.bgm : null;
    }

    static string SpawnFile(int stage) => "spawn:" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
