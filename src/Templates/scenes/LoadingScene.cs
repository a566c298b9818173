namespace Zor.Templates.Shell;

/// <summary>The scene of the loading page, the lobby and every run: its steps' host.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        new Node(nameof(scLoad)).AddComponent<scLoad>();
        LoadingScreens?.Invoke();
    }

    /// <summary>Places the scene's screen roots; the UI base sets it.</summary>
    public static Action? LoadingScreens { get; set; }
}
