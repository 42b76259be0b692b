using System.Collections;

namespace RirazOvuviru;

/// <summary>Where the <see cref="ResourceAssistant"/>'s assets come from: it makes the container for a local path and loads scenes.</summary>
public interface IAssetsManager
{
    bool IsInitialized { get; }

    string AssetsPath { get; set; }

    string GetPath(string path);

    IResourceJob CreateContainer<T>(string locPath) where T : class;

    IEnumerator DownloadBaseAssets(Action<float>? progressCallback);

    IEnumerator LoadMetaBundleAssets();

    IEnumerator LoadScene(string sceneName, bool additive, Action<SceneHandle>? callback);
}
