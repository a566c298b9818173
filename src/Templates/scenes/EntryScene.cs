using Zor.EntryPoint;
using Zor.Manager;

namespace Zor.Templates.Shell;

/// <summary>The scene of the start and of every full restart: the game manager, the starter and the entry source.</summary>
public static class EntryScene
{
    public static void Build()
    {
        new Node(nameof(GameManager)).AddComponent<GameManager>();
        var entry = new Node(nameof(EntryProc)).AddComponent<EntryProc>();
        entry._EntryPoint = EntryProc.EntryInfoType.Live_CDN;
        new Node(nameof(Starter)).AddComponent<Starter>();
        EntryScreens?.Invoke();
    }

    /// <summary>Places the entry screen (logo, title) and the scene's input helpers; the UI base sets it.</summary>
    public static Action? EntryScreens { get; set; }
}
