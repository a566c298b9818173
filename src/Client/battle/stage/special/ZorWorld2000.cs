/*
 * Scales the stage's monsters, turns the ore's lost HP into gold and closes the stage once the ore
 * is down. Start draws the jackpot, hooks the spawn and character managers, and sets coin worth
 * and factors before it saves the run. The character manager's add event hands over the ore, and
 * from then on Update polls it. While the ore lives, only newly reached HP steps pay out; its end
 * pays what is left, selects the end wave and starts the routine that gathers the coins.
 */
using System.Collections;
using System.Globalization;
using Lib.Zor.EnumType.Reward;

namespace Zor.Ingame;

/// <summary>
/// The gold-ore stage: the ore sheds gold at each step of HP it loses, and when it breaks the stage moves to its
/// end wave and every coin flies to the hero.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorWorld2000 : Script
{
    public const string GoldOreKey = "Object_GoldOre";
    public const string BreakSound = "UI_Stonebreak_01";

    /// <summary>The jackpot a continued run carries into its next start of this stage; 0 for none.</summary>
    public static int preserveJackpot;

    public int _JackPotProb = 10;
    public int _EndWave;
    public float _delayGetGold = 0.5f;
    public int _GoldGetHP = 2;
    public int _GoldDropCount = 5;
    public int _GoldBase = 1000;
    public int _GoldMulti = 200;

    [NotCopied] public int jackPot = 1;
    [NotCopied] public ZorChar? GoldOre;
    /// <summary>
    /// One flag per HP step, so that a step pays only once even if the ore's HP rises again.
    /// </summary>
    [NotCopied] public bool[] dropGold = [];
    [NotCopied] public bool checkEndGame;
    [NotCopied] public int GoldgetTimingCnt;
    [NotCopied] public int GoldStageLevel;
    [NotCopied] public int GoldAmount;
    [NotCopied] public float HpFacor = 1f;
    [NotCopied] public float AttFacor = 1f;
    [NotCopied] ZorSpawnManager? spawn;
    [NotCopied] ZorCharManager? chars;

    ZorManagerSet? Set => ZorGame.Main.OrNull();

    protected override void Start()
    {
        jackPot = SpecialStage.DrawJackpot(preserveJackpot, _JackPotProb);
        spawn = Set.OrNull()?.SpawnMgr.OrNull();
        if (spawn != null)
            spawn.OnMobSpawn += OnMobSpawn;
        // Whole division: 2 percent a step gives 50 steps, 3 gives 33. Zero is caught first, as it
        // would divide by zero.
        GoldgetTimingCnt = _GoldGetHP == 0 ? 0 : 100 / _GoldGetHP;
        chars = Set.OrNull()?.CharMgr.OrNull();
        if (chars != null)
            chars.OnAddList += OnCharAdd;
        dropGold = new bool[GoldgetTimingCnt];
        Debug.FilterLog("TempLog", "GoldgetTimingCnt" + GoldgetTimingCnt.ToString(CultureInfo.InvariantCulture));
        // Comes after spawn is set, because the factors are read from it; without it they stay at
        // 1.
        SetStage(MyInfo.Instance.GetMaxChapterId());
        if (jackPot == 2)
            Set.OrNull()?.IngameOverray.OrNull()?.PlayJackpot();
        Set.OrNull()?.SaveMgr.OrNull()?.Save();
        // The carried jackpot is used up, so a later start draws afresh unless it is set again.
        preserveJackpot = 0;
    }

    protected override void OnDestroy()
    {
        if (spawn != null)
            spawn.OnMobSpawn -= OnMobSpawn;
        if (chars != null)
            chars.OnAddList -= OnCharAdd;
    }

    public SpecialStage.SaveData GetSaveData()
    {
        Debug.FilterLog("TempLog", "2000 Save" + jackPot.ToString(CultureInfo.InvariantCulture));
        return new SpecialStage.SaveData { jackPot = jackPot, dayOfYear = ServerDay() };
    }

    internal static int ServerDay() => Manager.GameManager.Instance.OrNull()?.ServerTime.Local.DayOfYear ?? DateTime.Now.DayOfYear;

    public void SetStage(int level)
    {
        GoldStageLevel = SpecialStage.StageLevel(level);
        Debug.FilterLog("TempLog", string.Format(CultureInfo.InvariantCulture, "GoldStageLevel {0}  level {1}", GoldStageLevel, level));
        // Worth of one coin: chapter 7 is level 2, so the default fields give 1000 + 2 * 200 =
        // 1400.
        GoldAmount = _GoldBase + GoldStageLevel * _GoldMulti;
        if (spawn != null)
        {
            // The level itself is the index, with no shift to zero, so the stage record must be
            // loaded and its tables must reach that level.
            AttFacor = spawn.GetStageAttFactor(GoldStageLevel);
            HpFacor = spawn.GetStageHpFactor(GoldStageLevel);
        }
    }

    /// <summary>
    /// The spawn manager raises this after it has set the wave's HP and attack, which are the
    /// figures scaled here.
    /// </summary>
    public void OnMobSpawn(ZorChar mob) => SpecialStage.ScaleMob(mob, HpFacor, AttFacor);

    public void OnCharAdd(ZorChar chr, string key)
    {
        if (key == GoldOreKey)
            GoldOre = chr;
    }

    protected override void Update()
    {
        if (GoldOre is not { } ore || checkEndGame)
            return;
        if (ore.IsLive)
        {
            checkDrop();
            return;
        }
        // The blow that broke the ore sheds every step it has not shed yet, however slow the frame; an ore
        // removed by the stage's own end sheds nothing more.
        if (spawn == null || !spawn.stageEnd)
            checkDrop(all: true);
        // Keeps the ending to a single pass, since Update goes on running.
        checkEndGame = true;
        spawn.OrNull()?.SelectWave(_EndWave, 0, false);
        StartRoutine(coEndGame());
    }

    public void checkDrop() => checkDrop(all: false);

    void checkDrop(bool all)
    {
        if (GoldOre is not { } ore || _GoldGetHP <= 0)
            return;
        // Steps due so far: at 93 percent HP and 2 a step, 7 / 2 = 3, so indexes 0 to 2 are due.
        var steps = all ? GoldgetTimingCnt : (100 - ore.GetCurHpRate()) / _GoldGetHP;
        var shed = false;
        for (var i = 0; i < steps && i < GoldgetTimingCnt; i++)
        {
            if (dropGold[i])
                continue;
            dropGold[i] = true;
            shed = true;
            var drops = Set.OrNull()?.DroptemMgr.OrNull();
            // With the default count a step sheds 5 coins, or 10 on a jackpot of 2.
            for (var k = 0; k < _GoldDropCount * jackPot && drops != null; k++)
                drops.AddDroptem(DropItemType.Gold, GoldAmount, null, ZorSpawnManager.GetRandomPos(ore, 2));
            Debug.FilterLog("TempLog", string.Format(CultureInfo.InvariantCulture, "Drop {0}  idx {1} amount {2}", steps, i, GoldAmount));
        }
        // One sound per call, however many steps fell in it.
        if (shed)
            ZorSoundManager.Instance.OrNull()?.PlaySound(BreakSound, 1f, 0);
    }

    IEnumerator coEndGame()
    {
        yield return Wait.Seconds(_delayGetGold);
        Set.OrNull()?.DroptemMgr.OrNull()?.GetAllGold();
    }
}
#pragma warning restore IDE1006
