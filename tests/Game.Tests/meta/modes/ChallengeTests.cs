/*
 * Checks one-stage challenges, which pay for a won quest, and retention challenges, which pay for
 * days on which the game is started. Each test installs its challenge table before it starts a
 * profile, creates the manager and assigns it to that profile, and then lets CheckChallenges or
 * Update bring the states up to date. Time comes from the test's Clock, and a restart is played by
 * loading a saved profile with Reload and giving it a new manager. Claims are judged by coins,
 * saved flags and the manager's version.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class ChallengeTests : QuestsTest
{
    public ChallengeTests()
    {
        // The one quest that the win conditions refer to: it asks for a win of story level 3,
        // which the tests report through ProcessEvent.
        LoadQuests("Win3,,Challenge,,,,WinStoryLevel,,3,D,,1,,,,");
        var cards = NewCardsSettings();
        // Adds a loot box of coins to the usual cards, as a reward that can be paid. The table has
        // to be complete before Cards.Init installs it.
        Assert.True(cards.ParseCardsFromCsv(CardsCsv + "\nChestCoins,LootBox,Rare,SoftCurrency,False,False,0,,,,,,,"));
        Cards.Init(cards);
    }

    [Fact]
    public void A_won_challenge_pays_once_and_a_claim_that_cannot_pay_changes_nothing()
    {
        // Both challenges are won by the same quest, so the only difference at the claim is that
        // one names a reward card without settings.
        Challenges(new OneStageChallengeSetting { Key = "Broken", RewardCardKey = "NoSuchCard", WinConditions = [Quest("Win3")] },
            new OneStageChallengeSetting { Key = "Good", RewardCardKey = "ChestCoins", WinConditions = [Quest("Win3")] });
        var profile = StartedProfile();
        var manager = profile.OneStageChallenge = new OneStageChallengeManager(profile);
        manager.CheckChallenges();
        Assert.Equal(ChallengeActivityState.Active, manager.GetChallengeByKey("Good")!.ActivityState);
        Assert.False(manager.TryClaimChallengeReward("Good", out _));

        profile.QuestManager.ProcessEvent(QuestCondition.WinStoryLevel, null, 3);
        profile.Update();
        // Read after the win and before the claims, so that the difference at the end is the
        // reward alone.
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        var version = manager.Version;

        // A claim that cannot pay leaves no trace: no claimed flag, which would cost the player
        // the reward, and no new version.
        Assert.False(manager.TryClaimChallengeReward("Broken", out var none));
        Assert.Empty(none);
        Assert.False(manager.GetChallengeByKey("Broken")!.IsRewardsClaimed);
        Assert.Equal(version, manager.Version);
        ExpectError("No card settings for reward card NoSuchCard");

        Assert.True(manager.TryClaimChallengeReward("Good", out var reward));
        Assert.False(manager.TryClaimChallengeReward("Good", out _));
        var reloaded = StartedProfile(Reload(profile));
        var again = reloaded.OneStageChallenge = new OneStageChallengeManager(reloaded);
        reloaded.Update();
        // The claimed flag is part of the saved data, so a restart does not open the reward again.
        Assert.False(again.TryClaimChallengeReward("Good", out _));

        Assert.Single(reward);
        Assert.Equal(coins + 1, reloaded.Resources[PlayerResourceType.SoftCurrency]);
    }

    [Fact]
    public void The_halls_badge_is_about_the_trial_the_hall_shows_and_goes_once_it_is_looked_at()
    {
        var start = Clock.UtcNow.Ticks;
        // An earlier trial whose days are over comes first in the table and was never opened.
        Challenges(new OneStageChallengeSetting
        {
            Key = "Over",
            Category = ChallengeCategory.Hero,
            StartDateTicks = new() { Ticks = start - TimeSpan.FromDays(9).Ticks },
            EndDateTicks = new() { Ticks = start - TimeSpan.FromDays(2).Ticks },
            RewardCardKey = "ChestCoins",
            WinConditions = [Quest("Win3")],
        }, new OneStageChallengeSetting { Key = "Now", Category = ChallengeCategory.Hero, RewardCardKey = "ChestCoins", WinConditions = [Quest("Win3")] });
        var profile = StartedProfile();
        var manager = profile.OneStageChallenge = new OneStageChallengeManager(profile);
        manager.CheckChallenges();
        Assert.Equal("Now", manager.GetShownChallenge(ChallengeCategory.Hero)!.Key);
        Assert.Equal(1, profile.VisualNotifications.GetState(NotificationHolderTag.HeroChallengeTab).Count);

        // Marking the trial as seen refreshes the badge at once, with no update in between.
        manager.ChallengeUpdateIsSeen("Now");

        Assert.Equal(0, profile.VisualNotifications.GetState(NotificationHolderTag.HeroChallengeTab).Count);
    }

    [Fact]
    public void A_challenge_starts_strictly_after_its_start_tick_and_a_completed_one_outlives_its_dates()
    {
        var start = Clock.UtcNow.Ticks;
        Challenges(new OneStageChallengeSetting
        {
            Key = "Timed",
            StartDateTicks = new() { Ticks = start },
            EndDateTicks = new() { Ticks = start + TimeSpan.FromHours(1).Ticks },
            RewardCardKey = "ChestCoins",
            WinConditions = [Quest("Win3")],
        });
        var profile = StartedProfile();
        var manager = profile.OneStageChallenge = new OneStageChallengeManager(profile);
        manager.CheckChallenges();
        // The clock stands exactly on the start tick, and that is not yet enough to start.
        Assert.Equal(ChallengeActivityState.Inactive, manager.GetChallengeByKey("Timed")!.ActivityState);

        Clock.Advance(TimeSpan.FromMinutes(1));
        manager.CheckChallenges();
        Assert.Equal(ChallengeActivityState.Active, manager.GetChallengeByKey("Timed")!.ActivityState);
        profile.QuestManager.ProcessEvent(QuestCondition.WinStoryLevel, null, 3);
        profile.Update();

        // Two hours take the clock past the end, one hour after the start. The challenge was won
        // in time, so it stays completed and its reward can still be claimed.
        Advance(profile, TimeSpan.FromHours(2));
        Assert.Equal(ChallengeActivityState.Completed, manager.GetChallengeByKey("Timed")!.ActivityState);
        Assert.True(manager.TryClaimChallengeReward("Timed", out _));
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(16, 2)]
    [InlineData(30, 2)]
    [InlineData(0, 1)]
    [InlineData(365 * 24, 2)]
    public void Each_start_on_a_new_utc_date_counts_one_login_day(int hoursLater, int progress)
    {
        // The run lasts 400 days, so that it is still active in the case that starts again after
        // 365.
        Challenges(retention: new RetentionChallengeSetting { Key = "Logins", UseDuration = true, DurationHours = 24 * 400, RewardCardKeys = ["SoftCurrency", "SoftCurrency", "SoftCurrency"] });
        var profile = StartedProfile();
        profile.RetentionChallenge = new RetentionChallengeManager(profile);
        profile.Update();

        Clock.Advance(TimeSpan.FromHours(hoursLater));
        var reloaded = StartedProfile(Reload(profile));
        var manager = reloaded.RetentionChallenge = new RetentionChallengeManager(reloaded);
        reloaded.Update();

        Assert.True(manager.GetActiveChallenges(out var running));
        Assert.Equal(progress, running.Single().Progress);
    }

    [Fact]
    public void A_login_streak_that_starts_or_counts_a_new_day_tells_the_badges()
    {
        Challenges(retention: new RetentionChallengeSetting { Key = "Logins", UseDuration = true, DurationHours = 72, RewardCardKeys = ["SoftCurrency", "SoftCurrency", "SoftCurrency"] });
        var profile = StartedProfile();
        // The badge is read first, so that there is a state for the update to make stale. Starting
        // the run reports ChallengeUpdated; counting a further day, below, reports
        // RetentionChallengeUpdated.
        profile.VisualNotifications.GetState(NotificationHolderTag.ChallengeSideTab);
        profile.RetentionChallenge = new RetentionChallengeManager(profile);
        profile.Update();
        Assert.False(profile.VisualNotifications.IsValidTrigger(NotificationTrigger.ChallengeUpdated));

        Clock.Advance(TimeSpan.FromDays(1));
        var reloaded = StartedProfile(Reload(profile));
        reloaded.VisualNotifications.GetState(NotificationHolderTag.ChallengeSideTab);
        reloaded.RetentionChallenge = new RetentionChallengeManager(reloaded);
        reloaded.Update();
        Assert.False(reloaded.VisualNotifications.IsValidTrigger(NotificationTrigger.RetentionChallengeUpdated));
    }

    [Fact]
    public void A_login_day_is_claimed_once_and_the_rest_is_paid_when_the_run_ends()
    {
        Challenges(retention: new RetentionChallengeSetting { Key = "Logins", UseDuration = true, DurationHours = 72, RewardCardKeys = ["SoftCurrency", "SoftCurrency", "SoftCurrency"] });
        var profile = StartedProfile();
        profile.RetentionChallenge = new RetentionChallengeManager(profile);
        profile.Update();
        Clock.Advance(TimeSpan.FromDays(1));
        var reloaded = StartedProfile(Reload(profile));
        var manager = reloaded.RetentionChallenge = new RetentionChallengeManager(reloaded);
        reloaded.Update();
        // Taken before any day is paid, so it is the base for both coins expected at the end.
        var coins = reloaded.Resources[PlayerResourceType.SoftCurrency];

        // Days are numbered from 0. Two starts have unlocked days 0 and 1, so day 2 is refused,
        // and day 1 can be claimed although day 0 is still open.
        Assert.False(manager.TryClaimReward("Logins", 2, out _));
        Assert.True(manager.TryClaimReward("Logins", 1, out var reward));
        Assert.False(manager.TryClaimReward("Logins", 1, out _));
        // Four days after the start the 72 hours are over. Ending the run pays day 0, which was
        // reached but not claimed, and with the claimed day 1 that makes 2 coins. Day 2 was never
        // reached and stays unpaid.
        Advance(reloaded, TimeSpan.FromDays(3));

        Assert.Single(reward!);
        Assert.Equal(coins + 2, reloaded.Resources[PlayerResourceType.SoftCurrency]);
        Assert.False(manager.GetActiveChallenges(out _));
        Assert.Equal([true, true, false], reloaded.Data.RetentionChallenges!.Single().IsRewardClaimed!);
        Assert.Equal(ChallengeActivityState.Passed, reloaded.Data.RetentionChallenges!.Single().ActivityState);
    }

    [Fact]
    public void A_challenge_table_reads_back_from_its_interchange_form()
    {
        var text = ChallengesStorage.ToText([new OneStageChallengeSetting { Key = "A", Category = ChallengeCategory.Hero, WinConditions = [Quest("Win3")] }]);

        var read = ChallengesStorage.ParseDataFromTextAsset<OneStageChallengeSetting>(text)!.Single();

        // A start date that was not set is written as the smallest long, and the end date as the
        // last tick of DateTime. Both must survive the trip, or an open challenge would get a
        // limit.
        Assert.Contains("\"Ticks\": -9223372036854775808", text);
        Assert.Equal((ChallengeCategory.Hero, long.MinValue, DateTime.MaxValue.Ticks, "Win3"), (read.Category, read.StartDateTicks.Ticks, read.EndDateTicks.Ticks, read.WinConditions.Single().Key));
    }

    [Fact]
    public void Both_kinds_drop_a_saved_challenge_whose_row_left_the_table_and_mark_a_live_one_seen()
    {
        ChallengesSettings.Init(new ChallengesStorage
        {
            OneStageChallenges = [new OneStageChallengeSetting { Key = "Kept", RewardCardKey = "ChestCoins", WinConditions = [Quest("Win3")] }],
            RetentionChallenges = [new RetentionChallengeSetting { Key = "Logins", UseDuration = true, DurationHours = 72, RewardCardKeys = ["SoftCurrency", "SoftCurrency"] }],
        });
        var profile = StartedProfile();
        // The saved rows are put in place before the managers are created, so that the managers
        // meet keys that the table does not know.
        profile.Data.Challenges = [new OneStageChallengeState { Key = "Gone" }];
        profile.Data.RetentionChallenges = [new RetentionChallengeState { Key = "GoneToo" }];
        var oneStage = profile.OneStageChallenge = new OneStageChallengeManager(profile);
        var retention = profile.RetentionChallenge = new RetentionChallengeManager(profile);
        profile.Update();
        profile.QuestManager.ProcessEvent(QuestCondition.WinStoryLevel, null, 3);
        profile.Update();
        // Read after the last update, so that the rise by exactly one for each manager comes from
        // the seen marks alone.
        var versions = (oneStage.Version, retention.Version);

        oneStage.ChallengeUpdateIsSeen("Kept");
        retention.ChallengeUpdateIsSeen("Logins");

        Assert.Equal(["Kept"], profile.Data.Challenges!.Select(state => state.Key));
        Assert.Equal(["Logins"], profile.Data.RetentionChallenges!.Select(state => state.Key));
        Assert.True(profile.Data.Challenges!.Single().IsViewed && profile.Data.RetentionChallenges!.Single().IsViewed);
        Assert.Equal((versions.Item1 + 1, versions.Item2 + 1), (oneStage.Version, retention.Version));
    }

    private static ChallengeCondition Quest(string key) => new() { IsQuest = true, Key = key };

    /// <summary>
    /// Installs a table with just these one-stage challenges; the overload below does the same for
    /// a single retention challenge. Each call initialises the settings anew, so a test that needs
    /// both kinds has to build the storage itself.
    /// </summary>
    private static void Challenges(params OneStageChallengeSetting[] oneStage) => ChallengesSettings.Init(new ChallengesStorage { OneStageChallenges = oneStage });

    private static void Challenges(RetentionChallengeSetting retention) => ChallengesSettings.Init(new ChallengesStorage { RetentionChallenges = [retention] });
}
