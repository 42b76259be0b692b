using System.Collections;

namespace RirazOvuviru;

/// <summary>What every assets manager shares: its start, and the answers of a manager that has no bundles.</summary>
public abstract class AssetsManager : SceneComponent, IAssetsManager
{
    /// <summary>Containers are kept this long after their last user, so that a screen that comes back finds them.</summary>
    public const float UnloadDelay = 1.0f;

    public bool IsInitialized { get; protected set; }

    public string AssetsPath { get; set; } = "";

    public abstract string GetPath(string path);

    public abstract IResourceJob CreateContainer<T>(string locPath) where T : class;

    // Single assets have nothing to fetch ahead.
    public virtual IEnumerator DownloadBaseAssets(Action<float>? progressCallback)
    {
        yield break;
    }

    public virtual IEnumerator LoadMetaBundleAssets()
    {
        yield break;
    }

    public virtual void GetBundleRequest(string bundleName, Action<AssetBundle?>? callback) => throw new NotImplementedException();

    /// <summary>A manager without bundles ends at once and does not call back.</summary>
    public virtual IEnumerator GetBundle(string bundleName, Action<AssetBundle?>? callback)
    {
        yield break;
    }

    public virtual IEnumerator LoadScene(string sceneName, bool additive, Action<SceneHandle>? callback)
    {
        var load = Scenes.Load(sceneName, additive);
        callback?.Invoke(load);
        yield break;
    }

    public virtual void Initialize()
    {
        if (IsInitialized)
            return;
        Log.Message("AssetsManager : Initialization : START");
        IsInitialized = true;
        Log.Message("AssetsManager : Initialization : FINISH");
    }

    /// <summary>Two paths joined by one "/".</summary>
    public static string Join(string folder, string name) =>
        folder.Length == 0 || folder.EndsWith('/') || folder.EndsWith('\\') ? folder + name : folder + "/" + name;

    protected override void OnCreated() => Initialize();

    protected static IResourceJob Delayed(IResourceJob container)
    {
        container.UnloadDelay = UnloadDelay;
        return container;
    }
}
