namespace RirazOvuviru;

/// <summary>
/// The resource test's buttons: holders come and go, and the counts show that every holder of one picture shares one
/// container, which leaves a second after its last holder. A second scene beside it holds pictures of its own, so
/// that unloading either scene shows the containers that the other still holds staying.
/// </summary>
public sealed class ResourceManagerTestController(Element imageContainer, Func<Element> assetHolderPrefab, Label status, string additiveSceneName, string startSceneName)
    : SceneComponent
{
    private SceneHandle? _additive;

    public bool HasAdditiveScene => _additive is { IsValid: true };

    public void AddAssetHolder() => imageContainer.AddChild(assetHolderPrefab());

    public void RemoveAssetHolder()
    {
        var children = imageContainer.Children.Where(child => !child.IsDestroyed).ToList();
        if (children.Count > 0)
            children[SharedRandom.Range(0, children.Count)].Destroy();
    }

    public void AddAdditiveScene()
    {
        if (!HasAdditiveScene)
            _additive = Scenes.Load(additiveSceneName, additive: true);
    }

    public void RemoveAdditiveScene()
    {
        if (_additive is { } handle)
            Scenes.Unload(handle);
        _additive = null;
    }

    /// <summary>Leaves the scene beside it alone on screen, with the containers that it holds.</summary>
    public void RemoveStartScene()
    {
        if (Scenes.Loaded.FirstOrDefault(scene => scene.Key == startSceneName) is { } start)
            Scenes.Unload(start);
    }

    protected override void OnUpdate() =>
        status.Text = $"Holders {imageContainer.Children.Count(child => !child.IsDestroyed)}   Containers {ResourceAssistant.Count}   Waiting to unload {ResourceAssistant.WaitingCount}";
}
