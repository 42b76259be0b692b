using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>Each chapter's last level, its boss's battle, on its own map and in its own country, once the field is busy.</summary>
public sealed class ChapterBattleShot : IShot
{
    // The towers that the chapters bring, so that the field shows what a player of that day builds.
    private static readonly string[] Deck =
    [
        nameof(EntityKey.TowerSentry), nameof(EntityKey.TowerFrost), nameof(EntityKey.TowerChain),
        nameof(EntityKey.TowerAntiAir), nameof(EntityKey.TowerAstral), nameof(EntityKey.TowerFlamethrower),
    ];

    public string Name => "battle-chapter";

    public void Take(Stage stage)
    {
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        TestScenes.EnsureProfile(Deck);
        foreach (var chapter in StoryMapSetting.ChaptersKeys)
        {
            if (StoryMapSetting.GetLevelsForChapter(chapter)?.LastOrDefault(level => level.WinChapter) is not { Map: { } map, GameScenario: { } scenario } level)
                continue;
            BusyBattleShot.Play(stage, $"{Name}-{chapter}", level.Key, map, scenario.GetScenario(), level.StartCoins, scenario, crowd: 6);
        }
    }
}
