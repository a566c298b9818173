using System.Collections;
using Lib.Zor.Model.Common;
using Zor.Manager;
using Zor.UI;

namespace Zor;

/// <summary>
/// The run's end while no result screen is built in: once the rewards are known the run stays on screen for a
/// moment and then goes back to the lobby, where the top bar shows what was gained.
/// </summary>
public sealed class LobbyReturnResult : IRunResultViews
{
    /// <summary>Seconds of real time between the rewards and the lobby.</summary>
    public const float ReturnSeconds = 2f;

    public static readonly LobbyReturnResult Instance = new();

    public void SetResultItem(RewardModel reward) => RoutineManager.Instance.StartRoutine(ReturnLater());

    public void OnDiaRevival() { }

    static IEnumerator ReturnLater()
    {
        yield return Wait.RealSeconds(ReturnSeconds);
        if (GameManager.Instance.OrNull()?.CurGameState != GameState.Ingame)
            yield break;
        // As the result screen's OK does: the saved run is forgotten, the sound fades and the lobby comes back.
        var logic = ZorGame.Main.OrNull()?.IngameLogic;
        if (logic != null)
            logic.EndOfIngame();
        else
            GameManager.Instance.OrNull()?.LoadLobby();
    }
}
