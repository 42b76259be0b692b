namespace RirazOvuviru;

/// <summary>Assets of the content folder by path.</summary>
public sealed class ResourcesObjectsManager : AssetsManager
{
    /// <summary>The path up to its first ".": "UI/Icons/Coin.svg" is the asset "UI/Icons/Coin".</summary>
    public override string GetPath(string path) => path.IndexOf('.') is var dot and >= 0 ? path[..dot] : path;

    public override IResourceJob CreateContainer<T>(string locPath) =>
        Delayed(new ResourceObjectContainer<T>(locPath, GetPath(locPath), AssetsPath));

    // Its assets are all built in; there is no bundle to wait for.
    public override void GetBundleRequest(string bundleName, Action<AssetBundle?>? callback)
    {
    }
}
