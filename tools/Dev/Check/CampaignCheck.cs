using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// The story map: each chapter's scene draws it and its camera frames it, each level has a map, a scenario that the map
/// can carry, a point on its chapter's scene, loot that names something and a next level that exists, each chapter is
/// won by one of its levels, and each boss shown on a map is a card with a figure.
/// </summary>
public sealed class CampaignCheck : IContentCheck
{
    private const string ChaptersFile = StoryMapSetting.DefaultPath + ".Chapters.csv";
    private const string LevelsFile = StoryMapSetting.DefaultPath + ".Levels.csv";
    private const string BossesFile = MapLevelUISetting.DefaultPath + ".csv";

    public void Run(CheckReport report)
    {
        if (report.Load<StoryMapSetting>(StoryMapSetting.DefaultPath) is not { } story
            || report.Load<CardsSettings>(CardsSettings.DefaultPath) is not { } cards
            || report.Load<LootStorage>(LootStorage.DefaultPath) is not { } loot)
            return;
        StoryMapSetting.Init(story);
        Cards.Init(cards);
        LootSettings.Init(loot);
        var cameras = report.Load<CamerasSettings>(CamerasSettings.Path);
        foreach (var chapter in story.Chapters)
            CheckChapter(report, chapter, cameras);
        foreach (var level in story.Levels)
            CheckLevel(report, level);
        if (report.Load<MapLevelUIStorage>(MapLevelUISetting.DefaultPath) is { } bosses)
            CheckBosses(report, bosses);
    }

    private static void CheckChapter(CheckReport report, StoryChapterSetting chapter, CamerasSettings? cameras)
    {
        if (ChapterScene.Named(chapter.SceneName) is not { } scene)
        {
            report.Fault(ChaptersFile, chapter.Key, $"no chapter map is drawn for the scene '{chapter.SceneName}'");
            return;
        }

        if (cameras is not null && cameras.Items.All(camera => camera.Key != chapter.SceneName))
            report.Fault(ChaptersFile, chapter.Key, $"there is no camera setting '{chapter.SceneName}' for the chapter's map");
        foreach (var step in chapter.StepRewards.Where(step => !IsLoot(step.RewardKey)))
            report.Fault(ChaptersFile, chapter.Key, $"the step reward '{step.RewardKey}' of {chapter.Key} is no loot");

        // A chapter whose levels are still to come is left alone: nothing leads to it yet.
        if (StoryMapSetting.GetLevelsForChapter(chapter.Key) is not { Count: > 0 } levels)
            return;
        // Endless roads are never won; every other chapter is, by one of its levels.
        if (!levels.Any(level => level.WinChapter) && !levels.All(level => level.LevelType == MapLevelType.StoryEndless))
            report.Fault(ChaptersFile, chapter.Key, $"no level wins {chapter.Key}");
        var stars = levels.Where(level => MapLevelTypeHelper.IsStory(level.LevelType) && level.LevelType != MapLevelType.StoryEndless).Sum(_ => 3);
        if (chapter.MaxStars > stars)
            report.Fault(ChaptersFile, chapter.Key, $"{chapter.Key} counts {chapter.MaxStars} stars, but its levels give only {stars}");
        if (chapter.StepRewards.Sum(step => step.MaxProgress) > chapter.MaxStars)
            report.Fault(ChaptersFile, chapter.Key, $"the step rewards of {chapter.Key} need more stars than it counts");

        // The flags are grown from the level table, so a level's point is bound exactly when its scene draws it.
        var points = ChapterLandscape.Build(scene).GetComponent<StoryChapterPoints>()!;
        foreach (var level in levels.Where(level => points.GetPoint(level.ChapterPoint) is null))
            report.Fault(LevelsFile, level.Key, $"the map of {chapter.Key} has no point '{level.ChapterPoint}'");
    }

    private static void CheckLevel(CheckReport report, StoryLevelSetting level)
    {
        if (StoryMapSetting.GetChapterSetting(level.ChapterKey) is null)
            report.Fault(LevelsFile, level.Key, $"there is no chapter '{level.ChapterKey}'");
        if (level.Map is null || level.GameScenario is null)
            report.Fault(LevelsFile, level.Key, $"{level.Key} needs both a map and a scenario");
        else
            ScenariosCheck.CheckOnMap(report, level.GameScenario, level.Map);
        foreach (var key in new[] { level.NextLevel.Key, level.CompleteAccessLevelKey }.Where(key => !string.IsNullOrEmpty(key) && StoryMapSetting.GetLevelSetting(key) is null))
            report.Fault(LevelsFile, level.Key, $"there is no level '{key}'");
        foreach (var key in new[] { level.FirstLoot, level.DefaultLoot, level.TwoStarsReward, level.ThreeStarsReward }.Where(key => key != "" && !IsLoot(key)))
            report.Fault(LevelsFile, level.Key, $"the loot '{key}' of {level.Key} is no loot");
        if (!MapLevelTypeHelper.IsStory(level.LevelType))
            report.Fault(LevelsFile, level.Key, $"{level.Key} is no story level");
    }

    private static void CheckBosses(CheckReport report, MapLevelUIStorage bosses)
    {
        foreach (var row in bosses.MapLevelUIData)
        {
            if (StoryMapSetting.GetLevelSetting(row.LevelKey) is null)
                report.Fault(BossesFile, row.LevelKey, $"there is no level '{row.LevelKey}'");
            if (row.BossKey != "" && Cards.GetCardSetting(row.BossKey) is null)
                report.Fault(BossesFile, row.LevelKey, $"the boss '{row.BossKey}' is no card");
            // A figure is the model named last in its path.
            if (row.BossView is { } view && (!Enum.TryParse<EntityKey>(Path.GetFileName(view.PrefabKey), out var key) || Models.Build(key) is null))
                report.Fault(BossesFile, row.LevelKey, $"the boss figure '{view.PrefabKey}' names no model");
        }
    }

    private static bool IsLoot(string? key) => LootSettings.GetRandomGroup(key) is not null || Cards.GetCardSetting(key) is not null;
}
