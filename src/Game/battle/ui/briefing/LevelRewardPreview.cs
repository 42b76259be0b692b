namespace RirazOvuviru;

/// <summary>What a level can give, as the briefing shows it before any star is added.</summary>
public static class LevelRewardPreview
{
    public static List<CardLootPreview> For(PlayerLootManager loot, IMapLevel level, int addStars = 0) => level switch
    {
        StoryLevel story => loot.GenerateRewardPreview(
            new StoryLevelLoot(story.Type, story.Difficulty, story.WinsCount, story.Stars, story.Setting.DefaultLoot,
                story.Setting.FirstLoot, story.Setting.TwoStarsReward, story.Setting.ThreeStarsReward),
            addStars),
        GrindLevel grind => loot.GenerateRewardPreview(PlayerStoryMap.LootOf(grind), addStars),
        _ => [],
    };
}
