using Zor.EntryPoint;
using Zor.Manager;

namespace Zor.Templates.Shell;

/// <summary>
/// The scene of the start and of every full restart: the game manager, the entry source, the starter, the entry
/// screen with the logo and title, the back key and the touch effect.
/// </summary>
public static class EntryScene
{
    public static void Build()
    {
        new Node(nameof(GameManager)).AddComponent<GameManager>();
        var entry = new Node(nameof(EntryProc)).AddComponent<EntryProc>();
        entry._EntryPoint = EntryProc.EntryInfoType.Live_CDN;
        Place("Templates/UIEntry");
        Place("Templates/BackButtonController");
        Place("Templates/UITouchEffect");
        new Node(nameof(Starter)).AddComponent<Starter>();
    }

    /// <summary>A copy of a placed template as a root of the scene being built.</summary>
    public static Node? Place(string path) =>
        UiBaseTemplates.Find(path).OrNull() is { } template ? EngineObject.Instantiate(template) : null;
}
