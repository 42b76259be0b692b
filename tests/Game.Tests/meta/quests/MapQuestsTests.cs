/*
 * Checks the same links between quests, events and the campaign as seen from the quest side, with
 * a small hand-written map in place of the real one. Started attaches that map to a new profile
 * before starting it. The tests then report wins and starts directly to the quest manager, or move
 * the clock past an event's start and end and look at which grinds the map was asked to hold.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The quests and events that hang on the campaign map, over a map of two levels and any grinds asked for.</summary>
public sealed class MapQuestsTests : QuestsTest
{
    private readonly Map _map = new();

    [Fact]
    public void Victories_advance_story_grind_and_hard_mode_quests_by_the_levels_kind()
    {
        LoadQuests("""
            Story,,Main,,,,WinStoryLevel,Level1,5,D,SoftCurrency,1,,,,
            Max,,Main,,,,WinMaxStoryLevel,,5,D,SoftCurrency,1,,,,
            Normal,,Main,,,,WinGrindLevel,GrindNormal,5,D,SoftCurrency,1,,,,
            Hard,,Main,,,,WinHardMode,GrindNormal,5,D,SoftCurrency,1,,,,
            Try,,Main,,,,TryMaxStoryLevel,,5,D,SoftCurrency,1,,,,
            Start,,Main,,,,StartLevel,GrindNormal,5,D,SoftCurrency,1,,,,
            """);
        var profile = Started();
        // This makes Level1 the furthest story level, the one that the Max and Try quests count.
        profile.Data.MaxStoryLevel = "Level1";

        profile.QuestManager.WinStoryLevel(new GameResult { LevelKey = "Level1", HardnessLevel = -1 });
        // The same grind is won twice: hardness -1 counts for Normal and hardness 2 for Hard, so
        // each ends at 1.
        profile.QuestManager.WinGrindLevel(new GameResult { LevelKey = "7", HardnessLevel = -1 });
        profile.QuestManager.WinGrindLevel(new GameResult { LevelKey = "7", HardnessLevel = 2 });
        // Level2 is completed and is not the furthest level, so only the start of Level1 advances
        // Try.
        profile.QuestManager.StartLevel("Level2");
        profile.QuestManager.StartLevel("Level1");
        profile.QuestManager.StartLevel(nameof(MapLevelType.GrindNormal));

        Assert.Equal([1, 1, 1, 1, 1, 1], new[] { "Story", "Max", "Normal", "Hard", "Try", "Start" }.Select(key => QuestOf(profile, key).Progress));
    }

    [Fact]
    public void An_event_opens_its_grind_while_it_runs_and_takes_it_away_at_its_end()
    {
        var table = new GameEventsSetting();
        Assert.True(table.LoadEventsFromCsv("K,T,S,E,H,Shop,C,R,L,D,Co,A,I,Ar\nFair,Basic,2030-03-04 10:00:00,2030-03-05 10:00:00,,,,,GrindEvent,,,,,"));
        GameEventsSetting.Init(table);
        var profile = Started();

        Advance(profile, TimeSpan.FromHours(1));
        Assert.Contains(MapLevelType.GrindEvent, _map.Grinds);
        // Emptying the list imitates a grind that has been used up. A story win during the event
        // must then ask for it again.
        _map.Grinds.Clear();
        profile.GameEvents.AfterWinStoryLevel(null);
        Assert.Contains(MapLevelType.GrindEvent, _map.Grinds);

        Advance(profile, TimeSpan.FromDays(1));
        Assert.Empty(_map.Grinds);
    }

    private PlayerProfile Started()
    {
        var profile = NewProfile();
        profile.MapLinks = _map;
        return StartedProfile(profile);
    }

    private sealed class Map : IMapLinks
    {
        public List<MapLevelType> Grinds { get; } = [];

        /// <summary>
        /// Level1 is open and not yet won, Level2 is won, and "7" is a grind. Other keys give null,
        /// meaning that the map does not know the level.
        /// </summary>
        public MapLevelInfo? GetLevelInfo(string? levelKey) => levelKey switch
        {
            "Level1" => new MapLevelInfo(Accessible: true, Completed: false, MapLevelType.StoryNormal),
            "Level2" => new MapLevelInfo(Accessible: true, Completed: true, MapLevelType.StoryNormal),
            "7" => new MapLevelInfo(Accessible: true, Completed: false, MapLevelType.GrindNormal),
            _ => null,
        };

        public bool HasActiveGrind(MapLevelType levelType) => Grinds.Contains(levelType);

        public bool CanCreateGrind(MapLevelType levelType) => true;

        /// <summary>
        /// Removing before adding keeps at most one entry per type, so a single RemoveGrind is
        /// enough to clear it.
        /// </summary>
        public void ActivateGrind(MapLevelType levelType)
        {
            Grinds.Remove(levelType);
            Grinds.Add(levelType);
        }

        public void RemoveGrind(MapLevelType levelType) => Grinds.Remove(levelType);
    }
}
