namespace Zor.Templates.Shell;

/// <summary>The scene of the loading page, the lobby and every run: its steps' host, the back key and the touch effect.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        EntryScene.Place("Templates/BackButtonController");
        EntryScene.Place("Templates/UITouchEffect");
        new Node(nameof(scLoad)).AddComponent<scLoad>();
    }
}
