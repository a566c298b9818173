namespace Lib.Common.Engine.Asset;

/// <summary>Constants of the asset services and the callbacks of a bundle update.</summary>
public static class Constant
{
    /// <summary>The default language variant of localisable bundles.</summary>
    public const string DefaultLocalizableStr = "english";

    /// <summary>The source folder of all bundle contents; names stored in a bundle start with it in lower case.</summary>
    public const string BundlesPath = "Assets/_Bundles/";

    /// <summary>Result of an update check: the error (none on success), the bytes still to fetch, and a free note.</summary>
    public delegate void BundleCheckUpdateCallBack(string? error, long updateSize, string other);

    /// <summary>Progress of the bundle downloads.</summary>
    public delegate void BundleUpdateCallback(BundleUpdateProgressInfo progressInfo);
}
