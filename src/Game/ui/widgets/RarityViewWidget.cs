namespace RirazOvuviru;

/// <summary>Dresses a frame and a back in the pictures of a rarity.</summary>
/// <param name="edgeSprites">The picture for each rarity by its number, or null past the end.</param>
public sealed class RarityViewWidget(Image? edge, Func<int, Sprite?> edgeSprites, Image? back = null, Func<int, Sprite?>? backSprites = null)
    : SceneComponent
{
    // Not a real rarity, so that the first write of any draws.
    private Rarity _rarity = Rarity._Count;

    /// <summary>The kit's own frames, which show rarity by shape as well as colour.</summary>
    public static Sprite? KitFrame(int rarity) => rarity is >= 0 and < (int)Rarity._Count ? Theme.CardFrame((Rarity)rarity) : null;

    public Rarity Rarity
    {
        get => _rarity;
        set
        {
            if (_rarity != value)
                UpdateView(value);
        }
    }

    public void UpdateView(Rarity rarity)
    {
        _rarity = rarity;
        edge?.Sprite = edgeSprites((int)rarity);
        if (back is not null && backSprites is not null)
            back.Sprite = backSprites((int)rarity);
    }
}
