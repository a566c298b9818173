using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http.Lobby.Stage;
using Zor.Ingame;

namespace Zor;

/// <summary>
/// What the run logic and the stage driver ask of the in-game screens, the skills and the shell: the HUD, the
/// skill choice, the revival and result screens, the saved run, sound and the lobby client. The loader hands
/// one over; until then every answer is the quiet default (nothing shown, nothing saved, nothing sent).
/// </summary>
public interface IIngameLinks
{
    /// <summary>Whether a skill-choice screen (level-up, artifact or random box) is shown or queued.</summary>
    bool IsSkillSelectShown => false;

    /// <summary>Opens the level-up choice for the level just reached.</summary>
    void ShowSkillSelect(int level) { }

    /// <summary>Opens the artifact choice of an artifact box.</summary>
    void ShowArtifactSelect() { }

    /// <summary>Opens the random skill box: <paramref name="realCount"/> real skills, the rest of five fake.</summary>
    void ShowRandomSkillBox(int realCount) { }

    /// <summary>The skill choice's reroll count follows the fresh stat.</summary>
    void RefreshReroll() { }

    void SetLevel(int level) { }

    /// <summary>The experience bar, 0..1 of the current level.</summary>
    void SetExp(float rate) { }

    /// <summary>The HP display, 0..1 of the maximum.</summary>
    void UpdateHp(float rate) { }

    void ShowHpBar(bool show) { }

    void UpdateGold(int gold) { }

    void PlayBomb() { }

    /// <summary>A heal number at the hero.</summary>
    void ShowHeal(ZorChar chr, int amount) { }

    void SetStage(bool infinite, int lastWaveNo) { }

    void SetWave(int stageNo, int waveNo, int endKillCount, int endEliteKillCount) { }

    void ShowBossWarning() { }

    void ShowBossGauge(bool show, WaveMob? boss) { }

    void SetKillCountNormal(int count) { }

    void SetKillCountElite(int count) { }

    void AddFloatingHpBar(ZorChar elite) { }

    void ShowJoystick(bool show) { }

    /// <summary>The damage meter starts over with the run's chosen skills.</summary>
    void StartDamageMeter() { }

    /// <summary>The joystick steers this hero.</summary>
    void SetJoystickTarget(ZorChar hero) { }

    /// <summary>Opens the revival offer; false when no revival is left to offer.</summary>
    bool ShowRevival() => false;

    void HideRevival() { }

    void SetResult(ResultKind result, int killCount, int playTime, int stageNo, int waveNo) { }

    void SetResultItem(RewardModel reward) { }

    void PlaySound(string key, float volume) { }

    void PlayBgm(string key, float volume) { }

    void FadeOutAllSound(float seconds) { }

    void Vibrate(int milliseconds) { }

    /// <summary>Stores the running stage and run records (the saved-run manager).</summary>
    void SaveRun() { }

    void ClearSavedRun() { }

    /// <summary>Restores the saved records of a continued run.</summary>
    void ContinueGame() { }

    /// <summary>Back to the lobby after a run.</summary>
    void ReturnToLobby() { }

    /// <summary>Casts a skill owned by the hero (the barrier).</summary>
    void UseSkill(ZorChar owner, int skillId, int skillLevel) { }

    /// <summary>Ends every running cast of the skill manager.</summary>
    void StopAllCasts() { }

    /// <summary>The run's chosen normal and assistant skills, id to times chosen.</summary>
    Dictionary<int, int>? NormalSkillIds => null;

    Dictionary<int, int>? AssistantSkillIds => null;

    /// <summary>Whether a lobby client exists to report the run to.</summary>
    bool HasLobbyClient => false;

    /// <summary>Sends the run's report; <paramref name="onError"/> gets (message, api) on a failure.</summary>
    void SendStageEnd(StageEnd.Request request, Action<string, string> onError) { }

    void ShowLock(float seconds) { }

    void HideLock() { }

    void OnNetworkError() { }

    /// <summary>Before a run: the pause, result, popup and revival screens hide, the choice screens prepare, the HUD and joystick show.</summary>
    void ShowRunScreens() { }

    /// <summary>After a run: the HP display, the HUD and the joystick go.</summary>
    void HideRunScreens() { }

    /// <summary>The per-run reset of the joystick and the HUD.</summary>
    void ResetRunScreens() { }

    /// <summary>The quiet links used until the battle gives its own.</summary>
    public static readonly IIngameLinks None = new NoLinks();

    sealed class NoLinks : IIngameLinks;
}
