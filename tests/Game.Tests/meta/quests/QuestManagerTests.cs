/*
 * Checks the life of a quest from progress to payment: cards raise it, a full one becomes
 * completed, a claim pays it, and that claim opens the quest waiting on it. The tests load a small
 * table into the static settings first, then build a profile on it, send cards through ItemAdded
 * and look the quest up by key. The remaining checks cover which saved states survive loading and
 * when timer periods end.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class QuestManagerTests : QuestsTest
{
    /// <summary>
    /// Then names Towers in its activation cell, so it stays shut until Towers is claimed.
    /// </summary>
    private const string MainRows = """
        Towers,,Main,,,,GetCardOfType,Tower,10,D,SoftCurrency,100,,,,
        EpicTowers,,Main,,,,GetRarityType,"Tower,Epic",1,D,SoftCurrency,1,,,,
        Then,,Main,,,Towers,UpgradeCard,,1,D,SoftCurrency,1,,,,
        Empty,,Main,,,,GetCardOfType,,5,D,Nothing,1,,,,
        """;

    [Fact]
    public void Cards_advance_the_quests_whose_parameters_they_fit_up_to_the_top_and_no_further()
    {
        LoadQuests(MainRows);
        var profile = StartedProfile();
        var towers = QuestOf(profile, "Towers");

        profile.QuestManager.ItemAdded(Cards.CreateCard("TowerSentry", 8)!);
        profile.QuestManager.ItemAdded(Cards.CreateCard("MagicFireball", 5)!);
        // The fireball is no Tower, so only the sentry's 8 count, two short of the goal.
        Assert.Equal((8, QuestStatus.Active), (towers.Progress, towers.Status));

        profile.QuestManager.ItemAdded(Cards.CreateCard("TowerFrost", 5)!);
        profile.QuestManager.ItemAdded(Cards.CreateCard("TowerFrost", 5)!);
        // The two fives would make 18, but progress stops at 10. EpicTowers needs a single fitting
        // card and is still active, so none of these met both of its words.
        Assert.Equal((10, QuestStatus.Completed), (towers.Progress, towers.Status));
        Assert.Equal(QuestStatus.Active, QuestOf(profile, "EpicTowers").Status);
    }

    [Fact]
    public void A_quest_pays_once_and_only_when_completed()
    {
        LoadQuests(MainRows);
        var profile = StartedProfile();

        Assert.Null(profile.QuestManager.ClaimReward("Towers", silent: false));
        profile.QuestManager.ItemAdded(Cards.CreateCard("TowerSentry", 10)!);
        // Read before the claim, so the sum at the end shows one payment of 100 across the claim,
        // the repeat and the reload.
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];

        Assert.Single(profile.QuestManager.ClaimReward("Towers", silent: false)!);
        Assert.Null(profile.QuestManager.ClaimReward("Towers", silent: false));
        var reloaded = StartedProfile(Reload(profile));
        Assert.Null(reloaded.QuestManager.ClaimReward("Towers", silent: true));

        Assert.Equal(coins + 100, reloaded.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(QuestStatus.RewardClaimed, QuestOf(reloaded, "Towers").Status);
    }

    [Fact]
    public void A_quest_opened_by_another_opens_only_once_that_one_is_claimed()
    {
        LoadQuests(MainRows);
        var profile = StartedProfile();
        profile.QuestManager.ItemAdded(Cards.CreateCard("TowerSentry", 10)!);
        // A frame passes with Towers completed but unclaimed, which proves that completion alone
        // does not open the next quest.
        profile.Update();
        Assert.Equal(QuestStatus.NotActive, QuestOf(profile, "Then").Status);

        profile.QuestManager.ClaimReward("Towers", silent: false);
        profile.Update();

        Assert.Equal(QuestStatus.Active, QuestOf(profile, "Then").Status);
    }

    [Fact]
    public void A_saved_state_without_a_row_or_a_key_and_a_second_state_of_one_key_are_dropped_at_load()
    {
        LoadQuests(MainRows);
        var profile = NewProfile(data => data.Quests =
        [
            new() { Key = "Towers", Progress = 3, Status = QuestStatus.Active },
            new() { Key = "Gone", Status = QuestStatus.Active },
            new() { Key = null!, Status = QuestStatus.Active },
            new() { Key = "Towers", Progress = 9, Status = QuestStatus.Active },
        ]);

        // The first Towers state wins with its 3; the later one with 9 is dropped, not merged.
        Assert.Equal([("Towers", 3)], profile.Data.Quests!.Select(state => (state.Key, state.Progress)));
    }

    /// <summary>
    /// Weekly periods here end on a Friday noon and daily ones on the next noon. A moment exactly
    /// on the anchor is its own deadline, as the fourth row shows.
    /// </summary>
    [Theory]
    [InlineData("2030-03-10 09:00", 168, "2030-03-15 12:00")]
    [InlineData("2030-03-04 13:00", 24, "2030-03-05 12:00")]
    [InlineData("2030-03-04 11:00", 24, "2030-03-04 12:00")]
    [InlineData("2030-03-04 12:00", 24, "2030-03-04 12:00")]
    [InlineData("2030-03-31 13:00", 168, "2030-04-05 12:00")]
    public void Periods_end_on_the_noon_anchor(string now, int hours, string deadline)
    {
        var utc = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);

        var ticks = CategoryTimer.NextAnchor(utc, TimeSpan.FromHours(hours).Ticks);

        Assert.Equal(DateTime.Parse(deadline, System.Globalization.CultureInfo.InvariantCulture), new DateTime(ticks));
    }

    [Fact]
    public void A_period_timer_without_a_duration_leaves_its_quests_alone()
    {
        // Takes the place of the base class's timers with a daily timer of 0 hours.
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv("Key,Hours,IsUnique\nDailyQuestTimer,0,True\n"));
        Assert.True(TimersSettings.Init(timers));
        LoadQuests("Daily1,DailyQuestTimer,Daily,Common,Kill,,KillCreeps,,5,D,SoftCurrency,1,,,,", "Daily,Common,Kill\n");

        var profile = StartedProfile();
        profile.Update();

        Assert.Equal(QuestStatus.NotActive, QuestOf(profile, "Daily1").Status);
        Assert.Null(profile.Timers.GetUniqueTimerByKey("DailyQuestTimer"));
        ExpectError("has no duration");
    }
}
