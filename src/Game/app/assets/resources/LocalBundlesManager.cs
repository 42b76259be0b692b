using System.Collections;

namespace RirazOvuviru;

/// <summary>The bundles read from a folder of the installed game, as <c>./dev bundles</c> writes them.</summary>
public sealed class LocalBundlesManager : BundlesManager
{
    /// <summary>The folder of the bundles; beside the program unless set before the manager starts.</summary>
    public string CHACHE_PATH { get; set; } = Path.Combine(AppContext.BaseDirectory, "GeneratedBundles");

    public string BundleList { get; set; } = "";

    public override void Initialize()
    {
        if (IsInitialized)
            return;
        Log.Message("AssetBundleManager : Initialization : START");
        if (!Directory.Exists(CHACHE_PATH))
        {
            Log.Message("Create cache dir: " + CHACHE_PATH);
            Directory.CreateDirectory(CHACHE_PATH);
        }

        IsInitialized = true;
        Log.Message("LocalBundlesManager : Initialization : FINISH");
    }

    public override string GetPath(string path) => throw new NotImplementedException();

    public override IResourceJob CreateContainer<T>(string locPath) => throw new NotImplementedException();

    /// <summary>The folder holds only one set of bundles, so there is no version to ask for.</summary>
    public IEnumerator UpdateBundlesVersion()
    {
        yield break;
    }

    /// <summary>Every listed bundle, read afresh: the folder may have been packed again since.</summary>
    public override IEnumerator DownloadBaseAssets(Action<float>? progressCallback)
    {
        yield return UpdateBundlesVersion();
        Log.Message("local assets version: " + Prefs.GetInt(ServerBundlesManager.VersionKey, -1) + " server assets version: 0");
        Log.Message("Clear cache result: " + BundleCache.Clear());
        Log.Message("Bundles require reload: True");
        var entries = ListEntries(BundleList);
        for (var n = 1; n <= entries.Length; n++)
        {
            progressCallback?.Invoke((float)n / entries.Length);
            if (entries[n - 1].Length == 0)
                continue;
            Log.Message("Checking: " + entries[n - 1]);
            Log.Message("Downloading: " + entries[n - 1]);
            yield return GetBundle(entries[n - 1], null);
        }

        Prefs.SetInt(ServerBundlesManager.VersionKey, 0);
    }

    protected override IEnumerator Fetch(string bundleName, Action<AssetBundle?> fetched)
    {
        byte[]? bytes = null;
        if (IsPlainName(bundleName))
            yield return Reading(Path.Combine(CHACHE_PATH, bundleName), read => bytes = read);
        if (bytes is null)
        {
            fetched(null);
            yield break;
        }

        yield return Opening(bundleName, bytes, fetched);
    }
}
