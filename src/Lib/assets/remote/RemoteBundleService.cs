/*
 * Init releases what is loaded, runs CheckAndUpdate and then loads the platform's dependency
 * table, which later loads consult. CheckAndUpdate drives CheckUpdate, which works out the lists
 * of bundles to fetch and to store, and then Update, which needs those lists and steps one
 * DownloadBundle routine per bundle. A finished download leaves the update list, so a retry
 * fetches just the rest. Load, the scene methods and PreLoad go through LoadBundle, which keeps
 * each bundle by name until Unload or Release. SetUrl has to come before Init, as the requests are
 * built from its address.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Lib.Common.Utility;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// Keeps a copy of the bundles in the writable data folder ("Bundles") and brings it in line with a
/// content-delivery server before the game uses it: the server's bundle list is compared with the local one, the
/// player consents to the download size, new and changed bundles are fetched with retries, bundles the server
/// no longer lists are deleted, and the local list is rewritten once every download has succeeded. A bundle
/// name that is rooted or leaves the folder fails the check. Game thread only; downloads run side by side.
/// </summary>
public class RemoteBundleService : IAssetService
{
    public const string ManifestFileName = "manifest.json";
    public const string MetaFileName = "meta.json";
    public const float MegaByte = 1048576.0f;

    /// <summary>Real seconds between two attempts of one bundle.</summary>
    public const double RetryPause = 1;

    /// <summary>
    /// Null until Init has loaded the table, and null again if a later Init can't; bundles then
    /// load without their dependencies.
    /// </summary>
    protected BundleManifest? _bundleManifest;
    protected HashSet<string> _preloadBundles = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by bundle name, case-sensitive. A name present here is returned as it is, without
    /// reading its file again.
    /// </summary>
    protected readonly Dictionary<string, AssetBundle> _loadedBundles = new(StringComparer.Ordinal);

    readonly IBundleUpdateController? _bundleUpdateController;
    readonly string bundlesFolder;
    readonly HttpClient http;
    string _cdnUrl = "/";
    /// <summary>
    /// Bundles still to be fetched. CheckUpdate fills it and DownloadBundle takes an item out once
    /// its file is written.
    /// </summary>
    Manifest? _updateManifest;
    /// <summary>
    /// The list that goes to disk when every download has succeeded: the fetched items plus the
    /// local ones that did not change.
    /// </summary>
    Manifest? _newLocalManifest;
    Manifest? _deprecatedManifest;

    /// <param name="bundlesFolder">Where the copy lives; by default "Bundles" in the writable data folder.</param>
    /// <param name="http">The client of the downloads; a new one by default.</param>
    public RemoteBundleService(IBundleUpdateController? bundleUpdateController, string? bundlesFolder = null, HttpClient? http = null)
    {
        _bundleUpdateController = bundleUpdateController;
        // The path is made absolute because BundleFile compares full paths by their leading text.
        this.bundlesFolder = Path.GetFullPath(bundlesFolder ?? Path.Combine(DataFolder.Path ?? DataFolder.DefaultPath, "Bundles"));
        this.http = http ?? new HttpClient();
    }

    public IReadOnlyDictionary<string, AssetBundle> LoadedBundles => _loadedBundles;

    /// <summary>
    /// Raised at the end of a completed update dialogue, also when there was nothing to fetch, but
    /// not when there is no update controller.
    /// </summary>
    public event Action? OnUpdateDone;

    public event Action<string>? OnReceiveBundleMeta;

    /// <summary>
    /// The methods take the folder from this property and not from the field, so an override moves
    /// the bundle files and the stored list together.
    /// </summary>
    public virtual string BundlesFolder => bundlesFolder;

    public string platform => OSHelper.GetOsName();

    /// <summary>The content base address, ending in "/".</summary>
    public string CdnUrl => _cdnUrl;

    public BundleManifest? BundleManifest => _bundleManifest;

    protected virtual BundleServiceWording Wording => BundleServiceWording.Remote;

    /// <summary>The content address: "{version}" and "{platform}" filled in, "/" appended. Call before <see cref="Init"/>.</summary>
    public void SetUrl(string url, string version)
    {
        // With version "1.2" on a system named "android", "base/{platform}/{version}" becomes
        // "base/android/1.2/". File and bundle names are appended directly, so they rely on the
        // closing slash.
        _cdnUrl = url.Replace("{version}", version, StringComparison.Ordinal).Replace("{platform}", OSHelper.GetOsName(), StringComparison.Ordinal) + "/";
        Diorama.Log.Info("asset bundle url setting " + _cdnUrl);
    }

    public IEnumerator Init()
    {
        // Bundles loaded earlier must go first: LoadBundle would return them from memory even
        // after the update had replaced their files.
        Release();
        yield return CheckAndUpdate();
        var address = OSHelper.GetOsName() + ":AssetBundleManifest";
        Diorama.Log.Info(Wording.ManifestAddress + address);
        // The platform's manifest is a bundle's text asset holding the dependency table.
        _bundleManifest = Load<TextAsset>(address) is { } text ? BundleManifest.Parse(text.Text) : null;
    }

    public void Release()
    {
        foreach (var bundle in _loadedBundles.Values)
            bundle.Unload(dropLoaded: true);
        _loadedBundles.Clear();
    }

    public void Unload(string bundlePath)
    {
        // An unknown name is ignored. Dependencies that were loaded along with the bundle stay
        // loaded.
        if (_loadedBundles.Remove(bundlePath, out var bundle))
            bundle.Unload(dropLoaded: true);
    }

    public T? Load<T>(string assetPath) where T : Diorama.Asset
    {
        var address = AssetAddress.Parse(assetPath);
        var bundle = LoadBundle(address.Bundle, null);
        if (bundle is null)
        {
            Diorama.Log.Info(Wording.LoadBundleFailed + assetPath);
            return null;
        }
        // An address without an asset part yields the bundle's first asset of type T.
        var asset = address.Asset is null ? bundle.LoadFirst<T>() : bundle.LoadAsset<T>(address.Asset);
        if (asset is null)
            Diorama.Log.Info(Wording.AssetMissing + (address.Asset ?? bundle.AssetPaths.FirstOrDefault() ?? ""));
        return asset;
    }

    public void LoadScene(string path, LoadSceneMode mode)
    {
        // "stage:intro" loads the bundle "stage" and then the scene "intro"; plain "stage" serves
        // as both names. The bundle comes first so that its content is present when the scene is
        // asked for.
        var pieces = path.Split(':');
        LoadBundle(pieces[0], null);
        Scenes.Load(pieces.Length > 1 ? pieces[1] : pieces[0]);
    }

    public Wait LoadSceneAsync(string path, LoadSceneMode mode)
    {
        LoadScene(path, mode);
        // A scene load takes effect at the end of the frame.
        return Wait.Frames(1);
    }

    public IEnumerator LoadBundleAsync(string scenePath) => LoadBundleAsync(scenePath.Split(':')[0], null);

    /// <summary>
    /// The set drops repeated names, and null clears the list.
    /// </summary>
    public void SetPreLoadList(string[]? preload) => _preloadBundles = new HashSet<string>(preload ?? [], StringComparer.Ordinal);

    public IEnumerator PreLoad()
    {
        // Frames pass between two items, so the loop runs over a copy that later changes to the
        // set can't disturb.
        foreach (var name in _preloadBundles.ToArray())
        {
            LoadBundle(name, null);
            yield return null;
        }
    }

    public List<string>? GetMatchPaths(string rootPath, string path, string[] exts)
    {
        var bundleName = rootPath.Split(':')[0];
        var bundle = LoadBundle(bundleName, null);
        if (bundle is null)
        {
            Diorama.Log.Info(Wording.LoadBundleFailed + rootPath);
            return null;
        }
        // Exactly one extension is appended to the pattern; none or several widen it to ".*". The
        // mask is held against the lower-cased name, which includes Constant.BundlesPath and the
        // bundle name.
        var pattern = path + (exts is { Length: 1 } ? exts[0] : ".*");
        var prefix = (Constant.BundlesPath + bundleName).ToLowerInvariant();
        // Results are lower-case behind rootPath: with rootPath "ui" and a bundle of that name,
        // "Icons/A.png" comes back as "ui/icons/a.png".
        return [.. bundle.AssetPaths.Select(file => (Constant.BundlesPath + bundle.Name + "/" + file).ToLowerInvariant())
            .Where(name => FileUtility.FitsMask(name, pattern)).Select(name => name.Replace(prefix, rootPath, StringComparison.Ordinal))];
    }

    /// <summary>The loaded bundle of a name, its manifest dependencies loaded first; none when its file is missing or unreadable.</summary>
    public AssetBundle? LoadBundle(string bundlePath, HashSet<string>? visitedBundles)
    {
        if (_loadedBundles.TryGetValue(bundlePath, out var known))
            return known;
        var path = BundleFile(bundlePath);
        if (path is null || !File.Exists(path))
        {
            Diorama.Log.Warning("Bundle not found : " + (path ?? bundlePath));
            return null;
        }
        var dependencies = _bundleManifest?.GetDirectDependencies(bundlePath) ?? [];
        if (dependencies.Count > 0)
        {
            // One set is shared by the whole recursion and starts with the bundles already loaded,
            // so a cycle ends. If A and B need each other, loading A marks A, then B; B finds A
            // marked and is read, and A is read last.
            var visited = visitedBundles ?? new HashSet<string>(_loadedBundles.Keys, StringComparer.Ordinal);
            visited.Add(bundlePath);
            foreach (var dependency in dependencies)
            {
                // The result is not checked: a dependency that fails logs its own warning and the
                // bundle that asked for it is still read.
                if (visited.Add(dependency))
                    LoadBundle(dependency, visited);
            }
        }
        var bundle = AssetBundle.FromFile(path, bundlePath);
        if (bundle is null)
        {
            Diorama.Log.Warning("Failed to load bundle file : " + path);
            return null;
        }
        _loadedBundles[bundlePath] = bundle;
        return bundle;
    }

    /// <summary>As <see cref="LoadBundle"/>, one dependency after the other, the bundle itself read on a worker.</summary>
    public IEnumerator LoadBundleAsync(string bundlePath, HashSet<string>? visitedBundles)
    {
        if (_loadedBundles.ContainsKey(bundlePath))
            yield break;
        var path = BundleFile(bundlePath);
        if (path is null || !File.Exists(path))
        {
            Diorama.Log.Warning("Bundle not found : " + (path ?? bundlePath));
            yield break;
        }
        // Unlike in LoadBundle the set starts empty; a dependency that is already loaded ends its
        // own routine at the first check.
        var visited = visitedBundles ?? new HashSet<string>(StringComparer.Ordinal);
        visited.Add(bundlePath);
        foreach (var dependency in _bundleManifest?.GetDirectDependencies(bundlePath) ?? [])
        {
            if (visited.Add(dependency))
                yield return LoadBundleAsync(dependency, visited);
        }
        // Only the file is read on the worker. The shared dictionary is changed after the wait, in
        // the routine itself, because it is not made for use from several threads.
        var reading = Task.Run(() => AssetBundle.FromFile(path, bundlePath));
        while (!reading.IsCompleted)
            yield return null;
        // Success is tested before Result is read, since Result would rethrow the exception of a
        // failed read.
        if (reading.IsCompletedSuccessfully && reading.Result is { } bundle)
            _loadedBundles[bundlePath] = bundle;
        else
            Diorama.Log.Warning("Failed to load bundle file : " + path);
    }

    /// <summary>The update dialogue: check, ask, download, retrying each after the player confirms.</summary>
    public IEnumerator CheckAndUpdate()
    {
        var controller = _bundleUpdateController;
        // Without a controller nobody can consent to a download, so the folder is used as it
        // stands.
        if (controller is null)
        {
            Diorama.Log.Info("[BundleService.CheckAndUpdate] bundleUpdate is null");
            yield break;
        }
        // Only a failed check comes round again, after the player has confirmed the retry; the
        // other paths leave the loop.
        while (true)
        {
            controller.Show();
            string? error = null;
            long size = 0;
            var other = "";
            // An iterator can't return a value or take ref parameters, so the outcome comes back
            // through the callback into these locals.
            yield return CheckUpdate((e, s, o) => (error, size, other) = (e, s, o));
            if (error is not null)
            {
                Diorama.Log.Error(Wording.CheckFailure + error + Wording.CheckFailureOther + other);
                controller.ShowAdditionalMessage(BundleMessageType.NetworkError, 0);
                yield return controller.WaitForConfirm(ConfirmType.Retry);
                continue;
            }
            Diorama.Log.Info(string.Format(CultureInfo.InvariantCulture, Wording.CheckResult, "", size, other));
            if (size <= 0)
                break;
            // Bytes to megabytes for the screen: 5242880 / 1048576 gives 5.
            var sizeMB = (float)(size / MegaByte);
            controller.ShowAdditionalMessage(BundleMessageType.AdditionalAssets, sizeMB);
            yield return controller.WaitForConfirm(ConfirmType.Ok);
            // Made once, outside the retry loop, so totals and completed counts survive a failure.
            // If 2 of 3 bundles arrived before it, the retry fetches one and ends at 3 of 3.
            var progress = new BundleUpdateProgressInfo(new BundleUpdateProgressInfo.CountAndSize(_updateManifest!.Items.Count, _updateManifest.TotalSize));
            while (true)
            {
                controller.HideAdditionalMessage();
                // A leftover error would be reported again by the next Update, and the loop would
                // take a good run for a failed one.
                progress.Error = null;
                string? kept = null;
                yield return Update(progress, report =>
                {
                    controller.SetProgressInfo(report);
                    // Each report overwrites the last. Update reports its error just before it
                    // stops, so the value left here is the final outcome.
                    kept = report.Error;
                });
                if (kept is null)
                    break;
                Diorama.Log.Info(Wording.DownloadFailure + kept);
                controller.ShowAdditionalMessage(BundleMessageType.NetworkError, sizeMB);
                yield return controller.WaitForConfirm(ConfirmType.Retry);
            }
            break;
        }
        OnUpdateDone?.Invoke();
        controller.Hide();
    }

    /// <summary>Compares the server's list with the local one; reports once (error, bytes to fetch, note).</summary>
    public IEnumerator CheckUpdate(Constant.BundleCheckUpdateCallBack callback)
    {
        var text = "";
        var localPath = Path.Combine(BundlesFolder, ManifestFileName);
        // The first-run copy of packaged bundles belongs to the iPhone player only, which this build has not.
        yield return null;

        // The metadata goes unparsed to the subscribers of OnReceiveBundleMeta. Failing to get it
        // fails the whole check, before the bundle list is requested.
        using (var meta = BundleRequest.Get(http, _cdnUrl + MetaFileName))
        {
            while (!meta.IsDone)
                yield return null;
            if (meta.Error is { } metaError)
            {
                callback(metaError, 0, meta.Url);
                yield break;
            }
            OnReceiveBundleMeta?.Invoke(meta.Text ?? "");
        }
        yield return null;

        Manifest remote;
        using (var list = BundleRequest.Get(http, _cdnUrl + ManifestFileName))
        {
            while (!list.IsDone)
                yield return null;
            var (read, listError) = list.Error is { } requestError ? (null, requestError) : Parse(list.Text);
            if (read is null)
            {
                callback(listError, 0, list.Url);
                yield break;
            }
            remote = read;
        }
        yield return null;

        Diorama.Log.Info("Check Manifest path : " + localPath);
        // With no stored list the local one stays empty, and every bundle on the server counts as
        // new.
        var local = new Manifest();
        if (File.Exists(localPath))
        {
            var (localText, readError) = ReadText(localPath);
            yield return null;
            // A stored list that exists but can't be read or parsed fails the check; it is not
            // treated as empty.
            var (parsed, parseError) = readError is null ? Parse(localText) : (null, readError);
            if (parsed is null)
            {
                callback(parseError, 0, localPath);
                yield break;
            }
            local = parsed;
        }
        yield return null;

        // Names of both lists become file paths, local ones for deletion and remote ones for
        // writing. They are all checked before anything is deleted or the update lists change.
        foreach (var item in remote.Items.Concat(local.Items))
        {
            if (BundleFile(item.Name) is null)
            {
                callback("Bundle name leaves the bundles folder: " + item.Name, 0, text);
                yield break;
            }
        }

        // Items are equal when name, size and hash all match. Say the server lists a(x) and b(y),
        // and the local list holds a(x), b(w) and c(z). Then b(y) is to be fetched, c is
        // deprecated and the new local list is b(y), a(x).
        _updateManifest = remote.Subtract(local);
        foreach (var item in _updateManifest.Items)
        {
            // For a new bundle this is the default item, which is logged with an empty hash and
            // size 0.
            var old = local.Items.FirstOrDefault(l => l.Name == item.Name);
            Diorama.Log.Info(string.Format(CultureInfo.InvariantCulture, Wording.ChangedBundle, item.Name, "\n", old.Hash ?? "", old.Size, item.Hash, item.Size));
        }
        _newLocalManifest = new Manifest();
        _newLocalManifest.AddRange(_updateManifest.Items);
        _newLocalManifest.AddRange(local.Items.Where(l => !_updateManifest.Items.Any(u => u.Name == l.Name)));
        _deprecatedManifest = new Manifest();
        _deprecatedManifest.AddRange(local.Items.Where(l => !remote.Items.Any(r => r.Name == l.Name)));
        _newLocalManifest.Remove(_deprecatedManifest.Items);
        // Deletion is part of the check and happens before the player is asked about the download.
        RemoveDeprecatedBundles(_deprecatedManifest);
        if (_deprecatedManifest.Items.Count > 0)
        {
            // The stored list must not keep bundles whose files are gone, or an unchanged re-listing is never fetched.
            local.Remove(_deprecatedManifest.Items);
            if (WriteText(localPath, local.ToJsonString()) is { } writeError)
            {
                callback(writeError, 0, localPath);
                yield break;
            }
        }
        _deprecatedManifest = null;
        // A null error means success. The size is what CheckAndUpdate goes by: above zero it asks
        // the player, otherwise it is done.
        callback(null, _updateManifest.TotalSize, text);
    }

    /// <summary>Downloads what the check found, side by side, reporting progress once per frame.</summary>
    public IEnumerator Update(BundleUpdateProgressInfo progressInfo, Constant.BundleUpdateCallback callback)
    {
        yield return null;
        // No check has succeeded in building a list yet, so the routine ends without a report.
        if (_updateManifest is null)
            yield break;
        callback(progressInfo);
        // DownloadBundle removes items from the update list while this loop runs, hence a separate
        // list. The entities are new on each call, so every bundle has its full number of attempts
        // again after the player's retry.
        List<BundleEntity> entities = [.. _updateManifest.Items.Select(item => new BundleEntity(item))];
        // This only creates the iterators; each request starts at the first MoveNext below.
        foreach (var entity in entities)
            entity.DownloadRoutine = DownloadBundle(entity);
        yield return null;
        while (entities.Count > 0)
        {
            progressInfo.InProgressSize = 0;
            // The index moves on only past an entity that stays. After RemoveAt the next one has
            // slid into the same place.
            for (var i = 0; i < entities.Count;)
            {
                var entity = entities[i];
                if (entity.RetryAt is { } retryAt)
                {
                    // Once the pause is over a fresh routine is set up here, and its request
                    // starts on the next frame.
                    if (Time.RealTime >= retryAt)
                    {
                        entity.RetryAt = null;
                        entity.DownloadRoutine = DownloadBundle(entity);
                    }
                    i++;
                    continue;
                }
                // Stepping the routines by hand gives every download one turn per frame.
                // DownloadBundle yields nothing but null, so the yielded value can be ignored.
                if (entity.DownloadRoutine!.MoveNext())
                {
                    // Capped at the listed size, so a body longer than announced can't push
                    // progress past its share: 120 bytes received of 100 listed count as 100.
                    progressInfo.InProgressSize += Math.Min(entity.ReceivedSize, entity.Item.Size);
                    i++;
                    continue;
                }
                // A finished routine has one of three outcomes: a retry is scheduled, an error is
                // final, or the file is written. The first keeps its place in the list.
                if (entity.RetryAt is not null)
                {
                    i++;
                    continue;
                }
                entities.RemoveAt(i);
                if (entity.Error is not null)
                {
                    if (Wording.LogsFailedBundle)
                        Diorama.Log.Error($"{entity.Item.Name} download error!");
                    progressInfo.Error = entity.Error;
                    callback(progressInfo);
                    // The others stop too; their bundles stay in the update list and are fetched again on the retry.
                    foreach (var running in entities)
                        (running.DownloadRoutine as IDisposable)?.Dispose();
                    yield break;
                }
                // The listed size is added, not the received one, so the sum ends exactly at the
                // total.
                progressInfo.Completed = new BundleUpdateProgressInfo.CountAndSize(progressInfo.Completed.Count + 1, progressInfo.Completed.Size + entity.Item.Size);
            }
            callback(progressInfo);
            yield return null;
        }
        var path = Path.Combine(BundlesFolder, ManifestFileName);
        // The list is stored last: if the game stops earlier, the old marks remain and the next
        // check finds these bundles changed again. When only this write fails, the update list is
        // already empty, so a retry goes straight to writing the list.
        if (WriteText(path, _newLocalManifest!.ToJsonString()) is { } error)
        {
            progressInfo.Error = error;
            callback(progressInfo);
            yield break;
        }
        Diorama.Log.Info(Wording.ListSaved + Path.GetFullPath(path));
        yield return null;
    }

    /// <summary>One attempt; a failed request leaves the bundle's earlier file as it was.</summary>
    public IEnumerator DownloadBundle(BundleEntity bundleEntity)
    {
        bundleEntity.Error = null;
        bundleEntity.ReceivedSize = 0;
        var name = bundleEntity.Item.Name ?? "";
        // Creating the request counts the attempt. The using also covers an iterator disposed
        // halfway, which is how Update cancels the downloads still running when one fails.
        using var request = bundleEntity.CreateRequest(http, _cdnUrl, name);
        Diorama.Log.Info("Download Bundle " + request.Url);
        // The request finishes on another thread: wait for it first, then read its outcome once,
        // so an error that lands between two reads is never taken for an empty success.
        while (!request.IsDone)
        {
            bundleEntity.ReceivedSize = request.ReceivedBytes;
            yield return null;
        }
        bundleEntity.ReceivedSize = request.ReceivedBytes;
        if (request.Error is { } error)
        {
            Diorama.Log.Info(Wording.AttemptError + error + ".");
            // With MaxTryCount at 5, failures 1 to 4 schedule a retry one second later and the
            // fifth becomes the entity's error.
            if (!bundleEntity.ExceedMaxTry())
            {
                Diorama.Log.Info($"[DownloadBundle] retry download. {bundleEntity.TryCount} ");
                bundleEntity.RetryAt = Time.RealTime + RetryPause;
                yield break;
            }
            Diorama.Log.Error("[DownloadBundle] Item " + name);
            Diorama.Log.Info("[DownloadBundle] ExceedMaxTry.");
            bundleEntity.Error = error;
            yield break;
        }
        var path = BundleFile(name);
        if (path is null)
        {
            bundleEntity.Error = "Bundle name leaves the bundles folder: " + name;
            yield break;
        }
        // A failed write is final at once, without automatic retries, and reaches the player
        // through Update.
        if (WriteBytes(path, request.Bytes!) is { } writeError)
        {
            bundleEntity.Error = writeError;
            yield break;
        }
        // This marks the bundle as done for a later retry. The new local list holds its own copy
        // of the item and keeps it.
        _updateManifest?.Remove(bundleEntity.Item);
    }

    public void RemoveBundle(Manifest.Item item)
    {
        if (string.IsNullOrEmpty(item.Name) || BundleFile(item.Name) is not { } path)
            return;
        // File.Delete throws when the folder is missing, so the file is looked for first; one that
        // is already gone is fine.
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Deletes every empty folder below <paramref name="startPath"/>, deepest first; the folder itself stays.</summary>
    public static void RemoveEmptyDirectory(string startPath)
    {
        if (!Directory.Exists(startPath))
            return;
        foreach (var folder in Directory.GetDirectories(startPath))
        {
            // Children come first: if "a" holds only an empty "b", removing "b" makes "a" empty
            // and it goes too.
            RemoveEmptyDirectory(folder);
            if (Directory.GetFileSystemEntries(folder).Length == 0)
                Directory.Delete(folder);
        }
    }

    public void RemoveDeprecatedBundles(Manifest? deprecatedManifest)
    {
        if (deprecatedManifest is null || deprecatedManifest.Items.Count == 0)
            return;
        foreach (var item in deprecatedManifest.Items)
            RemoveBundle(item);
        RemoveEmptyDirectory(BundlesFolder);
    }

    public void RemoveBundleFolder()
    {
        // The folder itself stays, but the stored list goes with the bundles, so the next check
        // fetches everything. Bundles already in memory are not unloaded.
        if (!Directory.Exists(BundlesFolder))
            return;
        foreach (var file in Directory.GetFiles(BundlesFolder))
            File.Delete(file);
        foreach (var folder in Directory.GetDirectories(BundlesFolder))
            Directory.Delete(folder, recursive: true);
        Diorama.Log.Info("<color=blue>RemoveBundleFolder succeeded.</color>");
    }

    /// <summary>The file of a bundle name, or none when the name is empty, rooted or leads out of the folder.</summary>
    string? BundleFile(string? name)
    {
        // The backslash is refused everywhere because it separates folders on Windows and is an
        // ordinary character elsewhere.
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name) || name.Contains('\\'))
            return null;
        // The closing separator matters for the prefix test: without it a sibling folder such as
        // "Bundles2" would pass as being inside "Bundles".
        var root = Path.TrimEndingDirectorySeparator(BundlesFolder) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, name));
        // "ui/a" stays below the root and is accepted, while "../a" resolves beside the folder and
        // gives null. The length test refuses a name that resolves to the root itself.
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length ? full : null;
    }

    static (Manifest?, string?) Parse(string? text)
    {
        try
        {
            // One half of the pair is always null. Failures become text because the check reports
            // them through its callback.
            return (Manifest.FromJson(text), null);
        }
        catch (JsonException failure)
        {
            return (null, "The bundle list can't be read: " + failure.Message);
        }
    }

    static (string?, string?) ReadText(string path)
    {
        try
        {
            return (File.ReadAllText(path), null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return (null, Utility.GetIoErrorMessage(failure));
        }
    }

    static string? WriteText(string path, string text) => WriteBytes(path, new System.Text.UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes beside the target first, so a failed write leaves the old file whole.</summary>
    static string? WriteBytes(string path, byte[] bytes)
    {
        // The temporary file lies in the target's folder, so the move is a rename there and not a
        // copy between drives. A leftover from an interrupted write is overwritten next time.
        var temporary = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            // Null stands for success; callers treat any text as the error to show.
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Utility.GetIoErrorMessage(failure);
        }
    }
}
