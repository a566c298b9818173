namespace Zor.Manager;

/// <summary>
/// What the scene flow asks of the battle and the lobby's stat: leaving a run when the lobby loads, and preparing
/// and starting a run. The battle installs it in <see cref="LobbyHooks.Current"/>.
/// </summary>
public interface ILobbyHooks
{
    /// <summary>Unloads a run's world and screens, recomputes the lobby stat and clears the damage numbers.</summary>
    void OnLoadLobby();

    /// <summary>Called as a run's loading begins, before <see cref="StartRun"/>: starts what may be made ahead, such as the stage's music.</summary>
    void PrepareRun(int stage) { }

    /// <summary>Resets the run logic, sets up revival for the stage, prepares the stage and starts play.</summary>
    void StartRun(int stage, bool isPractice, int continueWave);
}

public static class LobbyHooks
{
    public static ILobbyHooks Current { get; set; } = new NoBattle();

    [Lib.Common.Engine.StandIn]
    sealed class NoBattle : ILobbyHooks
    {
        public void OnLoadLobby() { }

        public void StartRun(int stage, bool isPractice, int continueWave) =>
            Debug.LogWarning("No battle is built in; stage " + stage + " can't start.");
    }
}
