/*
 * Locates the content folder once, on first use, by climbing from the binaries' directory to the
 * drive root, and keeps the path for later callers.
 */
namespace Zor.Testing;

/// <summary>The repository's own content folder, found upward from the test binaries.</summary>
public static class RepoContent
{
    public static string Folder { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // A folder counts only if it holds bundles.json.
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "bundles.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("No content folder with bundles.json above " + AppContext.BaseDirectory);
    }
}
