namespace RirazOvuviru.Engine;

/// <summary>One claim on an asset of the <see cref="Catalogue"/>.</summary>
public sealed class AssetHandle<T> : IOperation where T : class
{
    private readonly T? _asset;
    private readonly int _readyFrame;
    private Action? _release;

    internal AssetHandle(string key, T? asset, int readyFrame, Action release) =>
        (Key, _asset, _readyFrame, _release) = (key, asset, readyFrame, release);

    public string Key { get; }

    public bool IsValid => _release is not null;

    public bool IsDone => GameTime.Frame >= _readyFrame;

    public float Fraction => IsDone ? 1 : 0;

    /// <summary>Null until done, and for a missing asset. It stays usable after the release.</summary>
    public T? Result => IsDone ? _asset : null;

    /// <summary>Calls back once the asset is there: at once if it already is, else at the start of the frame in which it arrives.</summary>
    public void OnCompleted(Action<AssetHandle<T>> callback)
    {
        if (IsDone)
            callback(this);
        else
            Catalogue.Await(_readyFrame, () => callback(this));
    }

    /// <summary>Gives up the claim; a second call does nothing.</summary>
    public void Release()
    {
        _release?.Invoke();
        _release = null;
    }
}
