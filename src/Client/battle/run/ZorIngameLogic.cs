/*
 * Carries the hero through one stage, from loading to death or return to the lobby. PrepareIngame
 * loads the stage and hero, then StartIngame sets level 1, HP and the UI; neither clears the
 * previous run, so ResetIngame is a separate call. Experience picked up gathers in addExp, and
 * FixedUpdate moves it to PlayerExp and checks for a level. PlayerDamaged and PlayerDie spend the
 * defences held in ZorStatManager's static counters before HP or the run is lost. Sound, UI and
 * skill casts go out through links, and absent managers are skipped.
 */
using System.Collections;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Reward;
using Zor.OptionStat;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor;

/// <summary>
/// The run of one stage as the player lives it: level and experience, the HP gauge, invincibility after hits,
/// the hit barrier, heals, death and revival, and the effect of every picked-up drop. Also starts and ends a run
/// and gives and takes the run's save record.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorIngameLogic : Script, IStatRun, IIngameContext
{
    /// <summary>The invincibility skill cast by the hit barrier, the final barrier and a revival.</summary>
    public const int BarrierSkillId = 10001;

    /// <summary>
    /// While false, GetDroptem and GetItemExp return before doing anything, so the item is neither
    /// applied nor removed.
    /// </summary>
    public bool _EnableGetItem = true;

    /// <summary>Seconds of invincibility after a hit or an absorbed hit.</summary>
    public float _PlayerInvincibleDuration = 0.1f;

    /// <summary>
    /// Experience gained since the last FixedUpdate. Many pick-ups between two ticks, as after a
    /// magnet, are added in one go with one sound and one level check.
    /// </summary>
    [NotCopied] public int addExp;
    /// <summary>
    /// Keeps FixedUpdate checking without new experience while a level may still be owed;
    /// CheckLevelUp clears it once no further level can be reached.
    /// </summary>
    [NotCopied] public bool needCheckLevelUp;
    /// <summary>
    /// Total of the whole run, not of the current level; it is compared with the table's TotalExp
    /// and does not drop at a level-up.
    /// </summary>
    [NotCopied] public int PlayerExp;
    [NotCopied] public int PlayerLv = 1;
    [NotCopied] public int CurLvBaseExp;
    /// <summary>
    /// Total experience at which the next level begins, or int.MaxValue when the table has no next
    /// level.
    /// </summary>
    [NotCopied] public int NextLvExp;
    [NotCopied] public float CurHpRate = 1f;

    /// <summary>Seconds until the hit barrier is ready again.</summary>
    [NotCopied] public float HitBarrierCoolTime;
    /// <summary>
    /// While true the hero takes no damage and PlayerDie does nothing. This class only reads and
    /// clears it.
    /// </summary>
    [NotCopied] public bool IsClearBoss;
    [NotCopied] public bool isPlayerInvincible;

    [NotCopied] Routine? invincibleRoutine;
    [NotCopied] Routine? startUiRoutine;
    [NotCopied] IIngameLinks links = IIngameLinks.None;
    /// <summary>
    /// Start, PrepareIngame and StartIngame all try to register, because the stat manager may be
    /// given late; this keeps the listener from being added twice.
    /// </summary>
    [NotCopied] bool registered;

    public bool IsPlay { get; private set; }

    [field: NotCopied] public ZorCharManager? Chars { get; set; }

    [field: NotCopied] public ZorStatManager? Stats { get; set; }

    [field: NotCopied] public ZorSpawnManager? Spawn { get; set; }

    [field: NotCopied] public ZorDroptemManager? Drops { get; set; }

    /// <summary>Brings the stage's world, spawn table and hero in.</summary>
    [field: NotCopied] public ZorIngameLoader? Loader { get; set; }

    /// <summary>
    /// A null value becomes IIngameLinks.None, so the code here can call links without a null
    /// check.
    /// </summary>
    public IIngameLinks Links
    {
        get => links;
        set => links = value ?? IIngameLinks.None;
    }

    /// <summary>
    /// Null outside StartIngame to EndOfIngame, unlike Player, which is there as soon as the
    /// character manager has a hero.
    /// </summary>
    public IStatHero? Hero => IsPlay ? Player : null;

    public ZorChar? Player => Chars.OrNull()?.MyChar();

    /// <summary>The in-game stat, or <see cref="FallbackStat"/> without a stat manager.</summary>
    public PlayerStat Stat => Stats.OrNull()?.GetIngameStat() ?? FallbackStat;

    /// <summary>The stat read when no stat manager is given (tools and tests).</summary>
    [field: NotCopied] public PlayerStat FallbackStat { get; set; } = new();

    protected override void Start() => RegisterStatListener();

    void RegisterStatListener()
    {
        if (registered || !Stats)
            return;
        registered = true;
        Stats!.Run = this;
        Stats.AddOnRefreshIngame(OnRefreshIngameStat);
    }

    protected override void OnDestroy()
    {
        // The stat manager is tested again because it may already be gone when this script is
        // destroyed.
        if (registered && Stats)
            Stats!.RemoveOnRefreshIngame(OnRefreshIngameStat);
    }

    protected override void FixedUpdate()
    {
        if (addExp > 0)
        {
            PlayerExp += addExp;
            addExp = 0;
            links.PlaySound("UI_EXP_01", 0.7f);
            needCheckLevelUp = true;
        }
        else if (!needCheckLevelUp)
        {
            return;
        }
        // While a skill choice is open the check waits. needCheckLevelUp stays true, so the first
        // tick after it closes goes on, even without new experience.
        if (links.IsSkillSelectShown)
            return;
        CheckLevelUp();
        updateExpGauge();
    }

    protected override void Update()
    {
        if (HitBarrierCoolTime > 0f)
            HitBarrierCoolTime -= Time.DeltaTime;
    }

    /// <summary>The per-run reset: nothing of the last run's intake, barrier or casts reaches the next.</summary>
    /// <summary>The loader never asks for it: a run is cleared by <see cref="ResetIngame"/>, which this does too.</summary>
    void IIngameContext.ResetContext() => ResetIngame();

    public void ResetIngame()
    {
        // Stopping coInvincible in mid-wait skips its closing steps, so isPlayerInvincible has to
        // be cleared by hand below.
        StopAllRoutines();
        invincibleRoutine = startUiRoutine = null;
        links.StopAllCasts();
        IsClearBoss = false;
        isPlayerInvincible = false;
        CurHpRate = 1f;
        PlayerExp = 0;
        PlayerLv = 1;
        // Both stay 0 until SetPlayerLevel reads the table. A level check before that would find
        // any experience sufficient, as even 0 is not below 0.
        CurLvBaseExp = NextLvExp = 0;
        addExp = 0;
        needCheckLevelUp = false;
        HitBarrierCoolTime = 0f;
    }

    /// <summary>Loads the stage and the hero and selects the start wave; false when the stage can't be played.</summary>
    public bool PrepareIngame(int stage, string playerId, bool isPractice, int continueWave)
    {
        RegisterStatListener();
        // Without a loader this step passes. With one, the hero is loaded only after the stage has
        // loaded, and a failure of either refuses the run.
        if (Loader.OrNull() is { } loader && (!loader.LoadIngame(stage) || loader.LoadPlayer(playerId) is null))
            return false;
        if (!Spawn)
            return true;
        if (!Spawn!.ReloadStage())
            return false;
        Spawn.SelectStartWave(isPractice, continueWave);
        return true;
    }

    public void StartIngame(int continueWave)
    {
        RegisterStatListener();
        // Set before the stat refreshes, because Hero gives null until the run is on.
        IsPlay = true;
        if (Stats)
        {
            Stats!.RefreshLobbyStat();
            Stats.RefreshIngameStat();
        }
        var hero = Player;
        var stat = Stat;
        if (hero is not null)
            links.SetJoystickTarget(hero);
        // Reads the level 1 and 2 thresholds and redraws the gauge, but leaves PlayerExp as it is.
        SetPlayerLevel(1);
        if (hero is not null)
        {
            hero.SetMaxHp(stat.GetMaxHp(stat.Hp));
            hero.SetHp(stat.Hp);
            // The worn weapon's special value picks the look; a model without that look keeps its own.
            if (hero.Model.OrNull() is { } model && MyInfo.Instance.WeaponSpecial is var look && look >= 0 && look < model._RenderModel.Length)
                model.SelectRenderModel(look);
            hero.Model.OrNull()?.SetSpeed(stat.GetMoveSpeed(stat.Spd));
            hero.SetPos(Vector3.Zero, isUpdateTransform: true);
        }
        links.RefreshReroll();
        Spawn.OrNull()?.DropBasicExpItem(0);
        links.StartDamageMeter();
        links.UpdateHp(1f);
        // A continued run takes over only after level 1 and the starting HP are set, so those
        // defaults cannot overwrite what it brings back.
        if (continueWave > 0)
            links.ContinueGame();
        // The fresh run is stored only now, with its practice flag and the hero's HP in place.
        Spawn.OrNull()?.SaveStartWave();
        startUiRoutine = StartRoutine(coStartUI());
    }

    IEnumerator coStartUI()
    {
        yield return Wait.RealSeconds(0.25);
        links.ShowHpBar(true);
        links.HideLoading();
        startUiRoutine = null;
        Tutorial(TutorialStepType.InGameStart);
    }

    /// <summary>The first run's tutorial passes <paramref name="step"/> when it stands there, and shows the next.</summary>
    static void Tutorial(TutorialStepType step)
    {
        if (Manager.UiSeams.Tutorial is not { } tutorial)
            return;
        tutorial.ClearStep([(int)step]);
        tutorial.PlayStep();
    }

    public void EndOfIngame()
    {
        IsPlay = false;
        links.ClearSavedRun();
        links.ReturnToLobby();
        links.ClearSavedRun();
        links.FadeOutAllSound(0.5f);
    }

    /// <summary>
    /// Applies one picked-up item by its type, then removes it from the field. Equipment and
    /// material boxes have no case: DropItem noted their keys as they fell, so picking them up only
    /// removes them.
    /// </summary>
    public void GetDroptem(ZorDroptem item)
    {
        if (!_EnableGetItem)
            return;
        var hero = Player;
        switch (item.ItemType)
        {
            case DropItemType.Exp:
                GetItemExp(item);
                break;
            case DropItemType.Magnet:
                links.PlaySound("UI_Magnet_01", 1f);
                Drops.OrNull()?.GetAll();
                break;
            case DropItemType.Meat:
                // The item's value is a percentage of max HP, with the fraction cut off: 10 of 255
                // max HP gives 25.5, so 25 points go to PlayerMeatHeal, which applies the stat's
                // meat recovery.
                if (hero is not null)
                    PlayerMeatHeal((int)(hero.GetMaxHp() * item.Value / 100.0));
                break;
            case DropItemType.Bomb:
                links.PlaySound("UI_Bomb_01", 1f);
                links.PlayBomb();
                Chars.OrNull()?.AllkillMonster(false);
                break;
            case DropItemType.SkillRandomBox:
                links.ShowRandomSkillBox(item.Value);
                break;
            case DropItemType.ArtifectRandomBox:
                links.ShowArtifactSelect();
                Debug.FilterLog("TempLog", "SkillSelect:" + PlayerLv.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case DropItemType.Gold:
                // AddGainGold ignores gold once the result is taken, so the HUD is given the
                // manager's total and not a sum kept here.
                Spawn.OrNull()?.AddGainGold(item.Value);
                links.UpdateGold(Spawn.OrNull()?.GainGold ?? 0);
                links.PlaySound("UI_Gold_01", 1f);
                break;
        }
        Drops.OrNull()?.RemoveItem(item);
    }

    /// <summary>
    /// Only queues the experience, after the stat's bonus; the level-up and its skill choice follow
    /// in FixedUpdate, not in the middle of a pick-up.
    /// </summary>
    public void GetItemExp(ZorDroptem item)
    {
        if (!_EnableGetItem)
            return;
        addExp += Stat.GetAddExp(item.Value);
        Drops.OrNull()?.RemoveItem(item);
    }

    /// <summary>Raises at most one level; a second level owed waits for the first choice to close.</summary>
    public bool CheckLevelUp()
    {
        if (PlayerExp < NextLvExp)
        {
            needCheckLevelUp = false;
            return false;
        }
        if (!Tables.Instance.CharLevelInfos.TryGet(PlayerLv + 1, out _))
        {
            // The table's last level: the run goes on without further levels.
            needCheckLevelUp = false;
            return false;
        }
        // needCheckLevelUp is left true here. With levels at 100 and 220 and 250 experience, this
        // call gives the first; the skill choice then holds FixedUpdate back, and the check after
        // it closes gives the second.
        SetPlayerLevel(PlayerLv + 1);
        Tutorial(TutorialStepType.InGameExp);
        links.PlaySound("UI_LevelUp_01", 0.7f);
        if (Player is { } hero)
            PlayerLevelUpHeal(hero.GetMaxHp());
        links.ShowSkillSelect(PlayerLv);
        Debug.FilterLog("TempLog", "SkillSelect:" + PlayerLv.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>
    /// Sets the level and both experience thresholds; a level missing from the table starts at 0.
    /// PlayerExp must already be right, since the gauge is drawn from it at the end.
    /// </summary>
    public void SetPlayerLevel(int lv)
    {
        Debug.FilterLog("Ingame", "Player Lv " + lv.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PlayerLv = lv;
        var levels = Tables.Instance.CharLevelInfos;
        links.SetLevel(lv);
        CurLvBaseExp = levels.TryGet(lv, out var cur) ? cur.TotalExp : 0;
        // Past the table's last level no further level can be reached.
        NextLvExp = levels.TryGet(lv + 1, out var next) ? next.TotalExp : int.MaxValue;
        updateExpGauge();
    }

    /// <summary>
    /// Shows the share of the current level only: from 100 to 300 with 150 in total is 50 / 200 =
    /// 0.25. At the last level, or with an empty span, the gauge is full.
    /// </summary>
    void updateExpGauge()
    {
        var span = (float)NextLvExp - CurLvBaseExp;
        links.SetExp(span > 0f && NextLvExp != int.MaxValue ? (PlayerExp - CurLvBaseExp) / span : 1f);
    }

    /// <summary>
    /// Has to follow each change of HP or max HP. Without a hero the last rate stays, and a max of
    /// 0 gives 0 instead of a division by zero.
    /// </summary>
    void updateHpGauge()
    {
        if (Player is not { } hero)
            return;
        var max = hero.GetMaxHp();
        CurHpRate = max > 0 ? hero.CurHp() / (float)max : 0f;
        links.UpdateHp(CurHpRate);
    }

    /// <summary>
    /// Returns true only when the hit reached the hero's HP. Invincibility and a cleared boss stop
    /// it first, then kill armor, and only then is damage dealt.
    /// </summary>
    public bool PlayerDamaged(int mobAtt)
    {
        if (isPlayerInvincible || IsClearBoss || Player is not { } hero)
            return false;
        var stat = Stat;
        // One charge swallows the whole hit, whatever its strength, and brings the short
        // invincibility. The armor look goes with the last charge.
        if (ZorStatManager.CurKillArmor > 0)
        {
            Debug.FilterLog("Ingame", "KIllArmor : " + ZorStatManager.CurKillArmor.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ZorStatManager.CurKillArmor--;
            SetPlayerInvincible(true, _PlayerInvincibleDuration, false);
            if (ZorStatManager.CurKillArmor == 0)
                hero.Model.OrNull()?.ShowArmor(false);
            return false;
        }
        // HitBarrier_Opt1 is also the cooldown in seconds, counted down in Update. The barrier
        // does not spare the hero this hit: the damage below still lands, and the skill is cast in
        // place of the short invincibility.
        if (stat.HitBarrier_Opt1 > 0 && HitBarrierCoolTime <= 0f)
        {
            HitBarrierCoolTime = stat.HitBarrier_Opt1;
            playerBarrierSkill();
        }
        else
        {
            SetPlayerInvincible(true, _PlayerInvincibleDuration, false);
        }
        hero.Damage(stat.GetDamage(mobAtt));
        hero.Model.OrNull()?.SetRimColor(1);
        Stats.OrNull()?.RefreshIngameStat();
        updateHpGauge();
        Vibrate(100, null, -1);
        return true;
    }

    /// <summary>
    /// Shakes the device for <paramref name="duration"/> ms unless the player switched vibration off. The device
    /// here shakes in one piece, so a pattern and its repeat have nothing to shape.
    /// </summary>
    public void Vibrate(int duration, long[]? pattern, int repeat) => links.Vibrate(duration);

    void playerBarrierSkill()
    {
        if (Player is { } hero)
            links.UseSkill(hero, BarrierSkillId, 1);
    }

    /// <summary>Starts invincibility anew; only a running invincibility stops, never the start of the run.</summary>
    public void SetPlayerInvincible(bool inv, float invincibleTime, bool doCount)
    {
        // An earlier routine left running would clear the flag at its own end and cut the new
        // invincibility short, for example a 0.1 s one started just before a longer one.
        StopRoutine(invincibleRoutine);
        invincibleRoutine = null;
        if (inv)
            invincibleRoutine = StartRoutine(coInvincible(invincibleTime, doCount));
        else
            isPlayerInvincible = false;
    }

    IEnumerator coInvincible(float invincibleTime, bool doCount)
    {
        isPlayerInvincible = true;
        yield return Wait.Seconds(invincibleTime);
        isPlayerInvincible = false;
        // Takes back the rim colour that PlayerDamaged set, so the tint lasts as long as the
        // invincibility.
        Player?.Model.OrNull()?.SetRimColor(0);
        // Only callers passing doCount raise the barrier count; the invincibility after a plain
        // hit passes false. The refresh follows the increment so that the stat is built with the
        // new count.
        if (doCount && Stat.HitBarrierAttRise_Opt1 > 0)
        {
            ZorStatManager.BarrierCnt++;
            Stats.OrNull()?.RefreshIngameStat();
        }
        invincibleRoutine = null;
    }

    /// <summary>
    /// Tries the ways out in a fixed order: the final barrier, which leaves 1 HP and works only
    /// while its counter is 0, then automatic revival, then real death.
    /// </summary>
    public void PlayerDie()
    {
        if (IsClearBoss || Player is not { } hero)
            return;
        var stat = Stat;
        if (stat.FinalBarrier && ZorStatManager.FinalBarrierCnt == 0)
        {
            ZorStatManager.FinalBarrierCnt = 1;
            hero.SetHp(1);
            updateHpGauge();
            Stats.OrNull()?.RefreshIngameStat();
            playerBarrierSkill();
            return;
        }
        // PlayerRevival raises RevivalCnt. With a maximum of 2, counts 0 and 1 revive and count 2
        // goes on to death; revivals called from elsewhere use up the same count.
        if (stat.AutoRevival_Opt1 > 0 && ZorStatManager.RevivalCnt < stat.AutoRevival_MaxCount)
        {
            PlayerRevival(stat.AutoRevival_Opt1);
            Debug.FilterLog("Ingame", string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "!!!!!!!! Auto Revival Hp: {0}, Count: {1}. MaxCount: {2}", stat.AutoRevival_Opt1, ZorStatManager.RevivalCnt, stat.AutoRevival_MaxCount));
            return;
        }
        links.ShowJoystick(false);
        Manager.UiSeams.Tutorial?.ActiveExpTutorial(false);
        hero.IsLive = false;
        // The death animation calls back when it is done. Without a model nothing would, so the
        // callback is run at once and the stage can still end.
        if (hero.Model)
            hero.Model!.PlayAnimation(AniType.Death, callBackPlayerDead, 1f, false);
        else
            callBackPlayerDead();
    }

    void callBackPlayerDead()
    {
        // A stage without revival ends as lost without asking. Otherwise the revival screen is
        // offered, and the stage ends here only if it could not be shown.
        if (Spawn.OrNull() is { IsRevivalableStage: false } || !links.ShowRevival())
            Spawn.OrNull()?.EndofStage(ResultKind.LOOSE, 0f);
        Player?.Model.OrNull()?.RemoveCallBackEndAni();
    }

    public void PlayerRevival(int HpPercent)
    {
        if (Player is not { } hero)
            return;
        hero.IsLive = true;
        hero.Model.OrNull()?.PlayAnimation(AniType.Stand, null, 1f, true);
        // Whole-number arithmetic, multiplied before dividing: 30 percent of 255 is 7650 / 100 =
        // 76. Dividing first would lose nearly everything.
        hero.SetHp(hero.GetMaxHp() * HpPercent / 100);
        links.HideRevival();
        links.ShowJoystick(true);
        updateHpGauge();
        // Raised before the refresh so that the stat is built with the new count.
        ZorStatManager.RevivalCnt++;
        Stats.OrNull()?.RefreshIngameStat();
        playerBarrierSkill();
    }

    /// <summary>
    /// The number shown is the amount asked for, not the difference AddHp made.
    /// </summary>
    void Heal(ZorChar chr, int amount)
    {
        chr.AddHp(amount);
        links.ShowHeal(chr, amount);
    }

    public void CharHealPerMax(ZorChar ch, int rcvRate)
    {
        Heal(ch, ch.GetMaxHp() * rcvRate / 100);
        // Other characters can be healed this way too, but only the hero's HP concerns the stat
        // and the gauge.
        if (ch.IsMyChar)
        {
            Stats.OrNull()?.RefreshIngameStat();
            updateHpGauge();
        }
    }

    public bool PlayerHealPerMax(int maxHp)
    {
        if (Player is { } hero)
            Heal(hero, Stat.GetHpRcv(maxHp));
        Stats.OrNull()?.RefreshIngameStat();
        updateHpGauge();
        return true;
    }

    public bool PlayerMeatHeal(int meatPoint)
    {
        if (Player is { } hero)
            Heal(hero, Stat.GetMeatRcv(meatPoint));
        // The rations count is updated before the refresh, so the refreshed stat can take this
        // meal into account.
        Stats.OrNull()?.UpdateRationsCount();
        Stats.OrNull()?.RefreshIngameStat();
        updateHpGauge();
        return true;
    }

    public bool PlayerLevelUpHeal(int maxHp)
    {
        var amount = Stat.GetLevelUpRcv(maxHp);
        // Without a level-up recovery stat there is nothing to heal, and the refresh is spared as
        // well.
        if (amount <= 0)
            return false;
        if (Player is { } hero)
            Heal(hero, amount);
        Stats.OrNull()?.RefreshIngameStat();
        updateHpGauge();
        return true;
    }

    /// <summary>
    /// Called by the stat manager after an in-game refresh to bring max HP and speed to the hero.
    /// It must not ask for a refresh itself, or it would call itself again.
    /// </summary>
    public void OnRefreshIngameStat()
    {
        if (Player is not { } hero)
            return;
        var stat = Stat;
        hero.SetMaxHp(stat.GetMaxHp(stat.Hp));
        hero.Model.OrNull()?.SetSpeed(stat.GetMoveSpeed(stat.Spd));
        updateHpGauge();
    }

    public SaveData GetSaveData() => new() { playerExp = PlayerExp, playerLv = PlayerLv, playerHp = Player?.CurHp() ?? 0 };

    public void LoadData(SaveData data)
    {
        // Set before the level, because SetPlayerLevel draws the experience gauge from it.
        PlayerExp = data.playerExp;
        SetPlayerLevel(data.playerLv);
        Player?.SetHp(data.playerHp);
        updateHpGauge();
    }

    /// <summary>The run's part of a saved run.</summary>
    public sealed class SaveData
    {
        public int playerExp;
        public int playerLv;
        public int playerHp;

        public void Clear() => playerExp = playerLv = playerHp = 0;
    }
}
#pragma warning restore IDE1006
