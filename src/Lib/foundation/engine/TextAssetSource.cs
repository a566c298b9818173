namespace Lib.Common.Engine;

/// <summary>
/// Where text assets come from: the asset bundles (by address, bundle name ":" asset name) and the built-in
/// resources (by path without extension). The asset services bind these at start-up; until then nothing is
/// found. A missing asset reads as none.
/// </summary>
public static class TextAssetSource
{
    public static Func<string, string?>? Bundle { get; set; }

    public static Func<string, string?>? Resource { get; set; }

    public static string? LoadBundle(string address) => Bundle?.Invoke(address);

    public static string? LoadResource(string path) => Resource?.Invoke(path);
}
