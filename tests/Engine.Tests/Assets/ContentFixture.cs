/*
 * Builds a temporary content folder for the asset tests and deletes it with its contents on
 * disposal. The constructor sets Root before the first Write, because Write joins its path to it.
 */
namespace Diorama.Tests.Assets;

/// <summary>A content folder laid out like the game's: nested bundles, an atlas, a manifest.</summary>
sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Root = Directory.CreateTempSubdirectory("zor-content-").FullName;
        // Lists direct dependencies only: ui/common reaches atlas through ui.
        Write("bundles.json", """{ "atlas": [], "ui": ["atlas"], "ui/common": ["ui"], "data/json": [] }""");
        Write("atlas/item.atlas", """{ "sprites": ["item/*.svg"] }""");
        Write("atlas/item/Sword.svg", "<svg/>");
        Write("atlas/item/shield.svg", "<svg/>");
        Write("ui/logic/prLobbyLoader.json", """{ "screen": "lobby" }""");
        Write("ui/Title.txt", "Zor");
        Write("ui/common/Frame.json", "{}");
        Write("data/json/Stage.json", """{ "items": [] }""");
        Write("Resources/Locale/Supported.json", "[10, 23]");
    }

    public string Root { get; }

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        // WriteAllText does not create folders, so the parent has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
