using System.Collections;

namespace RirazOvuviru;

/// <summary>What the two managers of single assets share: their start and the scene loads by name.</summary>
public abstract class AssetsManager : SceneComponent, IAssetsManager
{
    /// <summary>Containers are kept this long after their last user, so that a screen that comes back finds them.</summary>
    public const float UnloadDelay = 1.0f;

    public bool IsInitialized { get; private set; }

    public string AssetsPath { get; set; } = "";

    public abstract string GetPath(string path);

    public abstract IResourceJob CreateContainer<T>(string locPath) where T : class;

    // Single assets have nothing to fetch ahead.
    public IEnumerator DownloadBaseAssets(Action<float>? progressCallback)
    {
        yield break;
    }

    public IEnumerator LoadMetaBundleAssets()
    {
        yield break;
    }

    public IEnumerator LoadScene(string sceneName, bool additive, Action<SceneHandle>? callback)
    {
        var load = Scenes.Load(sceneName, additive);
        callback?.Invoke(load);
        yield break;
    }

    public void Initialize()
    {
        if (IsInitialized)
            return;
        Log.Message("AssetsManager : Initialization : START");
        IsInitialized = true;
        Log.Message("AssetsManager : Initialization : FINISH");
    }

    protected override void OnCreated() => Initialize();

    protected static IResourceJob Delayed(IResourceJob container)
    {
        container.UnloadDelay = UnloadDelay;
        return container;
    }
}
