using System.Globalization;
using Zor.Manager;

namespace Zor;

/// <summary>The scene flow's way into the battle: leaving a run when the lobby loads, and starting one.</summary>
public sealed class BattleLobbyHooks : ILobbyHooks
{
    public void OnLoadLobby()
    {
        ZorGame.Main.OrNull()?.IngameLoader.OrNull()?.UnloadIngame();
        ZorGame.Main.OrNull()?.IngameDamageFont.OrNull()?.RemoveAllDamageFont();
        ZorGame.Main.OrNull()?.StatMgr.OrNull()?.RefreshLobbyStat();
    }

    /// <summary>The stage's music is rendered while the run loads, so that it is ready when the stage starts it.</summary>
    public void PrepareRun(int stage) =>
        ZorSoundManager.Instance.OrNull()?.PrepareMusic(Ingame.ClientStaticData.StageMusic(stage));

    public void StartRun(int stage, bool isPractice, int continueWave)
    {
        ZorGame.RefreshManagerSet();
        var set = ZorGame.Main.OrNull();
        BattleWiring.Connect(set);
        var logic = set.OrNull()?.IngameLogic.OrNull();
        if (logic == null)
        {
            Debug.LogError("StartRun : no run logic for stage " + stage.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (ZorClientConfig.Data?.Spawn is { Rad: > 0 } spawn)
            ZorSpawnPosition.ConfigSpawnRad = spawn.Rad;
        logic.ResetIngame();
        if (!logic.PrepareIngame(stage, MyInfo.Instance.CharKey, isPractice, continueWave))
        {
            // A stage that can't be built goes back to the lobby rather than leaving the loading overlay up.
            GameManager.Instance.OrNull()?.LoadLobby();
            return;
        }
        logic.StartIngame(continueWave);
    }
}
