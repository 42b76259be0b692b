using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

/// <summary>
/// A new player's first days, played by the season through the game's own start-up and its daily restarts, with every
/// battle fought and nothing put into the profile by hand.
/// </summary>
public sealed class SeasonTests
{
    [Fact]
    public void Five_days_lose_nothing_in_restarts_grant_nothing_twice_never_go_negative_and_repeat_for_their_seed()
    {
        using var first = new TempFolder();
        using var again = new TempFolder();

        var season = Play(first.Path, days: 5);
        var repeated = Play(again.Path, days: 2);

        Assert.True(season.Faults.Count == 0, string.Join('\n', season.Faults.Take(10)));
        Assert.Equal(season.Tables[1], repeated.Tables[1]);
        Assert.Equal(season.Days.Take(2).Select(day => day.Text()), repeated.Days.Select(day => day.Text()));
        Assert.Equal(season.Played.Take(repeated.Played.Count).Select(battle => battle.CsvRow()), repeated.Played.Select(battle => battle.CsvRow()));

        var ledger = season.Ledger;
        foreach (var (group, name) in new[]
        {
            (SeasonTable.Level, "Level1_1"), (SeasonTable.Mode, "GrindNormal"), (SeasonTable.Reward, "quest"), (SeasonTable.Reward, "player level"),
            (SeasonTable.Reward, "level loot"), (SeasonTable.Spent, "card level"), (SeasonTable.Spent, "talent"), (SeasonTable.Spent, "shop item"),
            (SeasonTable.Window, "LevelBriefing"), (SeasonTable.Window, "City"), (SeasonTable.Window, "GameStart"),
            // Lessons on the map, in the town and inside battles, and stories told inside a battle as it starts.
            (SeasonTable.Lesson, "TutorialLevel1_1"), (SeasonTable.Lesson, "TutorialLevel1_6"), (SeasonTable.Lesson, "TutorialDeckLevel1_2"),
            (SeasonTable.Lesson, "TutorialCity"), (SeasonTable.Lesson, "TutorialGrindSkip"), (SeasonTable.Lesson, "Tutorial_Talents_1"),
            (SeasonTable.Scene, "TutorialLevel1_1_2"), (SeasonTable.Scene, "Chapter2Start"),
            // A lesson that enters its battle from the map, one that its trigger only starts, and the older battle's
            // tower menu, which the player opens for some of its raises.
            (SeasonTable.Lesson, "TutorialChapterMap"), (SeasonTable.Lesson, "TutorialLevel1_5_Towers"), (SeasonTable.Window, "GameTower"),
            // Now and then a battle is left through its menu.
            (SeasonTable.Window, "Setting"), (SeasonTable.BattleMenu, "quit"),
        })
            Assert.True(ledger.Met(group, name), $"no {group}: {name} in five days");
        Assert.Empty(ledger.Rows.Where(row => row.Group == SeasonTable.LessonStuck).Select(row => row.Name));
        Assert.True(season.Played.Count >= 5 * 3, $"only {season.Played.Count} battles in five days");
        // In the first chapter's lessons the keep cannot fall: it is given lives past any count that a level starts with.
        Assert.All(season.Played, battle => Assert.InRange(battle.Outcome.Lives, 0,
            battle.Level.StartsWith("Level1_", StringComparison.Ordinal) ? LevelTutorial.BaseHealth : battle.Outcome.StartLives));
        Assert.True(File.Exists(Path.Combine(first.Path, "day5", BattleVerb.ProfileFile)));
        // Each story level's first battle keeps the profile it was fought with, on the day it was fought, and only then.
        var firstFought = season.Played.Where(battle => Enum.TryParse<MapLevelType>(battle.Type, out var type) && MapLevelTypeHelper.IsStory(type))
            .GroupBy(battle => battle.Level).Select(level => $"day{level.First().Day}/{level.Key}{BattleVerb.FirstDeckSuffix}").Order(StringComparer.Ordinal);
        var kept = Directory.GetFiles(first.Path, "*" + BattleVerb.FirstDeckSuffix, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(first.Path, path).Replace('\\', '/')).Order(StringComparer.Ordinal);
        Assert.Equal(firstFought, kept);
        // The whole saved game of each day, for ./dev play, and the first week's coins both earned and spent.
        Assert.True(File.Exists(Path.Combine(first.Path, "day5", Season.StoreFile)));
        Assert.True(season.Flows.Of(1, nameof(PlayerResourceType.SoftCurrency)) is { Earned: > 0, Spent: > 0 });
        Assert.Empty(ledger.Rows.Where(row => row.Group == SeasonTable.DeadEnd).Select(row => row.Name));
    }

