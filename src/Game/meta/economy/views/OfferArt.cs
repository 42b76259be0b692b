namespace RirazOvuviru;

/// <summary>The painted art of offers, by the art key of the offer's row; a key that names no picture shows none.</summary>
public static class OfferArt
{
    public const string Folder = "Art/Offers/";

    public static Sprite? For(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var name = Path.GetFileNameWithoutExtension(key);
        // Keys come from downloadable tables, so only a plain name is looked up under the offers' folder.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0)
            return null;
        var path = Folder + name;
        return Content.ReadText(path + ".svg") is null ? null : Content.Load<Sprite>(path);
    }
}
