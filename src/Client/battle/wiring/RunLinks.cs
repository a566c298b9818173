using Lib.Common.Http;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Ingame;
using Zor.Service;
using Zor.UI;
using StageEnd = Lib.Zor.Protocol.Http.Lobby.Stage.StageEnd;

namespace Zor;

/// <summary>
/// What the run logic and the stage driver ask of the skills, the saved run, sound, the lock screen and the lobby
/// client, reached through the manager set; the in-game screens' part of <see cref="IIngameLinks"/> keeps its
/// quiet defaults until those screens exist.
/// </summary>
public sealed class RunLinks(Func<ZorManagerSet?> set) : IIngameLinks
{
    ZorSkillManager? Skills => set().OrNull()?.SkillMgr;

    ZorGameSaveManager? Saves => set().OrNull()?.SaveMgr;

    ZorSkillSelect? Select => Skills.OrNull()?.Select.OrNull();

    public void UseSkill(ZorChar owner, int skillId, int skillLevel) => Skills.OrNull()?.UseSkill(owner, skillId, skillLevel);

    public void StopAllCasts() => Skills.OrNull()?.EndAllCasts();

    public Dictionary<int, int>? NormalSkillIds => Select.OrNull()?.selectNormalSkillIds;

    public Dictionary<int, int>? AssistantSkillIds => Select.OrNull()?.selectAssistantSkillIds;

    public void SaveRun() => Saves.OrNull()?.Save();

    public void ClearSavedRun() => Saves.OrNull()?.Clear();

    public void ContinueGame() => Saves.OrNull()?.ContinueGame();

    public void ReturnToLobby() => Manager.GameManager.Instance.OrNull()?.LoadLobby();

    public void SetResultItem(RewardModel reward) => LobbyViews.RunResult?.SetResultItem(reward);

    public void PlaySound(string key, float volume) => ZorSoundManager.Instance.OrNull()?.PlaySound(key, volume, 0);

    public void PlayBgm(string key, float volume) => ZorSoundManager.Instance.OrNull()?.PlayBGM(key, volume);

    public bool HasLobbyClient => LobbyApiClient.Instance is not null;

    public void SendStageEnd(StageEnd.Request request, Action<string, string> onError) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Stage.StageEndApi, MessagePackData.Make(request), (message, api) => onError(message, api));

    public void HideLoading() => UILoadingIngame.Instance.OrNull()?.Out();

    public void ShowLock(float seconds) => UILockScreen.Instance.OrNull()?.SetVisible(true, seconds);

    public void HideLock() => UILockScreen.Instance.OrNull()?.SetVisible(false, 3);

    public void OnNetworkError() => ServiceShell.Current.OnNetworkError();
}
