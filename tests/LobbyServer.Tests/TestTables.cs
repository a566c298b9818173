using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer.Tests;

/// <summary>The game's own tables, from the source tree's content folder, loaded once for the whole run.</summary>
public static class TestTables
{
    private static GameTables? loaded;

    public static string Folder { get; } = Find();

    public static GameTables Make() => loaded ??= GameTables.Load(Folder);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "data", "json");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("content/data/json is not above " + AppContext.BaseDirectory);
    }
}
