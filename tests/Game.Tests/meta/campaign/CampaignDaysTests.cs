/*
 * Plays the shipped campaign tables through many restarts and checks that rewards and progress
 * match after each. One test wins a story level and the current grinds daily while keeping its own
 * ledger of hard currency; the other goes round the three open world levels and follows their
 * difficulty. Both open a hand-made profile with a single accessible level. They then rely on
 * NextStart, which saves, restarts, reads the tables again and reopens the stored profile, so
 * Profile is a new object afterwards.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests.Meta.Campaign;

/// <summary>The campaign over the shipped tables, played day by day and started again from the saved text each day.</summary>
public sealed class CampaignDaysTests : ProfileTest
{
    public CampaignDaysTests() => ReadShippedTables();


    /// <summary>
    /// The order matters: the save must come before Restart or the day's progress is lost, and the
    /// tables must be in place before Open builds a profile on them.
    /// </summary>
    private void NextStart()
    {
        Core.SaveIfChanged();
        Restart();
        ReadShippedTables();
        Open(StoredProfile());
    }

    [Fact]
    public void Thirty_days_of_story_and_grind_wins_pay_each_win_once_and_keep_all_progress_over_restarts()
    {
        Open(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Chapters = [new StoryChapterState { Key = "Chapter1", Status = StoryChapterStatus.NewAccessible }],
            Levels = [new StoryLevelState { Key = "Level1_1", Accessible = true, New = true }],
        });
        RunFrames(2);
        var (grindsWon, allGranted) = (0, 0L);
        for (var day = 0; day < 30; day++)
        {
            var map = Profile.Map;
            var before = HardCurrency();
            var granted = 0L;

            // Once every accessible level has been won, Level1_1 is replayed, so each day still
            // has a story win to account for.
            var story = map.GetLevelsForChapter("Chapter1").FirstOrDefault(level => level.Accessible && level.WinsCount == 0)
                ?? map.GetLevel("Level1_1")!;
            Assert.True(map.StartGame(new BattleSessionProfile { LevelKey = story.Key, MapLevelType = story.Type }, restart: false));
            // The lives left run through 5, 10, 15 and 20 and start over on day 4, so wins of
            // different quality are recorded.
            granted += HardCurrency(map.WinLevel(Won(story.Key, lives: day % 4 * 5 + 5)).Loot);

            // Walks a copy, because each win completes a grind and may alter the list.
            foreach (var grind in map.GetCurrentGrinds().ToList())
            {
                Assert.True(map.StartGame(new BattleSessionProfile { LevelKey = grind.Key, MapLevelType = grind.Type }, restart: false));
                Assert.NotNull(grind.GetScenario());
                granted += HardCurrency(map.WinLevel(Won(grind.Key, lives: 20)).Loot);
                Assert.True(grind.Completed);
                grindsWon++;
            }

            allGranted += granted;

            // The balance may differ from the morning's only by the loot the wins returned, so a
            // win paid twice or not at all shows up here.
            Assert.Equal(before + granted, HardCurrency());
            var wins = Profile.Data.Levels!.ToDictionary(level => level.Key, level => (level.WinsCount, level.Stars));
            var grinds = map.GetCurrentGrinds().Select(grind => grind.Key).Order().ToList();
            RunFrames(3);
            NextStart();

            Assert.Equal(before + granted, HardCurrency());
            Assert.Equal(wins, Profile.Data.Levels!.ToDictionary(level => level.Key, level => (level.WinsCount, level.Stars)));
            Assert.Equal(grinds, Profile.Map.GetCurrentGrinds().Select(grind => grind.Key).Order());
            Assert.Equal(Profile.Data.Grinds!.Count, Profile.Data.Grinds.Select(grind => grind.Id).Distinct().Count());
            // Time moves on after the comparisons, so a new day's changes cannot be mistaken for
            // something lost in the restart.
            Clock.Advance(TimeSpan.FromDays(1));
            RunFrames(2);
        }

        // Sixty wins in thirty days means an average of two grinds a day, which proves the grinds
        // kept being renewed.
        Assert.True(grindsWon >= 60, "grinds won: " + grindsWon);
        Assert.True(allGranted > 0);
        Assert.All(Profile.Map.GetLevelsForChapter("Chapter1"), level => Assert.True(level.WinsCount > 0));
        Assert.True(Profile.Map.GetChapter("Chapter1")!.Status.HasFlag(StoryChapterStatus.Won));
        Assert.InRange(Profile.Map.GetChapter("Chapter1")!.Stars, 1, 18);
        Assert.All(Enum.GetValues<PlayerResourceType>().Where(type => type < PlayerResourceType._Count), type => Assert.True(Profile.Resources[type] >= 0));
        // An idle profile must keep its version; 60 frames without play would reveal something
        // that marks it as changed over and over.
        var version = Profile.Version;
        RunFrames(60);
        Assert.Equal(version, Profile.Version);
    }

    [Fact]
    public void The_open_worlds_ring_climbs_one_step_a_lap_and_keeps_it_over_restarts()
    {
        Open(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Chapters = [new StoryChapterState { Key = "ChapterOpenWorld", Status = StoryChapterStatus.NewAccessible }],
            Levels = [new StoryLevelState { Key = "LevelOpenWorld_1", Accessible = true, New = true }],
        });
        RunFrames(2);
        var played = new List<(string, int)>();
        for (var lap = 0; lap < 3; lap++)
        {
            foreach (var key in (string[])["LevelOpenWorld_1", "LevelOpenWorld_2", "LevelOpenWorld_3"])
            {
                var level = Profile.Map.GetLevel(key)!;
                Assert.True(level.Accessible, key + " is open on lap " + lap);
                // Difficulty is noted before the win, since winning is what closes the level and
                // prepares its next lap.
                played.Add((key, level.Difficulty));
                Assert.True(Profile.Map.StartGame(new BattleSessionProfile { LevelKey = key, MapLevelType = level.Type }, restart: false));
                Profile.Map.WinLevel(Won(key, lives: 20));
                Assert.False(Profile.Map.GetLevel(key)!.Accessible);
                NextStart();
            }
        }

        var first = played[0].Item2;
        // The starting value is read from the first level played, so the test does not depend on
        // the shipped number. If it were 5, the nine entries would be 5, 5, 5, 6, 6, 6, 7, 7, 7,
        // and the first level would then wait at 8.
        Assert.Equal([first, first, first, first + 1, first + 1, first + 1, first + 2, first + 2, first + 2], played.Select(level => level.Item2));
        Assert.Equal(first + 3, Profile.Map.GetLevel("LevelOpenWorld_1")!.Difficulty);
    }

    private static GameResult Won(string key, int lives) => new() { LevelKey = key, IsVictory = true, StartLives = 20, Lives = lives, HardnessLevel = -1 };

    private long HardCurrency() => Profile.Resources[PlayerResourceType.HardCurrency];

    /// <summary>
    /// Missing loot counts as zero. A card must both name hard currency and be of a resource type,
    /// so other kinds of card do not enter the sum.
    /// </summary>
    private static long HardCurrency(IEnumerable<ICard>? cards) =>
        (cards ?? []).Where(card => card.ResourceType == PlayerResourceType.HardCurrency && CardTypeHelper.IsResource(card.CardType)).Sum(card => (long)card.Amount);
}
