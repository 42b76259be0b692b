/*
 * Checks the local PvP league: ranking, the payout for the player's place, and how bots catch up
 * when a saved profile is loaded. xUnit builds the class anew for each test, so the constructor
 * installs a fresh table with one 72-hour league and three bots every time. The tests then call
 * Update on a started profile before they read CurrentPvp. Advance moves the profile along with
 * the time, while Clock.Advance followed by Reload lets time pass unseen until the load.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class LocalPvpTests : QuestsTest
{
    /// <summary>
    /// The quotes keep each comma-separated list in one column; without them the row would have
    /// more cells than the header.
    /// </summary>
    private const string Leagues = """
        Key,Start,End,Duration,Chance,Players,Rewards,Chests
        League,2030-01-01 00:00:00,2031-01-01 00:00:00,72,1,4,"SoftCurrency,Essence","ChestA,ChestB"
        """;

    public LocalPvpTests()
    {
        var storage = new LocalPvpStorage
        {
            BotSettings =
            [
                Bot("Leader", PvPBotCategory.BlackHorse), Bot("Steady", PvPBotCategory.Average), Bot("Idle", PvPBotCategory.Looser),
            ],
        };
        Assert.True(storage.ParseDataFromCsv(Leagues));
        LocalPvpSettings.Init(storage);
    }

    [Fact]
    public void Equal_scores_rank_in_the_order_of_the_exchange_sort()
    {
        var (a, b, c) = (new PvpUser { Name = "A", Score = 5, CurRank = 0 }, new PvpUser { Name = "B", Score = 5, CurRank = 1 }, new PvpUser { Name = "C", Score = 7, CurRank = 2 });

        // An exchange sort swaps a place with a later one only when the later score is higher. C
        // with 7 trades places with A, and B with 5 does not pass the equal A, which gives C, B,
        // A; a stable sort would give C, A, B. The delta is new rank minus old, so C gets 0 - 2 =
        // -2.
        var board = LocalPvpManager.RankPvpUsers([a, b, c], updateDelta: true);

        Assert.Equal(["C", "B", "A"], board.Select(user => user.Name));
        Assert.Equal([-2, 0, 2], board.Select(user => user.RankDelta));
    }

    [Fact]
    public void A_league_is_made_with_the_player_and_bots_and_pays_the_players_place_once()
    {
        var profile = StartedProfile();
        profile.Update();
        var pvp = profile.PvpManager.CurrentPvp!;
        Assert.Equal(4, pvp.Users.Length);
        Assert.Equal("You", pvp.Users[0].Name);
        Assert.Equal(4, pvp.Users.Select(user => user.Name).Distinct().Count());
        profile.PvpManager.AddUserScore("You", 10_000);
        // A claim is refused while the league still runs, even for the leader.
        Assert.False(profile.PvpManager.TryClaimUserPvpReward(pvp, []));

        // 73 hours is one more than the Duration of 72, enough to complete the league but not to
        // replace it.
        Advance(profile, TimeSpan.FromHours(73));
        Assert.Equal(LocalPvpManager.ActivityState.Completed, pvp.ActivityState);
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        var reward = new List<ICard>();

        Assert.True(profile.PvpManager.TryClaimUserPvpReward(pvp, reward));
        Assert.False(profile.PvpManager.TryClaimUserPvpReward(pvp, reward));
        Advance(profile, TimeSpan.FromHours(25));

        Assert.Single(reward);
        // Coins are compared only after the cooldown, so a second payout made when the league is
        // replaced would show up here as well.
        Assert.Equal(coins + 1, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.NotSame(pvp, profile.PvpManager.CurrentPvp);
    }

    [Fact]
    public void A_completed_league_left_unclaimed_is_paid_once_after_the_cooldown()
    {
        var profile = StartedProfile();
        profile.Update();
        profile.PvpManager.AddUserScore("You", 10_000);
        Advance(profile, TimeSpan.FromHours(73));
        // The completed league is kept in a variable because CurrentPvp may return another one
        // after the cooldown.
        var pvp = profile.PvpManager.CurrentPvp!;
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];

        Advance(profile, TimeSpan.FromHours(25));
        Assert.False(profile.PvpManager.TryClaimUserPvpReward(pvp, []));

        Assert.Equal(coins + 1, profile.Resources[PlayerResourceType.SoftCurrency]);
    }

    [Theory]
    [InlineData(5, LocalPvpManager.ActivityState.Active, false)]
    [InlineData(7, LocalPvpManager.ActivityState.Active, true)]
    [InlineData(7, LocalPvpManager.ActivityState.Completed, false)]
    public void Bots_catch_up_at_load_only_in_a_running_league_left_alone_for_six_minutes(int minutes, LocalPvpManager.ActivityState state, bool played)
    {
        var profile = StartedProfile();
        profile.Update();
        profile.PvpManager.CurrentPvp!.ActivityState = state;
        var scores = profile.PvpManager.CurrentPvp.Users.Sum(user => user.Score);

        // Only the clock moves here. Updating the profile as well would let the running league use
        // up the time before the load.
        Clock.Advance(TimeSpan.FromMinutes(minutes));
        var reloaded = Reload(profile);

        // Seven minutes is shorter than the 30-minute MinInterval in Bot, yet the sum has to grow.
        Assert.Equal(played, reloaded.PvpManager.CurrentPvp!.Users.Sum(user => user.Score) > scores);
    }

    [Fact]
    public void A_saved_league_whose_timer_is_gone_does_not_catch_up()
    {
        var profile = StartedProfile();
        profile.Update();
        var pvp = profile.PvpManager.CurrentPvp!;
        var scores = pvp.Users.Sum(user => user.Score);
        // An hour is well past the six-minute limit, so the missing timer is what holds the bots
        // back.
        profile.Timers.RemoveTimer(pvp.State.DurationTimerId);

        Clock.Advance(TimeSpan.FromHours(1));
        var reloaded = Reload(profile);

        Assert.Equal(scores, reloaded.PvpManager.CurrentPvp!.Users.Sum(user => user.Score));
    }

    private static PvpBotSetting Bot(string key, PvPBotCategory category) => new()
    {
        Key = key,
        Category = category,
        LeaderboardCurve = [[0, 0.5f], [1, 1]],
        MinPoints = 1,
        MaxPoints = 5,
        MinInterval = new(TimeSpan.FromMinutes(30).Ticks),
        MaxInterval = new(TimeSpan.FromHours(2).Ticks),
        MaxStartPoints = 10,
    };
}
