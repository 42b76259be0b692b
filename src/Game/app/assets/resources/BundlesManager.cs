using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// What the three managers of bundles share: the bundles fetched so far by name, and the fetch that answers from
/// them first. Each says where its bundles come from. A bundle is checked away from the frame before it is loaded.
/// </summary>
public abstract class BundlesManager : AssetsManager
{
    /// <summary>What the meta screens draw on, fetched by <see cref="LoadMetaBundleAssets"/> in this order.</summary>
    public static readonly string[] BaseBundles = ["fx", "common_scene_assets", "shop", "card", "ui", "talents", "ls_logo", "tempbg"];

    private readonly Dictionary<string, AssetBundle?> _bundlesByKey = [];

    public IReadOnlyDictionary<string, AssetBundle?> BundlesByKey => _bundlesByKey;

    /// <summary>The bundle name of a local path: its last part, lower-cased, up to its first ".".</summary>
    public static string ToBundleName(string assetName)
    {
        var last = assetName[(assetName.LastIndexOf('/') + 1)..].ToLowerInvariant();
        return last.IndexOf('.') is var dot and >= 0 ? last[..dot] : last;
    }

    /// <summary>The names of a bundle list, with the empty entries that count for progress but name nothing.</summary>
    public static string[] ListEntries(string? list) => (list ?? "").Split('\n', '\r');

    public override void GetBundleRequest(string bundleName, Action<AssetBundle?>? callback) => StartRoutine(GetBundle(bundleName, callback));

    public override IEnumerator GetBundle(string bundleName, Action<AssetBundle?>? callback)
    {
        if (_bundlesByKey.TryGetValue(bundleName, out var known))
        {
            if (known is not null)
            {
                Log.Message("Already loaded " + bundleName);
                // A container that let go of the bundle unloaded it; whoever asks again wants its files back.
                if (!known.IsLoaded)
                    known.Load();
                callback?.Invoke(known);
                yield break;
            }

            Log.Message("empty bundle in the dic " + bundleName);
            _bundlesByKey.Remove(bundleName);
        }

        AssetBundle? bundle = null;
        yield return Fetch(bundleName, fetched => bundle = fetched);
        if (bundle is not null)
        {
            Log.Message("success bundle load " + bundleName);
            bundle.Load();
            // Two fetches of one name that overlap: the later one's bundle is the one kept and loaded.
            _bundlesByKey[bundleName] = bundle;
        }
        else
        {
            Log.Message("failed download " + bundleName);
        }

        callback?.Invoke(bundle);
    }

    /// <summary>Fetches the bundles that the meta screens draw on and keeps them loaded.</summary>
    public override IEnumerator LoadMetaBundleAssets()
    {
        foreach (var name in BaseBundles)
            yield return GetBundle(name, null);
    }

    /// <summary>Loads the bundle named after the scene, whose files the scene then reads, and then the scene.</summary>
    public override IEnumerator LoadScene(string sceneName, bool additive, Action<SceneHandle>? callback)
    {
        var name = sceneName.ToLowerInvariant();
        Log.Message("request to load scene " + name);
        AssetBundle? bundle = null;
        yield return GetBundle(name, fetched => bundle = fetched);
        Log.Message("get bundle for scene " + sceneName + ": " + (bundle is not null));
        var load = Scenes.Load(sceneName, additive);
        callback?.Invoke(load);
    }

    /// <summary>Unloads and lets go of every bundle that holds a file under <paramref name="folder"/>; their names.</summary>
    public List<string> RefuseBundlesHolding(string folder)
    {
        var refused = _bundlesByKey.Where(entry => entry.Value?.Paths.Any(path => path.StartsWith(folder, StringComparison.Ordinal)) == true)
            .Select(entry => entry.Key).ToList();
        foreach (var name in refused)
        {
            _bundlesByKey[name]!.Unload();
            _bundlesByKey.Remove(name);
            Forget(name);
        }
        return refused;
    }

    /// <summary>Drops any copy of a refused bundle kept for the next start.</summary>
    protected virtual void Forget(string bundleName)
    {
    }

    protected abstract IEnumerator Fetch(string bundleName, Action<AssetBundle?> fetched);

    /// <summary>Opens and checks the bytes on another thread, and answers null, with a warning, for a bundle that is refused.</summary>
    protected static IEnumerator Opening(string bundleName, byte[] bytes, Action<AssetBundle?> opened)
    {
        var check = Task.Run(() => (Bundle: AssetBundle.TryOpen(bundleName, bytes, out var error), Error: error));
        while (!check.IsCompleted)
            yield return null;
        if (check.Result.Bundle is null)
            Log.Warning("Refused bundle " + bundleName + ": " + check.Result.Error);
        opened(check.Result.Bundle);
    }

    /// <summary>Reads a file on another thread; null when it is not there.</summary>
    protected static IEnumerator Reading(string path, Action<byte[]?> read)
    {
        var file = Task.Run(() => File.Exists(path) ? File.ReadAllBytes(path) : null);
        while (!file.IsCompleted)
            yield return null;
        read(file.IsCompletedSuccessfully ? file.Result : null);
    }

    /// <summary>A bundle name is one plain file name, so it cannot reach outside the bundles' folder.</summary>
    protected static bool IsPlainName(string name) => AssetBundle.IsContentPath(name) && !name.Contains('/');
}
