using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// Where the <see cref="ResourceAssistant"/>'s assets come from: it makes the container for a local path, fetches
/// bundles by name and loads scenes. An operation that a manager does not offer throws <see cref="NotImplementedException"/>.
/// </summary>
public interface IAssetsManager
{
    bool IsInitialized { get; }

    string AssetsPath { get; set; }

    string GetPath(string path);

    IResourceJob CreateContainer<T>(string locPath) where T : class;

    /// <param name="progressCallback">The share of the bundles done, 0 to 1.</param>
    IEnumerator DownloadBaseAssets(Action<float>? progressCallback);

    IEnumerator LoadMetaBundleAssets();

    /// <summary>Fetches the bundle on a routine of the manager's own; the callback gets null when it cannot be had.</summary>
    void GetBundleRequest(string bundleName, Action<AssetBundle?>? callback);

    IEnumerator GetBundle(string bundleName, Action<AssetBundle?>? callback);

    IEnumerator LoadScene(string sceneName, bool additive, Action<SceneHandle>? callback);
}
