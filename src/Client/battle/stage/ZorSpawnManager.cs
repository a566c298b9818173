using System.Collections;
using System.Globalization;
using Lib.Zor.EnumType.Reward;
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Drives one stage from its spawn table: the start wave, one spawner per monster kind of the wave, the monster
/// cap, kill counts, wave changes on kill goals or timers, the stage clock, lucky boxes, drop-table rolls, gold
/// and box keys, and the one end of the stage with its report to the lobby.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public partial class ZorSpawnManager : Script, IIngameContext
{
    public const int MaxRetry = 10;
    public const string LuckyBoxKey = "LuckyRandomBox";

    [NotCopied] public SpawnData? curSpawnData;
    [NotCopied] public Wave? curWave;
    [NotCopied] public readonly List<WaveMob> curMob = [];
    [NotCopied] public int killCountNormal;
    [NotCopied] public int killCountElite;
    [NotCopied] public int killCountBoss;

    /// <summary>The boss row of the last boss wave: its gauge stays while a boss outlives its timed wave.</summary>
    [NotCopied] WaveMob? lastBoss;
    [NotCopied] public ZorSpawnPosition? positionController;

    /// <summary>The stage clock in seconds: counting down on a timed stage, up on an endless one.</summary>
    [NotCopied] public float curTime;

    /// <summary>Seconds to the next lucky box.</summary>
    [NotCopied] public float luckBoxCoolTime;
    [NotCopied] public int totalKillCount;
    [NotCopied] public int totalEliteKillCount;
    [NotCopied] public int totalBossKillCount;
    [NotCopied] public bool timer;
    [NotCopied] public bool stageEnd;
    [NotCopied] bool resultTaken;
    [NotCopied] public readonly List<string> randomBoxKeys = [];
    [NotCopied] public int _retryCount;
    [NotCopied] public bool _isPractice;
    [NotCopied] public readonly SaveData curData = new();

    /// <summary>The start wave's save waits until the run's practice flag and the hero's HP are set.</summary>
    [NotCopied] bool startSavePending;
    [NotCopied] IIngameLinks links = IIngameLinks.None;
    [NotCopied] ZorCharManager? subscribed;

    [field: NotCopied] public bool Enable { get; set; }

    [field: NotCopied] public int GainGold { get; private set; }

    [field: NotCopied] public int BossDropBonusMaterial { get; set; }

    [field: NotCopied] public int EliteDropBonusMaterial { get; set; }

    [field: NotCopied] public ZorCharManager? Chars { get; set; }

    [field: NotCopied] public ZorDroptemManager? Drops { get; set; }

    [field: NotCopied] public ZorIngameLogic? Logic { get; set; }

    [field: NotCopied] public ZorWorldController? World { get; set; }

    /// <summary>The endless-wave start of a stage for a fresh run (practice or not), if the player has one.</summary>
    [field: NotCopied] public Func<bool, int, int?> SavedInfinityWave { get; set; } = static (_, _) => null;

    public event Action<ZorChar>? OnMobSpawn;

    public IIngameLinks Links
    {
        get => links;
        set => links = value ?? IIngameLinks.None;
    }

    public bool IsPractice => _isPractice;

    protected override void Awake() => positionController = GetComponent<ZorSpawnPosition>();

    protected override void Start()
    {
        Subscribe();
        curSpawnData = StageRecord();
        curWave = curSpawnData?.wave is { Length: > 0 } waves ? waves[0] : null;
    }

    void Subscribe()
    {
        if (!Chars || ReferenceEquals(subscribed, Chars))
            return;
        subscribed = Chars;
        Chars!.OnBeforeRemoveList += OnCharRemove;
        Chars.OnAddList += OnCharAdd;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            subscribed!.OnBeforeRemoveList -= OnCharRemove;
            subscribed.OnAddList -= OnCharAdd;
        }
    }

    static SpawnData? StageRecord() => ClientStaticData.SpawnData.Exist(0) ? ClientStaticData.SpawnData[0] : null;

    /// <summary>Takes the stage's record afresh and starts its clock; false without a record, so the run must not start.</summary>
    public bool ReloadStage()
    {
        Subscribe();
        StopAllRoutines();
        curSpawnData = StageRecord();
        if (curSpawnData is not { } data)
        {
            Debug.LogError("ReloadStage : no spawn record");
            return false;
        }
        var waves = data.wave ?? [];
        links.SetStage(data.limit_time < 0, waves.Length > 0 ? waves[^1].wave_no : 0);
        if (!string.IsNullOrEmpty(data.bgm))
            links.PlayBgm(data.bgm, 1f);
        Enable = true;
        timer = true;
        stageEnd = resultTaken = false;
        clearTotalKillCnt();
        luckBoxCoolTime = data.lucky_box_cooltime;
        PrepareTableDrops(data);
        randomBoxKeys.Clear();
        GainGold = 0;
        _retryCount = 0;
        _isPractice = false;
        startSavePending = false;
        curTime = data.IsInfiniteStage ? 0f : data.limit_time;
        return true;
    }

    /// <summary>
    /// Selects the first wave. A fresh run's save waits for <see cref="SaveStartWave"/>, called once the hero's HP
    /// is set, so that neither practice nor an empty hero is stored as the run to continue.
    /// </summary>
    public void SelectStartWave(bool isPractice, int continueWave)
    {
        curSpawnData = StageRecord();
        var start = continueWave;
        if (continueWave <= 0)
            start = curSpawnData is { } data ? SavedInfinityWave(isPractice, data.stage_no) ?? 0 : 0;
        SelectWave(start, 2f, save: false);
        _isPractice = isPractice;
        startSavePending = continueWave <= 0;
    }

    /// <summary>Saves a fresh run at its start wave; the run logic calls it after the hero's HP is set.</summary>
    public void SaveStartWave()
    {
        if (!startSavePending)
            return;
        startSavePending = false;
        if (!stageEnd)
            links.SaveRun();
    }

    public void SelectWave(int waveNo, float manualDelay, bool save)
    {
        if (stageEnd)
            return;
        StopAllRoutines();
        curSpawnData = StageRecord();
        if (curSpawnData?.wave is not { } waves || waveNo < 0 || waveNo >= waves.Length)
            return;
        var wave = waves[waveNo];
        if (wave.end_stage)
        {
            // curWave stays the last wave played: that is the wave the win reports.
            EndofStage(ResultKind.WIN, wave.end_delay);
            return;
        }
        if (waveNo != wave.wave_no)
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "WaveNo mismatch :{0} ,{1}", waveNo, wave.wave_no));
        clearKillCnt();
        curWave = wave;
        curMob.Clear();
        WaveMob? boss = null;
        var mobs = wave.mob ?? [];
        for (var mobIdx = 0; mobIdx < mobs.Length; mobIdx++)
        {
            var mob = mobs[mobIdx];
            if (mob.mob_grade == ZorCharMobData.GradeBoss)
            {
                links.ShowBossWarning();
                // A boss wave stops the clock and the lucky boxes for the rest of the stage; an endless stage goes
                // on past its bosses, so its clock, which counts the time survived, keeps running.
                if (!curSpawnData.IsInfiniteStage)
                    timer = false;
                boss = mob;
            }
            curMob.Add(mob);
            StartRoutine(coWaveSpawn(mobIdx, manualDelay));
        }
        if (wave.end_time > 0)
            StartRoutine(coWaveTimer(wave.end_time));
        // An endless boss wave moves on after its time; a boss still standing keeps its gauge until it falls.
        var lingering = boss is null && BossStanding() ? lastBoss : null;
        links.ShowBossGauge(boss is not null || lingering is not null, boss ?? lingering);
        lastBoss = boss ?? lingering;
        links.SetWave(curSpawnData.stage_no, waveNo, wave.end_kill_count, wave.end_elite_kill_count);
        if (save)
            links.SaveRun();
        if (waveNo != 0)
            DropBasicExpItem(waveNo);
    }

    bool BossStanding()
    {
        if (!Chars)
            return false;
        foreach (var chr in Chars!.GetRawList())
        {
            if (chr is { isAvailable: true, IsLive: true, TeamID: ZorConst.Local_TeamMob } && chr.Mobdata.IsBoss)
                return true;
        }
        return false;
    }

    IEnumerator coWaveSpawn(int mobIdx, float manualDelay)
    {
        var wave = curWave!;
        var mob = curMob[mobIdx];
        yield return Wait.Seconds(manualDelay);
        yield return Wait.Seconds(wave.spawn_delay);
        while (true)
        {
            if (Chars && mob.mob_id is { } id && Chars!.CountEnemy(id) < mob.max_count)
                processSpawn(mob, mobIdx);
            yield return Wait.Seconds(mob.tick);
        }
    }

    IEnumerator coWaveTimer(float time)
    {
        yield return Wait.Seconds(time);
        nextWave();
    }

    public void nextWave()
    {
        if (curWave is { } wave)
            SelectWave(wave.wave_no + 1, 0f, save: true);
    }

    /// <summary>Spawns one monster of a wave kind; normal kinds stop once more than <c>limit_mob</c> monsters live.</summary>
    public void processSpawn(WaveMob waveMob, int idx)
    {
        if (!Chars || curSpawnData is null || waveMob.mob_id is null)
            return;
        if (Chars!.CountTeam(ZorConst.Local_TeamMob) > curSpawnData.limit_mob && waveMob.mob_grade <= 0)
            return;
        if (Chars!.AddMob(waveMob.mob_id) is not { } mob)
            return;
        mob.Mobdata.mobGrade = waveMob.mob_grade;
        mob.Mobdata.rewardExp = waveMob.exp;
        if (waveMob.exp != 0)
            Drops.OrNull()?.ExpectDrops(DropItemType.Exp, waveMob.exp, 1);
        mob.Mobdata.mobAtt = waveMob.at;
        mob.Mobdata.deathAniTime = waveMob.death_ani_time;
        // A boss comes in where the view reaches furthest, so its entrance and first attacks are seen.
        var pos = (waveMob.mob_grade == ZorCharMobData.GradeBoss
            ? positionController.OrNull()?.GetBossPos(Chars!.MyChar())
            : positionController.OrNull()?.GetNewPos(Chars!.MyChar())) ?? Vector3.Zero;
        if (waveMob.spawn_idx >= 1 && World)
            World!.GetSpawnPoint(waveMob.spawn_idx, waveMob.spawn_rad, ref pos);
        mob.SetPos(pos, isUpdateTransform: true);
        if (waveMob.mob_grade == ZorCharMobData.GradeElite)
            links.AddFloatingHpBar(mob);
        mob.SetMaxHp(waveMob.hp);
        mob.SetHp(waveMob.hp);
        OnMobSpawn?.Invoke(mob);
    }

    protected override void Update()
    {
        if (!timer || curSpawnData is not { } data)
            return;
        var delta = Time.DeltaTime;
        curTime += data.IsInfiniteStage ? delta : -delta;
        if (curTime < 0f)
        {
            curTime = 0f;
            EndofStage(ResultKind.TIMEOVER, 0f);
            timer = false;
            return;
        }
        if (luckBoxCoolTime > 0f)
        {
            luckBoxCoolTime -= delta;
            if (luckBoxCoolTime <= 0f)
            {
                SpawnLuckyBox();
                luckBoxCoolTime = data.lucky_box_cooltime;
            }
        }
    }

    public bool IsRevivalableStage => curSpawnData?.IsRevivalable ?? true;

    public bool IsAbleWarp => curSpawnData?.warp ?? false;

    public Vector3 GetReSpawnPos() => positionController.OrNull()?.GetRePos(Chars.OrNull()?.MyChar()) ?? Vector3.Zero;

    public float GetStageHpFactor(int stageLv) => curSpawnData!.waveHpFactors![stageLv];

    public float GetStageAttFactor(int stageLv) => curSpawnData!.waveAttFactors![stageLv];

    public SaveData GetSaveData()
    {
        curData.curStage = curSpawnData?.stage_no ?? 0;
        curData.curTime = curTime;
        curData.curWave = curWave?.wave_no ?? 0;
        curData.practice = _isPractice;
        curData.gainGold = GainGold;
        return curData;
    }

    /// <summary>The per-run clear, before a stage loads and when it unloads.</summary>
    public void ResetContext()
    {
        StopAllRoutines();
        weightTables.Clear();
        curSpawnData = null;
        curWave = null;
        curMob.Clear();
        lastBoss = null;
        clearKillCnt();
        clearTotalKillCnt();
        Enable = timer = stageEnd = resultTaken = false;
        randomBoxKeys.Clear();
        BossDropBonusMaterial = EliteDropBonusMaterial = 0;
        GainGold = 0;
        _retryCount = 0;
        _isPractice = false;
        startSavePending = false;
    }

    public void SetTimer(bool on) => timer = on;

    public void SetPritice(bool practice) => _isPractice = practice;

    public void clearKillCnt() => killCountNormal = killCountElite = killCountBoss = 0;

    public void clearTotalKillCnt() => totalKillCount = totalEliteKillCount = totalBossKillCount = 0;

    /// <summary>Stops every routine and starts the current wave's first spawner at once.</summary>
    public void StartWave()
    {
        StopAllRoutines();
        if (curMob.Count > 0)
            StartRoutine(coWaveSpawn(0, 0f));
    }

    /// <summary>One "mob1" of 100 HP around the hero.</summary>
    public void doRegen()
    {
        if (Chars.OrNull() is not { } chars || chars.AddMob("mob1") is not { } mob)
            return;
        mob.SetPos(positionController.OrNull()?.GetNewPos(chars.MyChar()) ?? Vector3.Zero, isUpdateTransform: true);
        mob.SetMaxHp(100);
        mob.SetHp(100);
    }

    public void Spawn() { }

    /// <summary>The stage's part of a saved run.</summary>
    public sealed class SaveData
    {
        public int curStage;
        public float curTime;
        public int curWave;
        public int gainGold;
        public bool practice;

        public void Clear()
        {
            curStage = curWave = gainGold = 0;
            curTime = 0f;
            practice = false;
        }
    }
}
#pragma warning restore IDE1006
