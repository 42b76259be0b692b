namespace RirazOvuviru;

/// <summary>Beside an image: shows art by key, fetching it only when it is wanted and letting it go when it is not.</summary>
public abstract class ImageLoader(Image image) : SceneComponent
{
    public Image Image => image;

    /// <summary>The key shown or being fetched.</summary>
    public string? Key { get; protected set; }

    public abstract void Show(string? key);
}
