namespace RirazOvuviru;

/// <summary>
/// The pictures that the stories name: skies painted as gradients for the backgrounds, and the towers' own portraits
/// standing in for the characters who speak.
/// </summary>
public static class StoryArt
{
    private static readonly Dictionary<string, (Color Top, Color Bottom)> Skies = new()
    {
        ["MeadowDawn"] = (Color.Hex(0xF6C57A), Color.Hex(0x6FA35A)),
        ["KeepWall"] = (Color.Hex(0x8FB4D9), Color.Hex(0x6B6259)),
        ["CityGate"] = (Color.Hex(0x9BD3F0), Color.Hex(0xC9A66B)),
    };

    private static readonly Dictionary<string, string> Characters = new()
    {
        ["Captain"] = nameof(EntityKey.TowerSentry),
        ["Scout"] = nameof(EntityKey.TowerAntiAir),
        ["Sentry"] = nameof(EntityKey.TowerSentry),
        ["Mage"] = nameof(EntityKey.TowerAstral),
    };

    public static IEnumerable<string> Keys => Skies.Keys.Concat(Characters.Keys);

    public static void Register()
    {
        foreach (var (key, (top, bottom)) in Skies)
            Content.Register(key, () => new Box(top, bottom));
        foreach (var (key, icon) in Characters)
            Content.Register(key, () => CardArt.For(icon)!);
    }
}
