/*
 * Builds a temporary directory tree for a test: construction creates a uniquely named root, the
 * chainable writers fill it, and disposal deletes it all.
 */
namespace Zor.Testing;

/// <summary>A throw-away bundle folder: files by bundle-relative path and a dependency manifest.</summary>
public sealed class BundleFolder : IDisposable
{
    public BundleFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "zor-bundles-" + Guid.NewGuid().ToString("N"));

    public BundleFolder File(string bundle, string path, string text)
    {
        var full = Path.Combine(Root, bundle, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Spelled in full because the method's own name hides the File class here; an existing
        // file is overwritten.
        System.IO.File.WriteAllText(full, text);
        return this;
    }

    public BundleFolder Manifest(string json)
    {
        System.IO.File.WriteAllText(Path.Combine(Root, "bundles.json"), json);
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
