namespace RirazOvuviru;

/// <summary>
/// The pictures that the stories name: the cast's faces, photographed from their figures, and a few skies painted
/// as gradients for frames told over a plain backdrop. The places themselves are built (<see cref="StoryStage"/>).
/// </summary>
public static class StoryArt
{
    private static readonly Dictionary<string, (Color Top, Color Bottom)> Skies = new()
    {
        ["MeadowDawn"] = (Color.Hex(0xF6C57A), Color.Hex(0x6FA35A)),
        ["KeepWall"] = (Color.Hex(0x8FB4D9), Color.Hex(0x6B6259)),
        ["CityGate"] = (Color.Hex(0x9BD3F0), Color.Hex(0xC9A66B)),
    };

    public static IEnumerable<string> Keys => Skies.Keys.Concat(StoryCast.All.Select(member => member.Key));

    public static void Register()
    {
        foreach (var (key, (top, bottom)) in Skies)
            Content.Register(key, () => new Box(top, bottom));
        foreach (var member in StoryCast.All)
            Content.Register(member.Key, () => member.Face);
    }

    /// <summary>The small picture of a story for the gallery: its place in miniature, or its first picture.</summary>
    public static Sprite? Preview(Story story) => story.Items.Select(item => item.Background).FirstOrDefault(key => key.Length > 0) is { } key
        ? StoryStage.Preview(key) ?? Content.Load<Sprite>(key)
        : null;
}
