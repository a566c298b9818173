/*
 * Passes the run's requests on to the objects that answer them, found anew at each call through
 * the set delegate or a manager's Instance. Small private lookups such as Skills, Select, Screens
 * and Overray find the target, and the public members add one call to it. Where a link is missing
 * the chain ends quietly: a command does nothing, a bool answers false and a dictionary comes back
 * null. Skill, artifact and random box choices go through the screens' queue, so their work is
 * done when the queue runs them and not when they are asked for.
 */
using Lib.Common.Http;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Ingame;
using Zor.Service;
using Zor.UI;
using StageEnd = Lib.Zor.Protocol.Http.Lobby.Stage.StageEnd;

namespace Zor;

/// <summary>
/// What the run logic and the stage driver ask of the skills, the saved run, sound, the lock screen, the lobby
/// client and the in-game screens, reached through the manager set.
/// </summary>
public sealed class RunLinks(Func<ZorManagerSet?> set) : IIngameLinks
{
    /// <summary>
    /// Not cached, so a manager that joins the set later is found; the member comes back as the set
    /// holds it, and the callers put OrNull on it.
    /// </summary>
    ZorSkillManager? Skills => set().OrNull()?.SkillMgr;

    ZorGameSaveManager? Saves => set().OrNull()?.SaveMgr;

    ZorSkillSelect? Select => Skills.OrNull()?.Select.OrNull();

    public void UseSkill(ZorChar owner, int skillId, int skillLevel) => Skills.OrNull()?.UseSkill(owner, skillId, skillLevel);

    public void StopAllCasts() => Skills.OrNull()?.EndAllCasts();

    /// <summary>
    /// Null means there is no skill select to ask, which a caller can tell apart from an empty
    /// dictionary.
    /// </summary>
    public Dictionary<int, int>? NormalSkillIds => Select.OrNull()?.selectNormalSkillIds;

    public Dictionary<int, int>? AssistantSkillIds => Select.OrNull()?.selectAssistantSkillIds;

    public void SaveRun() => Saves.OrNull()?.Save();

    public void ClearSavedRun() => Saves.OrNull()?.Clear();

    public void ContinueGame() => Saves.OrNull()?.ContinueGame();

    public void ReturnToLobby() => Manager.GameManager.Instance.OrNull()?.LoadLobby();

    UI.UIGameController? Controller => set().OrNull()?.ControllUI.OrNull();

    public void ShowHeal(ZorChar chr, int amount)
    {
        // The number is shown at the model's node, so a character without a model gets none.
        if (chr.Model.OrNull() is { } model)
            set().OrNull()?.IngameDamageFont.OrNull()?.Show(model.Node, amount, UI.Ingame.DamageFontType.Heal);
    }

    /// <summary>A hidden joystick lets go, so the hero stops.</summary>
    public void ShowJoystick(bool show) => Controller.OrNull()?.SetVisible(show);

    /// <summary>The stick steers the hero's mover, and the camera and the world's tiles follow it from this run's start.</summary>
    public void SetJoystickTarget(ZorChar hero)
    {
        // Null when the hero has no model or no mover; the joystick is then given null as its
        // target, while the camera and the tiles keep the ones they had.
        var mover = BattleViewWiring.MoverOf(hero);
        Controller.OrNull()?.SetMoveTarget(mover);
        if (mover != null)
            BattleViewWiring.Follow(mover);
    }

    public void StartDamageMeter() => Skills.OrNull()?._Dps.OrNull()?.Init();

    // ---- The in-game screens ----

    UIIngameScreens? Screens => set().OrNull()?.IngameUI.OrNull();

    UIIngameOverray? Overray => Screens.OrNull()?._Overray.OrNull();

    /// <summary>
    /// Comparing with true turns a missing screen set into false, so a run without screens isn't
    /// held up by a choice.
    /// </summary>
    public bool IsSkillSelectShown => Screens.OrNull()?.IsChoicePending == true;

    /// <summary>
    /// The panel is looked up inside the callback, so it is the one present when this choice's turn
    /// comes.
    /// </summary>
    public void ShowSkillSelect(int level) => Screens.OrNull()?.QueueChoice(() =>
    {
        var select = Screens.OrNull()?._SkillSelect.OrNull();
        select.OrNull()?.SetVisible(true);
        select.OrNull()?.SetData();
    });

    /// <summary>
    /// Shares the skill choice's panel and queue; only the data call differs, so the two can't be
    /// filled in over each other while they wait in line.
    /// </summary>
    public void ShowArtifactSelect() => Screens.OrNull()?.QueueChoice(() =>
    {
        var select = Screens.OrNull()?._SkillSelect.OrNull();
        select.OrNull()?.SetVisible(true);
        select.OrNull()?.SetArtifactData();
    });

    /// <summary>The box's skills are taken when its turn comes, so an earlier choice in the queue is counted.</summary>
    public void ShowRandomSkillBox(int realCount) => Screens.OrNull()?.QueueChoice(() =>
    {
        // Checked before any skill is taken: without a box to show them, the hero gains none.
        if (Screens.OrNull()?._RandomBox.OrNull() is not { } box)
            return;
        // The real skills are acquired first and the fakes only fill the slots left over: with a
        // realCount of 3, SlotCount - 3 fakes are asked for. Without a skill select both lists are
        // empty.
        var real = Select.OrNull()?.AcquireRandomSkills(realCount) ?? [];
        var fake = Select.OrNull()?.FakeAcquireRandomSkills(UIIngameSkillRandomBox.SlotCount - realCount) ?? [];
        box.SetData(real, fake, realCount);
        box.SetVisible(true);
    });

