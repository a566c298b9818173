namespace Diorama;

/// <summary>
/// An asset address: a bundle name (a relative path that may hold '/'), ':', and an asset name. Only the asset
/// part's bare file name counts: "ui:logic/Loader.json" asks bundle "ui" for "loader" in any case.
/// </summary>
public readonly record struct AssetAddress(string Bundle, string? Asset)
{
    /// <summary>
    /// Splits at ':'. With exactly one ':' the asset is the bare name of the second piece; without one, or with
    /// more than one, <see cref="Asset"/> is null, meaning the bundle's first asset.
    /// </summary>
    public static AssetAddress Parse(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var pieces = address.Split(':');
        return new AssetAddress(pieces[0], pieces.Length == 2 ? BareName(pieces[1]) : null);
    }

    /// <summary>The file name without folders and without the extension (from its last '.').</summary>
    public static string BareName(string path)
    {
        var slash = path.LastIndexOfAny(['/', '\\']);
        var file = slash < 0 ? path : path[(slash + 1)..];
        var dot = file.LastIndexOf('.');
        return dot < 0 ? file : file[..dot];
    }

    public static bool SameName(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => Asset is null ? Bundle : $"{Bundle}:{Asset}";
}
