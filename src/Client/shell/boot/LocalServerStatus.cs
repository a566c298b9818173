namespace Zor.EntryPoint;

/// <summary>
/// What the launcher knows of the lobby server it runs beside the game: that the server refused its accounts file,
/// or that it ended and couldn't be started again. Either may come before the window opens, when the start-up
/// shows it in place of the sign-in, or from another thread while the game runs, when it is shown at once.
/// </summary>
public static class LocalServerStatus
{
    public const string DamagedTitle = "Data.UI.LocalData.AccountsFile.Damaged.Title";
    public const string DamagedBody = "Data.UI.LocalData.AccountsFile.Damaged.Body";
    public const string UnwritableTitle = "Data.UI.LocalData.AccountsFile.Unwritable.Title";
    public const string UnwritableBody = "Data.UI.LocalData.AccountsFile.Unwritable.Body";

    static readonly Lock gate = new();
    static (string Path, bool Damaged)? dataProblem;
    static bool gone;
    static bool shown;

    /// <summary>The accounts file the server refused, and whether it is damaged rather than unwritable.</summary>
    public static (string Path, bool Damaged)? DataProblem
    {
        get
        {
            lock (gate)
                return dataProblem;
        }
    }

    /// <summary>The server ended and could not be started again.</summary>
    public static bool Gone
    {
        get
        {
            lock (gate)
                return gone;
        }
    }

    public static void ReportDataUnusable(string path, bool damaged)
    {
        lock (gate)
            dataProblem = (path, damaged);
        ShowWhenRunning();
    }

    public static void ReportGone()
    {
        lock (gate)
            gone = true;
        ShowWhenRunning();
    }

    /// <summary>
    /// What to show for what was reported, once: the damaged-data notice before the network box. None while nothing was
    /// reported, or once one was shown.
    /// </summary>
    public static System.Collections.IEnumerator? TakeBox()
    {
        lock (gate)
        {
            if (shown || (dataProblem is null && !gone))
                return null;
            shown = true;
            return dataProblem is { } problem
                ? ServiceStateChecker.OnLocalDataUnusable(problem.Path, problem.Damaged)
                : ServiceStateChecker.OnNetworkError();
        }
    }

    /// <summary>For tests, which start the game again in one process.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            dataProblem = null;
            gone = false;
            shown = false;
        }
    }

    static void ShowWhenRunning()
    {
        if (!Engine.IsRunning)
            return;
        Engine.Context.Post(_ =>
        {
            // Before the start-up has made its routine host, the start-up itself shows it.
            if (!Zor.Manager.RoutineManager.IsInit)
                return;
            if (TakeBox() is { } box)
                Zor.Manager.RoutineManager.Instance.StartRoutine(box);
        }, null);
    }
}
