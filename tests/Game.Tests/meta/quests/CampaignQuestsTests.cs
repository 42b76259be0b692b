/*
 * Plays battles through the real campaign map and checks what they do to quests and to an event's
 * grind level. Tables are loaded first, since the profile is created and started from them; then
 * each battle goes through StartGame and WinLevel, which must advance the quests without the test
 * calling the quest manager.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Meta.Campaign;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The quests and events that hang on the campaign, over the small campaign of <see cref="CampaignTest"/>.</summary>
public sealed class CampaignQuestsTests : CampaignTest
{
    /// <summary>
    /// The order matches the expected progress array in the battle test, so a key added here needs
    /// its number added at the same position there.
    /// </summary>
    private static readonly string[] QuestKeys = ["Story", "Max", "Normal", "Hard", "Try", "Start", "Tries"];

    [Fact]
    public void Battles_advance_story_grind_and_hard_mode_quests_by_the_levels_kind()
    {
        QuestTables.Load("""
            Story,,Main,,,,WinStoryLevel,L1,5,D,SoftCurrency,1,,,,
            Max,,Main,,,,WinMaxStoryLevel,,5,D,SoftCurrency,1,,,,
            Normal,,Main,,,,WinGrindLevel,GrindNormal,5,D,SoftCurrency,1,,,,
            Hard,,Main,,,,WinHardMode,GrindNormal,5,D,SoftCurrency,1,,,,
            Try,,Main,,,,TryMaxStoryLevel,,5,D,SoftCurrency,1,,,,
            Start,,Main,,,,StartLevel,GrindNormal,5,D,SoftCurrency,1,,,,
            Tries,,Main,,,,TryHardMode,GrindNormal,5,D,SoftCurrency,1,,,,
            """);
        var profile = NewPlayer();
        profile.Start();
        profile.Update();
        var l1 = profile.Map.GetLevel("L1")!;

        Assert.True(profile.Map.StartGame(Session(l1), restart: false));
        profile.Map.WinLevel(Result("L1"));
        Assert.True(profile.Map.StartGame(Session(l1), restart: false));
        var grind = profile.Map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindNormal);
        Assert.True(profile.Map.StartGame(Session(grind, hardness: 0), restart: false));
        profile.Map.WinLevel(Result(grind.Key, hardness: 0));
        // The grind is looked up again after the win, so the second battle uses whichever one is
        // current by then.
        var next = profile.Map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindNormal);
        Assert.True(profile.Map.StartGame(Session(next), restart: false));
        profile.Map.WinLevel(Result(next.Key));

        // Two grinds are started, so Start reaches 2. The one at hardness 0 counts for Hard and
        // Tries, the other for Normal. L1 is started twice but won once, and Story, Max and Try
        // each stand at 1.
        Assert.Equal([1, 1, 1, 1, 1, 2, 1], QuestKeys
            .Select(key => profile.QuestManager.GetQuest(key)!.Progress));
    }

    [Fact]
    public void An_event_opens_its_grind_while_it_runs_and_takes_it_away_at_its_end()
    {
        // The event grind needs all three tables: a category row, a quota of one, and levels that
        // list GrindEvent among their types.
        LoadGrinds(CategoriesCsv + "\nGrindEvent,,1,Default,30,1,1,LootCoins,1,,1,,1,0,,,,False,,-1,,,,,", QuotaCsv + "\n,GrindEvent,1",
            GrindLevelsCsv.Replace("\"GrindNormal,GrindHard,EndlessTower\"", "\"GrindNormal,GrindHard,EndlessTower,GrindEvent\""));
        var table = new GameEventsSetting();
        Assert.True(table.LoadEventsFromCsv("K,T,S,E,H,Shop,C,R,L,D,Co,A,I,Ar\nFair,Basic,2030-03-04 10:00:00,2030-03-05 10:00:00,,,,,GrindEvent,,,,,"));
        GameEventsSetting.Init(table);
        var profile = NewPlayer();
        profile.Start();
        var before = EventGrind(profile);

        Frame(profile, TimeSpan.FromHours(1));
        Assert.True(profile.GameEvents.IsActive("Fair"));
        var during = EventGrind(profile);
        Assert.NotSame(before, during);
        Assert.NotNull(during);

        // The event was active an hour in and lasts exactly one day, so another day is sure to
        // reach its end.
        Frame(profile, TimeSpan.FromDays(1));
        Assert.False(profile.GameEvents.IsActive("Fair"));
        // The grind object kept from the event must itself be completed, not merely missing from
        // the current list.
        Assert.True(during!.Completed);
        Assert.Empty(profile.Data.GameEvents!);
    }

    private static GrindLevel? EventGrind(PlayerProfile profile) => profile.Map.GetCurrentGrinds().FirstOrDefault(grind => grind.Type == MapLevelType.GrindEvent);
}
