/*
 * Reads a bundle's file from a local folder and opens it, without a host, a version or a download
 * cache. Fetch passes straight to GetDownloadedAssetBundleAsync, which reads the bytes, opens them
 * and reports through the callback. Scenes are loaded by name through Scenes, apart from that
 * path.
 */
using System.Collections;

namespace RirazOvuviru;

/// <summary>Bundles shipped in the streaming-assets folder beside the program.</summary>
public sealed class StreamingBundlesManager : BundlesManager
{
    public string StreamingFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public override void Initialize() => IsInitialized = true;

    public override string GetPath(string path) => throw new NotImplementedException();

    public override IResourceJob CreateContainer<T>(string locPath) => throw new NotImplementedException();

    /// <summary>
    /// A refused name, a file that gave no bytes and bytes that did not open all leave the bundle
    /// null, so they share one log line and the callback hears null.
    /// </summary>
    public IEnumerator GetDownloadedAssetBundleAsync(string bundleName, Action<AssetBundle?>? callback)
    {
        byte[]? bytes = null;
        if (IsPlainName(bundleName))
            yield return Reading(Path.Combine(StreamingFolder, bundleName), read => bytes = read);
        AssetBundle? bundle = null;
        if (bytes is not null)
            yield return Opening(bundleName, bytes, opened => bundle = opened);
        if (bundle is null)
            Log.Error("No bundle " + bundleName + " at the Streaming Assets folder");
        callback?.Invoke(bundle);
    }

    public void SaveToLocalSorage(string path, byte[] data)
    {
        File.WriteAllBytes(path, data);
        Log.Message("Asset saved successessfuly into: " + path);
    }

    public override IEnumerator LoadScene(string sceneName, bool additive, Action<SceneHandle>? callback)
    {
        var load = Scenes.Load(sceneName, additive);
        // With a callback the caller gets the handle at once and follows the load itself; without
        // one the routine lasts until the load is done.
        if (callback is not null)
        {
            callback(load);
            yield break;
        }

        while (!load.IsDone)
            yield return null;
    }

    protected override IEnumerator Fetch(string bundleName, Action<AssetBundle?> fetched) => GetDownloadedAssetBundleAsync(bundleName, fetched);
}
