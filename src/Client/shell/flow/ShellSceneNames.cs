namespace Zor.Manager;

public static class ShellSceneNames
{
    /// <summary>Used at start and after every full restart.</summary>
    public const string Entry = "EntryScene";

    /// <summary>Hosts the loading page, the lobby and every run.</summary>
    public const string Loading = "LoadingScene";
}
