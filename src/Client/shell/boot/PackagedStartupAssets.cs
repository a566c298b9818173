using System.Collections;
using Lib.Common.Engine;

namespace Zor.EntryPoint;

/// <summary>
/// Reads text straight from the packaged content when no asset service has bound the text sources: bundles by
/// address from the packaged library, built-in resources from the resources folder, else from the content root.
/// </summary>
public sealed class PackagedStartupAssets : IStartupAssets
{
    public IEnumerator Preload(IReadOnlyList<string> bundles)
    {
        TextAssetSource.Bundle ??= LoadBundleText;
        TextAssetSource.Resource ??= LoadResourceText;
        foreach (var name in bundles)
        {
            BundleLibrary.Packaged.Load(name);
            yield return null;
        }
    }

    public IEnumerator InitService()
    {
        yield break;
    }

    static string? LoadBundleText(string address)
    {
        var parsed = AssetAddress.Parse(address);
        var bundle = BundleLibrary.Packaged.Load(parsed.Bundle);
        if (bundle is null)
            return null;
        var asset = parsed.Asset is null ? bundle.LoadFirst<TextAsset>() : bundle.LoadAsset<TextAsset>(parsed.Asset);
        return asset?.Text;
    }

    static string? LoadResourceText(string path)
    {
        if (Resources.Load<TextAsset>(path) is { } asset)
            return asset.Text;
        var folder = Path.Combine(BundleLibrary.PackagedRoot, Path.GetDirectoryName(path) ?? "");
        var name = Path.GetFileName(path);
        if (!Directory.Exists(folder))
            return null;
        var file = Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal)
            .FirstOrDefault(f => string.Equals(Path.GetFileNameWithoutExtension(f), name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase));
        return file is null ? null : File.ReadAllText(file);
    }
}
