namespace RirazOvuviru.Dev;

/// <summary>Every chapter's map, reached with its levels open up to the boss, whose figure waits at the locked last point.</summary>
public sealed class ChaptersShot : IShot
{
    public string Name => "chapters";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        foreach (var chapter in StoryMapSetting.ChaptersKeys)
            OpenUpToBoss(profile, chapter);
        profile.Map.LastChapterKey = StoryMapSetting.ChaptersKeys[0];
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        // Paged through with the map's own arrow, as a player would.
        foreach (var chapter in StoryMapSetting.ChaptersKeys)
        {
            stage.RunUntil(() => Shown() is { IsReady: true, Chapter: var shown } && shown?.Key == chapter);
            stage.RunSeconds(1);
            stage.Save($"{Name}-{chapter}");
            Shown()!.ShowNextChapter();
        }
    }

    private static ChapterWindow? Shown() => ChapterWindowHelper.GetChapter(Scenes.FindComponent<MetagameManager>()?.HUD);

    /// <summary>The chapter open and seen, and each of its levels but the last open and seen, so no reveal plays.</summary>
    private static void OpenUpToBoss(PlayerProfile profile, string chapterKey)
    {
        if (profile.Map.GetChapter(chapterKey) is StoryChapter chapter)
            chapter.State.Status = StoryChapterStatus.Accessible;
        var levels = profile.Map.GetLevelsForChapter(chapterKey);
        foreach (var level in levels.OfType<StoryLevel>().SkipLast(1))
        {
            profile.Map.Save(level);
            (level.State.Accessible, level.State.New) = (true, false);
        }
    }
}