    [Fact]
    public void Flows_sum_each_currency_by_week_and_leave_out_the_counters_that_the_game_resets_itself()
    {
        var flows = new Flows();
        flows.Add(1, PlayerResourceType.SoftCurrency, 100);
        flows.Add(7, PlayerResourceType.SoftCurrency, -30);
        flows.Add(8, PlayerResourceType.SoftCurrency, 50);
        flows.Add(8, PlayerResourceType.CommonDust, 20);
        flows.Add(3, PlayerResourceType.DailyQuestPoint, 60);
        flows.Add(3, PlayerResourceType.Exp, 500);

        Assert.Equal((100L, 30L), flows.Of(1, nameof(PlayerResourceType.SoftCurrency)));
        Assert.Equal((50L, 0L), flows.Of(2, nameof(PlayerResourceType.SoftCurrency)));
        Assert.Equal(["CommonDust", "SoftCurrency"], flows.Currencies);
        Assert.Equal([(2, "CommonDust", 20L), (2, "SoftCurrency", 50L)], flows.Unspent());
        Assert.Equal(2, flows.Weeks);
    }

    [Fact]
    public void A_new_card_takes_the_weakest_slot_for_two_battles_then_the_next_new_card_has_its_turn()
    {
        var owned = new HashSet<string> { "Sentry", "Frost", "Mortar", "Web", "Block", "Quake" };
        string? Owned(string key) => owned.Contains(key) ? key : null;
        var trials = new List<DeckTrial> { new("Web", DeckType.Towers), new("Quake", DeckType.Magic), new("Gone", DeckType.Towers), new("Block", DeckType.Towers) };
        List<string> Towers(int played, bool keepLast = false)
        {
            List<string> deck = ["Sentry", "Frost", "Mortar"];
            DeckTrial.Apply(trials, DeckType.Towers, deck, Owned, size: 3, keepLast, played);
            return deck;
        }

        Assert.Equal(["Sentry", "Frost", "Web"], Towers(10));
        Assert.Equal(["Sentry", "Web", "Mortar"], Towers(11, keepLast: true));
        // After two battles the card goes back; one no longer owned is passed over; the next takes its turn from now.
        Assert.Equal(["Sentry", "Frost", "Block"], Towers(12));
        Assert.Equal(["Sentry", "Frost", "Block"], Towers(13));
        Assert.Equal(["Sentry", "Frost", "Mortar"], Towers(14));
        Assert.DoesNotContain(trials, trial => trial.Deck == DeckType.Towers);

        // The spell deck's trial waited for its own deck; a card already chosen keeps its slot and needs no other.
        List<string> spells = ["Quake"];
        DeckTrial.Apply(trials, DeckType.Magic, spells, Owned, size: 1, keepLast: false, played: 14);
        Assert.Equal(["Quake"], spells);
        Assert.Equal(14, Assert.Single(trials).From);
    }

    [Fact]
    public void A_met_row_shows_how_it_was_counted_and_a_never_row_its_reason_but_not_the_other_way_round()
    {
        var ledger = new Ledger { Day = 4 };
        ledger.Expect("lesson played", "Badge", "its badge never showed");
        ledger.Expect("lesson played", "Plain", "its trigger never fired");
        ledger.Expect("card used in battle", "Rune", "no tower was built where it lay");
        ledger.Meet("lesson played", "Badge");
        ledger.Note("lesson played", "Badge", "counted by its badge");
        ledger.Meet("card used in battle", "Rune", 3);

        var lines = ledger.Table().Split('\n');
        Assert.Matches(@"^lesson played: Badge +4 +1  \(counted by its badge\)$", lines.Single(line => line.Contains("Badge")));
        Assert.Matches(@"^lesson played: Plain +never  \(its trigger never fired\)$", lines.Single(line => line.Contains("Plain")));
        Assert.Matches(@"^card used in battle: Rune +4 +3$", lines.Single(line => line.Contains("Rune")).TrimEnd('\r'));
        Assert.Contains("card used in battle,Rune,4,3,\n", ledger.Csv());
    }

    private static Season Play(string folder, int days)
    {
        var season = new Season(new SeasonOptions { Days = days, Seed = 3, Out = folder });
        season.Run();
        return season;
    }
}
