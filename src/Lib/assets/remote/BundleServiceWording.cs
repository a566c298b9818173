/*
 * Supplies RemoteBundleService with log texts through its Wording property, which BundleService
 * overrides to pick Older. CheckResult and ChangedBundle are composite format strings whose
 * placeholders must fit the arguments passed there; the other texts are joined to a value as they
 * stand. LogsFailedBundle is a switch: it decides whether Update logs an error for a bundle that
 * has used up its attempts or can't be written.
 */
namespace Lib.Common.Engine.Asset;

/// <summary>The log texts in which the two content-delivery services differ.</summary>
public sealed record BundleServiceWording(
    string LoadBundleFailed,
    string AssetMissing,
    string ManifestAddress,
    string CheckFailure,
    string CheckFailureOther,
    string CheckResult,
    string DownloadFailure,
    string ChangedBundle,
    string ListSaved,
    string AttemptError,
    bool LogsFailedBundle)
{
    /// <summary>
    /// ChangedBundle is filled with name, line break, old hash, old size, new hash and new size, in
    /// that order.
    /// </summary>
    public static BundleServiceWording Remote { get; } = new(
        "[BundleService.Load] LoadBundle failed. bundle is null. assetPath: ",
        "[BundleService.Load] LoadAsset Name: ",
        "AssetBundleManifest path: ",
        "BundleUpdate Error: ",
        ", Other: ",
        "Error: {0}, Size: {1}, Other: {2}",
        "BundleUpdate Error: ",
        "update manifest item: {0}{1}{2}/{3}: {4}/{5}",
        "Save Manifest File: ",
        "[DownloadBundle] Error: ",
        LogsFailedBundle: true);

    public static BundleServiceWording Older { get; } = new(
        "[BundleService.Load] LoadBundle failed. bundle is null. assetPath : ",
        "[BundleService.Load] LoadAsset Name : ",
        "AssetBundleManifest path : ",
        "BundleUpdate Error : ",
        ", Other : ",
        "Error : {0}, Size : {1}, Other : {2}",
        "BundleUpdate Error : ",
        "update manifest item : {0}{1}{2}/{3} : {4}/{5}",
        "Save Manifest File : ",
        "[DownloadBundle] Error : ",
        LogsFailedBundle: false);
}
