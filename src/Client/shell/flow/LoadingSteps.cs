namespace Zor;

/// <summary>
/// The loading scene's calls into the client tables and the screen metrics. The tables' subsystem installs its
/// own in <see cref="Current"/>; until then the client tables are skipped with a warning.
/// </summary>
public class LoadingSteps
{
    public static LoadingSteps Current { get; set; } = new();

    /// <summary>Dots per inch of the screen; the desktop window reports none, so a phone's typical figure.</summary>
    public virtual float ScreenDpi => 160;

    public virtual void LoadClientTables() => Debug.LogWarning("Client tables are not built in; skipped.");
}
