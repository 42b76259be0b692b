using System.Collections;
using System.Diagnostics;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// Bundles from a content host: a version file and one file per bundle under <see cref="AssetsManager.AssetsPath"/>.
/// What it downloads is cached by version in the data folder, and a new version on the host clears the cache.
/// A bundle that cannot be had, or that fails its checks, leaves the shipped files in force.
/// </summary>
public sealed class ServerBundlesManager : BundlesManager
{
    public const string VersionFile = "BundlesVersion";

    /// <summary>The key under which the version of the cached bundles is kept.</summary>
    public const string VersionKey = "BundlesVersion";

    public const string NoVersionError = "No BundleData file at the server. Bundle versioning is impossible";

    private uint _bundlesVersion;
    private bool _versionAnswered;

    // Running while the start waits on the host; after it, nothing more is waited for at the start.
    private Stopwatch? _startWait;

    /// <summary>
    /// The longest that the start waits on the host in all, for the version file and every bundle together. Past it the
    /// game starts on what it has cached and what it ships, so a host that never answers, or answers a byte at a time,
    /// costs a start a few seconds.
    /// </summary>
    public TimeSpan StartWaitBudget { get; set; } = TimeSpan.FromSeconds(6);

    /// <summary>Hears, each frame that the start waits on the host, what it waits for.</summary>
    public Action<string>? Waiting { get; set; }

    /// <summary>The bundles that <see cref="DownloadBaseAssets"/> fetches, one name a line.</summary>
    public string BundleList { get; set; } = "";

    public uint BundlesVersion => _bundlesVersion;

    public override void Initialize()
    {
        if (IsInitialized)
            return;
        Log.Message("AssetBundleManager : Initialization : START");
        IsInitialized = true;
        Log.Message("AssetBundleManager : Initialization : FINISH");
    }

    public override string GetPath(string path) => Join(AssetsPath, ToBundleName(path));

    public override IResourceJob CreateContainer<T>(string locPath) => Delayed(new BundleResourceContainer<T>(locPath, ToBundleName(locPath)));

    public IEnumerator UpdateServerBundlesVersion()
    {
        // A query that changes every second keeps a cache from answering with an old copy.
        var address = Join(AssetsPath, VersionFile) + "?p=" + GameTime.UtcNow.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        var request = HttpRequest.Get(address);
        yield return Awaiting(request, VersionFile);
        _versionAnswered = false;
        if (!request.IsDone)
        {
            Log.Warning($"The content host did not send {VersionFile} in time; the start goes on with the cached bundles.");
        }
        else if (request.Error is not null)
        {
            Log.Error(NoVersionError);
            Log.Message($"WWW ERROR [{request.Error}] \nRequestURL [{address}] \nResponse body [{request.Text}]");
        }
        else if (uint.TryParse(request.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            _bundlesVersion = version;
            _versionAnswered = true;
            Log.Message(" server assets version: " + version);
        }
        else
        {
            // Keeping the old number keeps the cache as it is, which is the safe side of a garbled answer.
            Log.Warning("The bundles version on the host is not a number: " + request.Text.Trim());
        }
    }

    public override IEnumerator DownloadBaseAssets(Action<float>? progressCallback)
    {
        _startWait = Stopwatch.StartNew();
        try
        {
            yield return DownloadingBaseAssets(progressCallback);
        }
        finally
        {
            _startWait = null;
        }
    }

    private IEnumerator DownloadingBaseAssets(Action<float>? progressCallback)
    {
        yield return UpdateServerBundlesVersion();
        var stored = Prefs.GetInt(VersionKey, -1);
        // Without an answer from the host the cache is all there is: it is kept, and read under its own version.
        if (!_versionAnswered && stored >= 0)
            _bundlesVersion = unchecked((uint)stored);
        Log.Message("local assets version: " + stored + " server assets version: " + _bundlesVersion);
        var reload = stored < 0 || unchecked((uint)stored) != _bundlesVersion;
        if (reload)
            Log.Message("Clear cache result: " + BundleCache.Clear());
        Log.Message("Bundles require reload: " + reload);

        var entries = ListEntries(BundleList);
        for (var n = 1; n <= entries.Length; n++)
        {
            var fraction = (float)n / entries.Length;
            Analytics.RecordLoadingProgress(fraction);
            progressCallback?.Invoke(fraction);
            var entry = entries[n - 1];
            if (entry.Length == 0)
                continue;
            Log.Message("Checking: " + entry);
            Log.Message("Downloading: " + entry);
            yield return GetBundle(entry, null);
        }

        if (_versionAnswered)
            Prefs.SetInt(VersionKey, unchecked((int)_bundlesVersion));
    }

    // Waits for the request, but at the start no longer than what is left of the start's budget.
    private IEnumerator Awaiting(HttpRequest request, string what)
    {
        while (!request.IsDone && (_startWait is not { } waited || waited.Elapsed < StartWaitBudget))
        {
            if (_startWait is { } clock)
                Waiting?.Invoke($"Waiting for the content host to send {what} ({Math.Max(1, (StartWaitBudget - clock.Elapsed).TotalSeconds):0} s)");
            yield return null;
        }
    }

    protected override void Forget(string bundleName) => BundleCache.Forget(Join(AssetsPath, bundleName), _bundlesVersion);

    protected override IEnumerator Fetch(string bundleName, Action<AssetBundle?> fetched)
    {
        if (!IsPlainName(bundleName))
        {
            Log.Warning("Refused bundle name " + bundleName);
            fetched(null);
            yield break;
        }

        var address = Join(AssetsPath, bundleName);
        var bytes = BundleCache.Read(address, _bundlesVersion);
        var cached = bytes is not null;
        if (bytes is null)
        {
            var request = HttpRequest.Get(address);
            yield return Awaiting(request, bundleName);
            if (!request.IsDone)
            {
                Log.Warning($"The content host did not send the bundle {bundleName} in time; the shipped files stand.");
                fetched(null);
                yield break;
            }
            if (request.Error is not null)
            {
                Log.Error(request.Error + " " + address);
                fetched(null);
                yield break;
            }

            bytes = request.Bytes;
        }

        AssetBundle? bundle = null;
        yield return Opening(bundleName, bytes, opened => bundle = opened);
        if (bundle is null && cached)
            BundleCache.Forget(address, _bundlesVersion);
        else if (bundle is not null && !cached)
            BundleCache.Write(address, _bundlesVersion, bytes);
        fetched(bundle);
    }
}