    /// <summary>
    /// Goes straight to the panel and not through the queue, since it updates a count and asks for
    /// no new choice.
    /// </summary>
    public void RefreshReroll() => Screens.OrNull()?._SkillSelect.OrNull()?.UpdateRerollCount();

    public void SetLevel(int level) => Overray.OrNull()?.SetLevel(level);

    public void SetExp(float rate) => Overray.OrNull()?.SetExpAmount(rate);

    public void UpdateHp(float rate) => Screens.OrNull()?._HudHp.OrNull()?.UpdateHp(rate);

    public void ShowHpBar(bool show) => Screens.OrNull()?._HudHp.OrNull()?.SetVisible(show);

    public void UpdateGold(int gold) => Overray.OrNull()?.UpdateGold();

    public void PlayBomb() => Overray.OrNull()?.PlayBomb();

    public void SetStage(bool infinite, int lastWaveNo) => Overray.OrNull()?.SetStage(infinite, lastWaveNo);

    public void SetWave(int stageNo, int waveNo, int endKillCount, int endEliteKillCount) =>
        Overray.OrNull()?.SetWave(stageNo, waveNo, endKillCount, endEliteKillCount);

    public void ShowBossWarning() => Overray.OrNull()?.ShowBossWarning();

    public void ShowBossGauge(bool show, WaveMob? boss) => Overray.OrNull()?.ShowBossGauge(show, boss);

    public void SetKillCountNormal(int count) => Overray.OrNull()?.SetKillCountNormal(count);

    public void SetKillCountElite(int count) => Overray.OrNull()?.SetKillCountElite(count);

    public void AddFloatingHpBar(ZorChar elite) => Screens.OrNull()?._HudHp.OrNull()?.AddFloationHpBar(elite);

    /// <summary>
    /// False also when there is no revival screen, so the caller can go on as if no revival was
    /// offered.
    /// </summary>
    public bool ShowRevival() => Screens.OrNull()?._Revival.OrNull()?.Show() == true;

    public void HideRevival()
    {
        if (Screens.OrNull()?._Revival.OrNull() is not { } revival)
            return;
        // The payment is ended even when the screen is already hidden; only the hiding below
        // depends on its being active.
        revival.EndPayment();
        if (revival.Node.ActiveSelf)
            revival.SetVisible(false);
    }

    public void SetResult(ResultKind result, int killCount, int playTime, int stageNo, int waveNo) =>
        Screens.OrNull()?._Result.OrNull()?.SetResult(result, killCount, playTime, stageNo, waveNo);

    public void SetResultItem(RewardModel reward) => Screens.OrNull()?._Result.OrNull()?.SetResultItem(reward);

    public void ShowRunScreens()
    {
        var screens = Screens;
        // The screens are reset before the overlay is shown, so it doesn't appear with the last
        // run's state. The HP HUD isn't switched on here; ShowHpBar does that.
        screens.OrNull()?.ResetRun();
        screens.OrNull()?._Overray.OrNull()?.SetVisible(true);
        // The revival screen is set up for the selected stage level, which can only be read once
        // MyInfo exists.
        if (MyInfo.IsInstantiated)
            screens.OrNull()?._Revival.OrNull()?.Init(MyInfo.Instance.SelectedStageLevel);
    }

    public void HideRunScreens()
    {
        var screens = Screens;
        screens.OrNull()?.ResetRun();
        // Hides the HP HUD as well, although ShowRunScreens doesn't show it, because ShowHpBar may
        // have done so during the run.
        screens.OrNull()?._HudHp.OrNull()?.SetVisible(false);
        screens.OrNull()?._Overray.OrNull()?.SetVisible(false);
    }

    public void ResetRunScreens() => Overray.OrNull()?.ResetContext();

    public void PlaySound(string key, float volume) => ZorSoundManager.Instance.OrNull()?.PlaySound(key, volume, 0);

    public void PlayBgm(string key, float volume) => ZorSoundManager.Instance.OrNull()?.PlayBGM(key, volume);

    /// <summary>The run's looping sounds die away with it.</summary>
    public void FadeOutAllSound(float seconds) => ZorSoundManager.Instance.OrNull()?.FadeOutAllSound(seconds);

    /// <summary>A hit shakes the device, unless the player switched vibration off.</summary>
    public void Vibrate(int milliseconds)
    {
        if (UserConfig.VibrationOn)
            Platform.Vibrate(milliseconds);
    }

    public bool HasLobbyClient => LobbyApiClient.Instance is not null;

    /// <summary>
    /// Without a client nothing is sent and onError isn't called either, so a caller that waits for
    /// an outcome has to ask HasLobbyClient first.
    /// </summary>
    public void SendStageEnd(StageEnd.Request request, Action<string, string> onError) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Stage.StageEndApi, MessagePackData.Make(request), (message, api) => onError(message, api));

    public void HideLoading() => UILoadingIngame.Instance.OrNull()?.Out();

    public void ShowLock(float seconds) => UILockScreen.Instance.OrNull()?.SetVisible(true, seconds);

    public void HideLock() => UILockScreen.Instance.OrNull()?.SetVisible(false, 3);

    public void OnNetworkError() => ServiceShell.Current.OnNetworkError();
}
