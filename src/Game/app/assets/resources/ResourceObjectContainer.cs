namespace RirazOvuviru;

/// <summary>An asset of the content folder, fetched through the <see cref="Catalogue"/> so that it is read once for all its users.</summary>
public sealed class ResourceObjectContainer<T> : ResourceContainer<T> where T : class
{
    private bool _subscribed = true;

    /// <param name="path">The path under the assets manager's folder, without an extension.</param>
    public ResourceObjectContainer(string localPath, string path, string assetsPath = "") : base(localPath, path)
    {
        Request = Catalogue.Load<T>(JoinPath(assetsPath, path));
        Request.OnCompleted(RequestOnCompleted);
    }

    public AssetHandle<T> Request { get; }

    public override bool IsDone => Request.IsDone;

    public override T? Asset => Request.Result;

    public static string JoinPath(string folder, string path) => folder.Length == 0 ? path : folder.TrimEnd('/') + "/" + path;

    public override void PrepareForUnload() => _subscribed = false;

    protected override void Release() => Request.Release();

    private void RequestOnCompleted(AssetHandle<T> request)
    {
        if (_subscribed && !IsUnloaded)
            CallBack(request.Result);
    }
}
