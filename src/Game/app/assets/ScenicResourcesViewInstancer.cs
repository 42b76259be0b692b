namespace RirazOvuviru;

/// <summary>Finds view templates among the game's own content, at once. Building the view from it is the caller's.</summary>
public sealed class ScenicResourcesViewInstancer : IViewInstancer
{
    public void Instantiate<T>(string key, Action<bool, T?>? result) where T : class
    {
        var asset = Content.Load<T>(key);
        result?.Invoke(asset is not null, asset);
    }
}
