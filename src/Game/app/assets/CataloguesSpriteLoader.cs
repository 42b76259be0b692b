namespace RirazOvuviru;

/// <summary>
/// Fetches sprites from the <see cref="Catalogue"/> by address. It keeps the handle of the key on show and of every
/// fetch still under way; a fetch that arrives after the view has moved on is let go.
/// </summary>
/// <param name="key">Shown from the start.</param>
public sealed class CataloguesSpriteLoader(Image image, string? key = null) : ImageLoader(image)
{
    private readonly Dictionary<string, AssetHandle<Sprite>> _handleByKey = [];

    /// <summary>Whether the sprite goes to the image; without it the loader fetches and lets go, and shows nothing.</summary>
    public bool UseImage { get; init; } = true;

    /// <summary>Keeps the loader's object out of sight while it has nothing to show.</summary>
    public bool DeactivateNullSprite { get; init; }

    public override void Show(string? key)
    {
        key ??= "";
        if (key == Key)
            return;
        Key = key;
        if (key == "")
            return;
        if (_handleByKey.TryGetValue(key, out var kept))
        {
            // A fetch under way shows itself when it arrives. A finished one is shown again, or the image would keep
            // the picture of whichever key arrived last.
            if (kept.IsDone)
                ApplySprite(kept.Result);
            return;
        }

        Clear();
        var handle = Catalogue.Load<Sprite>(key);
        _handleByKey[key] = handle;
        handle.OnCompleted(arrived => ApplyLoadedAsset(key, arrived));
    }

    /// <summary>Empties the image and lets go of what it showed before; the key stays, so showing it again does nothing.</summary>
    public void Clear()
    {
        if (UseImage)
            Image.Sprite = null;
        ClearHandles();
        if (DeactivateNullSprite)
            Owner.Active = false;
    }

    /// <summary>Lets go of every finished fetch of a key other than the one on show. Fetches under way stay.</summary>
    public void ClearHandles()
    {
        foreach (var (key, handle) in _handleByKey.Where(entry => entry.Value is { IsValid: true, IsDone: true } && entry.Key != Key).ToList())
        {
            handle.Release();
            _handleByKey.Remove(key);
        }
    }

    /// <summary>Shows the sprite if the view still wants it, and otherwise lets it go.</summary>
    public void ApplyLoadedAsset(string key, AssetHandle<Sprite> handle)
    {
        if (handle.IsValid && key == Key)
        {
            ApplySprite(handle.Result);
            return;
        }

        if (handle.IsValid)
            handle.Release();
        _handleByKey.Remove(key);
    }

    public static string Status(AssetHandle<Sprite> handle) => !handle.IsDone ? "None" : handle.Result is null ? "Failed" : "Succeeded";

    protected override void OnCreated()
    {
        if (DeactivateNullSprite)
            Owner.Active = false;
        if (!string.IsNullOrEmpty(key))
            Show(key);
    }

    // What is still under way is let go when it arrives, since the key no longer matches.
    protected override void OnDestroyed()
    {
        if (UseImage)
            Image.Sprite = null;
        Key = null;
        ClearHandles();
    }

    // A failed fetch shows nothing, but counts as shown all the same.
    private void ApplySprite(Sprite? sprite)
    {
        if (DeactivateNullSprite)
            Owner.Active = true;
        if (UseImage)
            Image.Sprite = sprite;
    }
}
