/*
 * Sets how many extra materials bosses and elites are worth and how strong the stage's monsters
 * are, all from the player's chapter and the jackpot. The work is done once in Start, which leaves
 * the bonuses on the spawn manager; after that only the spawn event is handled, scaling each
 * monster as it appears.
 */
using System.Globalization;

namespace Zor.Ingame;

/// <summary>The material stage: bosses and elites drop several boxes at once, more with progress and on a jackpot.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorWorld2001 : Script
{
    /// <summary>The jackpot a continued run carries into its next start of this stage; 0 for none.</summary>
    public static int preserveJackpot;

    public int _JackPotProb = 10;
    public float BossMulti = 2f;
    public float EliteMulti = 1f;

    [NotCopied] public int jackPot = 1;
    [NotCopied] public int ScrollStageLevel;
    [NotCopied] public float BossDropBonus;
    [NotCopied] public float EliteDropBonus;
    [NotCopied] public float HpFacor = 1f;
    [NotCopied] public float AttFacor = 1f;
    [NotCopied] ZorSpawnManager? spawn;

    ZorManagerSet? Set => ZorGame.Main.OrNull();

    protected override void Start()
    {
        // Drawn before SetStage, which multiplies the jackpot into both bonuses.
        jackPot = SpecialStage.DrawJackpot(preserveJackpot, _JackPotProb);
        spawn = Set.OrNull()?.SpawnMgr.OrNull();
        if (spawn != null)
            spawn.OnMobSpawn += OnMobSpawn;
        SetStage(MyInfo.Instance.GetMaxChapterId());
        if (jackPot == 2)
            Set.OrNull()?.IngameOverray.OrNull()?.PlayJackpot();
        Set.OrNull()?.SaveMgr.OrNull()?.Save();
        preserveJackpot = 0;
    }

    protected override void OnDestroy()
    {
        if (spawn != null)
            spawn.OnMobSpawn -= OnMobSpawn;
        // Also cleared here, so a jackpot set while this stage stood does not reach its next
        // start.
        preserveJackpot = 0;
    }

    public SpecialStage.SaveData GetSaveData()
    {
        Debug.FilterLog("TempLog", "2001 Save" + jackPot.ToString(CultureInfo.InvariantCulture));
        return new SpecialStage.SaveData { jackPot = jackPot, dayOfYear = ZorWorld2000.ServerDay() };
    }

    public void SetStage(int level)
    {
        ScrollStageLevel = SpecialStage.StageLevel(level);
        Debug.FilterLog("TempLog", string.Format(CultureInfo.InvariantCulture, "ScrollStageLevel {0}  level {1}", ScrollStageLevel, level));
        // With the default multipliers, level 2 and a jackpot of 2 give bosses 2 * 2 * 2 = 8 and
        // elites 1 * 2 * 2 = 4.
        BossDropBonus = BossMulti * ScrollStageLevel * jackPot;
        EliteDropBonus = EliteMulti * ScrollStageLevel * jackPot;
        if (spawn != null)
        {
            // The cast drops fractions, so 1.5 counts as 1. The spawn manager's ResetContext
            // zeroes both bonuses, so this has to run after it.
            spawn.BossDropBonusMaterial = (int)BossDropBonus;
            spawn.EliteDropBonusMaterial = (int)EliteDropBonus;
            AttFacor = spawn.GetStageAttFactor(ScrollStageLevel);
            HpFacor = spawn.GetStageHpFactor(ScrollStageLevel);
        }
    }

    public void OnMobSpawn(ZorChar mob) => SpecialStage.ScaleMob(mob, HpFacor, AttFacor);
}
#pragma warning restore IDE1006
