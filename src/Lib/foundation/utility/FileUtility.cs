using System.Text.RegularExpressions;
using Lib.Common.Log;

namespace Lib.Common.Utility;

/// <summary>The path rule by which tables find their files, file masks and extension filters.</summary>
public static class FileUtility
{
    static readonly ILogger logger = Logger.Instance;

    /// <summary>
    /// A path without "*" and a single extension give root + path + extension without looking at any folder;
    /// otherwise the folder is listed, ".meta" files dropped and the extensions kept.
    /// </summary>
    public static List<string> GetFilePathsFromPattern(string rootPath, string path, IReadOnlyList<string> exts)
    {
        if (!path.Contains('*') && exts.Count == 1)
            return [rootPath + path + exts[0]];

        // The folder part ends at the last "/"; the rest is the name pattern.
        var slash = path.LastIndexOf('/');
        var subPath = slash < 0 ? "/" : (path.StartsWith('/') ? "" : "/") + path[..(slash + 1)];
        var pattern = path[(slash + 1)..] + (exts.Count == 1 ? exts[0] : ".*");
        var result = new List<string>();
        foreach (var file in Directory.GetFiles(rootPath + subPath, pattern))
        {
            var extension = Path.GetExtension(file);
            if (extension == ".meta")
                continue;
            if (exts.Count > 0 && !exts.Contains(extension))
                continue;
            result.Add(rootPath + subPath + Path.GetFileName(file));
        }
        logger.Trace($"[FileUtility] {result.Count} files for {rootPath}{path}");
        return result;
    }

    /// <summary>The mask needs to match only an end part of the name, without regard to case.</summary>
    public static bool FitsMask(string fileName, string fileMask)
    {
        var expression = fileMask.Replace(".", "[.]").Replace("*", ".*").Replace("?", ".");
        return Regex.IsMatch(fileName, "^.*" + expression + "$", RegexOptions.IgnoreCase);
    }

    public static bool FilterExtensions(string path, IReadOnlyCollection<string> extensions) =>
        extensions.Count == 0 || extensions.Any(ext => path.EndsWith(ext, StringComparison.OrdinalIgnoreCase));

    public static bool CopyFolder(string sourcePath, string targetPath)
    {
        Directory.CreateDirectory(targetPath);
        if (!Directory.Exists(sourcePath))
            return false;
        foreach (var file in Directory.GetFiles(sourcePath))
            File.Copy(file, Path.Combine(targetPath, Path.GetFileName(file)), overwrite: true);
        return true;
    }

    public static bool CopyFolderRecursive(string sourcePath, string targetPath, bool setNoBackupInIos)
    {
        if (!CopyFolder(sourcePath, targetPath))
            return false;
        foreach (var folder in Directory.GetDirectories(sourcePath))
            CopyFolderRecursive(folder, Path.Combine(targetPath, Path.GetFileName(folder)), setNoBackupInIos);
        return true;
    }
}
