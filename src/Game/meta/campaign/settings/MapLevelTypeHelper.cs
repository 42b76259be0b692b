/*
 * Tests level types against fixed names, so an unlisted one such as EndlessTower is neither.
 */
namespace RirazOvuviru;

public static class MapLevelTypeHelper
{
    /// <summary>
    /// StoryEndless is 8, so a range of 1 to 3 would miss it.
    /// </summary>
    public static bool IsStory(MapLevelType type) =>
        type is MapLevelType.StoryNormal or MapLevelType.StoryHard or MapLevelType.StoryEpic or MapLevelType.StoryEndless;

    public static bool IsEvent(MapLevelType type) => type == MapLevelType.GrindEvent;
}
