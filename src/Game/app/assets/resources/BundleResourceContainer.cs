namespace RirazOvuviru;

/// <summary>
/// An asset that a bundle may bring: it waits for the bundle and then reads the asset, from the bundle's files where
/// it holds them and from the shipped ones where not, so a bundle that cannot be had leaves the shipped asset.
/// </summary>
public sealed class BundleResourceContainer<T> : ResourceContainer<T> where T : class
{
    private T? _asset;
    private AssetBundle? _bundle;
    private bool _subscribed = true;
    private bool _finished;

    /// <param name="bundleName">The bundle that may hold the asset.</param>
    public BundleResourceContainer(string localPath, string bundleName) : base(localPath, bundleName)
    {
        if (AssetBundle.FindLoaded(bundleName) is { } loaded)
            OnBundleLoaded(loaded);
        else if (ResourceAssistant.Instance?.AssetsManager is { } manager)
            manager.GetBundleRequest(bundleName, OnBundleLoaded);
        else
            OnBundleLoaded(null);
    }

    public AssetBundle? Bundle => _bundle;

    public override bool IsDone => _finished;

    public override T? Asset => _asset;

    /// <summary>The asset's path in the content: the local path up to its first ".".</summary>
    public string AssetPath => LocalPath.IndexOf('.') is var dot and >= 0 ? LocalPath[..dot] : LocalPath;

    public override void PrepareForUnload() => _subscribed = false;

    protected override void Release()
    {
        _bundle?.Unload();
        _bundle = null;
        _asset = null;
    }

    private void OnBundleLoaded(AssetBundle? bundle)
    {
        if (!_subscribed || IsUnloaded)
            return;
        _bundle = bundle;
        _asset = Content.Create<T>(AssetPath);
        _finished = true;
        CallBack(_asset);
    }
}
