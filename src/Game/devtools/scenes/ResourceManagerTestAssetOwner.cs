/*
 * Loads its picture on start, and each press then frees or reloads it. The id that the assistant
 * returns is kept and handed back on freeing, also when the holder is destroyed, so its claim does
 * not outlive it.
 */
using System.Collections;

namespace RirazOvuviru;

/// <summary>One holder of the resource test: a picture that a click loads through the resource assistant and frees again.</summary>
public sealed class ResourceManagerTestAssetOwner(string assetPath, Image image) : SceneComponent
{
    /// <summary>
    /// Zero means that no load is held.
    /// </summary>
    private int _assetId;

    public int AssetId => _assetId;

    public void LoadAsset() => AssetLoadingWithCallback(assetPath);

    public void OnPress()
    {
        // During a load the sprite is still null but the id is set, so a press then frees.
        if (image.Sprite is null && _assetId == 0)
            LoadAsset();
        else
            FreeAsset();
    }

    public void FreeAsset()
    {
        ResourceAssistant.FreeSprite(image, PlaceAsset, _assetId);
        _assetId = 0;
    }

    public void PlaceAsset(Sprite? sprite) => image.Sprite = sprite;

    public void AssetLoadingWithCallback(string path) => _assetId = ResourceAssistant.LoadAsync<Sprite>(path, PlaceAsset);

    public IEnumerator AssetLoadingCororutine(string path)
    {
        AssetLoadingWithCallback(path);
        yield break;
    }

    protected override void OnStart() => LoadAsset();

    protected override void OnDestroyed() => FreeAsset();
}
