namespace RirazOvuviru;

/// <summary>
/// How one chapter's map looks: its country, the seed that lays out its road, how high its hills rise, and, for a map
/// drawn by hand, where its flags stand. Every chapter's scene is one row here; its points come from the level table.
/// </summary>
public sealed record ChapterScene(string SceneName, string Theme, int Seed, float Hills = 6, Vector3[]? Flags = null)
{
    public static IReadOnlyList<ChapterScene> All { get; } =
    [
        new("Chapter1", "Meadow", 23, Flags: [new(-6, 0, -4), new(4, 0, 4), new(-3, 0, 13), new(7, 0, 21), new(-4, 0, 29), new(5, 0, 37)]),
        new("Chapter2", "Marsh", 31, Hills: 2),
        new("Chapter3", "Autumn", 47),
        new("Chapter4", "Mountain", 59, Hills: 13),
        new("Chapter5", "Volcanic", 61, Hills: 9),
        new("Chapter6", "Ruins", 73, Hills: 4),
        new("Chapter7", "Night", 83),
        new("Chapter8", "Snow", 97, Hills: 10),
        new("ChapterOpenWorld", "Meadow", 101, Hills: 5),
    ];

    public static ChapterScene? Named(string? sceneName) => All.FirstOrDefault(scene => scene.SceneName == sceneName);

    public SceneryTheme Scenery => SceneryTheme.Named(Theme);

    /// <summary>The points of the chapter whose scene this is, in the order of the level table, each once.</summary>
    public IReadOnlyList<string> PointNames() =>
    [
        .. StoryMapSetting.ChaptersKeys
            .Select(StoryMapSetting.GetChapterSetting)
            .Where(chapter => chapter?.SceneName == SceneName)
            .SelectMany(chapter => StoryMapSetting.GetLevelsForChapter(chapter!.Key) ?? [])
            .Select(level => level.ChapterPoint)
            .Where(point => !string.IsNullOrEmpty(point))
            .Distinct(),
    ];
}
