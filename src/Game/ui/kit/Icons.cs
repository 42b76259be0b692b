namespace RirazOvuviru;

/// <summary>The interface's pictures, from the Icons folder of the content. A missing one is reported once and drawn as nothing.</summary>
public static class Icons
{
    public const string Folder = "Icons/";

    private static readonly Dictionary<string, Sprite?> Known = [];

    static Icons() => ProcessState.OnReset(Known.Clear);

    /// <summary>The icon's address in the catalogue, which the kit's images load it from.</summary>
    public static string Address(string name)
    {
        Get(name);
        return Folder + name;
    }

    public static Sprite? Get(string name)
    {
        if (Known.TryGetValue(name, out var sprite))
            return sprite;
        sprite = Content.Load<Sprite>(Folder + name);
        if (sprite is null)
            Log.Error($"There is no icon '{name}'.");
        return Known[name] = sprite;
    }
}
