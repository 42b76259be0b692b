namespace RirazOvuviru;

/// <summary>
/// The resource test's buttons: holders come and go, and the counts show that every holder of one picture shares one
/// container, which leaves a second after its last holder.
/// </summary>
public sealed class ResourceManagerTestController(Element imageContainer, Func<Element> assetHolderPrefab, Label status) : SceneComponent
{
    public void AddAssetHolder() => imageContainer.AddChild(assetHolderPrefab());

    public void RemoveAssetHolder()
    {
        var children = imageContainer.Children.Where(child => !child.IsDestroyed).ToList();
        if (children.Count > 0)
            children[SharedRandom.Range(0, children.Count)].Destroy();
    }

    protected override void OnUpdate() =>
        status.Text = $"Holders {imageContainer.Children.Count(child => !child.IsDestroyed)}   Containers {ResourceAssistant.Count}   Waiting to unload {ResourceAssistant.WaitingCount}";
}
