namespace Lib.Common.Engine.Asset;

/// <summary>The older twin of <see cref="RemoteBundleService"/>: the same service, with the older log wording.</summary>
public sealed class BundleService(IBundleUpdateController? bundleUpdateController, string? bundlesFolder = null, HttpClient? http = null)
    : RemoteBundleService(bundleUpdateController, bundlesFolder, http)
{
    protected override BundleServiceWording Wording => BundleServiceWording.Older;
}
