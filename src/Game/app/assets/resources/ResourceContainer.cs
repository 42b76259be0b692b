using System.Collections;

namespace RirazOvuviru;

/// <summary>What the containers share: the users' count, the waiting callbacks and the wait for the asset.</summary>
public abstract class ResourceContainer<T>(string localPath, string path) : IResourceContainer<T>, IResourceJob where T : class
{
    protected List<Action<T?>> OnAssetReady { get; } = [];

    public int Id { get; set; }

    public string LocalPath => localPath;

    /// <summary>Where the asset is loaded from.</summary>
    public string Path => path;

    public int RefCount { get; set; }

    public float UnloadDelay { get; set; }

    public float FreeTimestamp { get; set; }

    /// <summary>Set once the asset is unloaded, so that a late load neither calls back nor keeps what it brought.</summary>
    public bool IsUnloaded { get; private set; }

    public abstract bool IsDone { get; }

    public abstract T? Asset { get; }

    public virtual bool IsFree => RefCount == 0;

    public IEnumerator WaitForAssetDone()
    {
        while (!IsDone)
            yield return null;
    }

    public void ApplyAsset(Action<T?> callback)
    {
        if (IsDone)
            callback(Asset);
        else
            OnAssetReady.Add(callback);
    }

    public void UnapplyAsset(Action<T?> callback) => OnAssetReady.Remove(callback);

    public virtual void PrepareForUnload() { }

    public void UnloadAsset()
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        OnAssetReady.Clear();
        Release();
    }

    /// <summary>Gives back what the asset holds.</summary>
    protected abstract void Release();

    /// <summary>Calls every waiting user once with the asset.</summary>
    protected void CallBack(T? asset)
    {
        var waiting = OnAssetReady.ToList();
        OnAssetReady.Clear();
        foreach (var callback in waiting)
            callback(asset);
    }
}
