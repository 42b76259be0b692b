/*
 * Checks how mines dig, wait and pay out, against a small table of two mines loaded before each
 * test. A test makes a profile, moves the shared clock and then calls an update, because a mine
 * takes in the passed time when it is updated or when its profile is opened. Collected loot is
 * compared as text of the form key:amount and against the wallet. Reloading the profile shows what
 * the saved data carries over.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class MinesTests : EconomyTest
{
    // Ten hours of mining, five of waiting; loot at 2, 5, 6 (which gives nothing) and 9 hours.
    private const string MinesCsv = """
        Key,Lifetime,Wait,MinCollect,Condition,Resource,Max,Reward,RewardHours,View,ViewHours
        Test,10,5,2,,SoftCurrency,100,LootCoins,2,,
        ,,,,,,,LootTwo,5,,
        ,,,,,,,Nothing,6,,
        ,,,,,,,LootThree,9,,
        Locked,10,5,2,CityTutorialPassed,Essence,10,,,,
        """;

    /// <summary>
    /// The test runner builds the class anew for each test, so the tables are in place before a
    /// profile reads them. The conditions are needed by the Locked mine.
    /// </summary>
    public MinesTests()
    {
        var storage = new MinesStorage();
        Assert.True(storage.LoadFromCsv(MinesCsv));
        Assert.True(MineSettings.Init(storage));
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
    }

    private void Hours(double hours) => Clock.Advance(TimeSpan.FromHours(hours));

    [Fact]
    public void Early_collection_opens_after_the_least_time_and_gives_the_share_mined()
    {
        var profile = NewProfile();
        var mines = profile.Mines;
        var mine = mines.GetMine("Test")!;
        Assert.Equal(MineStatus.Active, mine.Status);

        // Just short of the two hours that MinCollect asks for, so the collection is refused.
        Hours(1.9);
        mines.UpdateMines();
        Assert.False(mine.CanCollectRewards());
        Assert.False(mines.TryCollectMineReward(mine, [], addToCollection: true));

        Hours(0.6);
        mines.UpdateMines();
        Assert.True(mine.Status.Is(MineStatus.VisitNotification));
        var cards = new List<ICard>();
        Assert.True(mines.TryCollectMineReward(mine, cards, addToCollection: true));

        // 2.5 of 10 hours give 25 of the 100 coins, and LootCoins, reached at hour 2, adds 10.
        Assert.Equal("SoftCurrency:35", Describe(cards));
        Assert.Equal(35, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(MineStatus.Active, mine.Status);
        // An early collection starts the period over; the time already mined is not carried on.
        Assert.Equal(0, mine.GetMiningProgress());
    }

    [Fact]
    public void The_loot_shown_while_mining_is_the_loot_collected_also_after_a_restart()
    {
        var profile = NewProfile();
        Hours(9.5);
        profile.Mines.UpdateMines();
        // Pending loot comes in groups, one for each reward reached, and is flattened here for the
        // comparison.
        var shown = Describe(profile.Mines.GetMine("Test")!.PendingRewards.SelectMany(group => group));

        var reloaded = Reload(profile);
        var mine = reloaded.Mines.GetMine("Test")!;
        Assert.Equal(shown, Describe(mine.PendingRewards.SelectMany(group => group)));
        var cards = new List<ICard>();
        reloaded.Mines.TryCollectMineReward(mine, cards, addToCollection: false);

        Assert.Equal("SoftCurrency:10 CommonDust:2 RareDust:3", shown);
        // The mined share, 95 coins for 9.5 hours, joins the 10 from LootCoins at collection. The
        // cards come out with the latest reward first, the reverse of the pending order.
        Assert.Equal("RareDust:3 CommonDust:2 SoftCurrency:105", Describe(cards));
        // With addToCollection false the cards are handed back but the wallet stays untouched.
        Assert.Equal(0, reloaded.Resources[PlayerResourceType.SoftCurrency]);
    }

    [Fact]
    public void A_reward_that_gives_nothing_is_passed_and_an_idle_mine_stops_changing_the_profile()
    {
        var profile = NewProfile();
        var mine = profile.Mines.GetMine("Test")!;
        Hours(6.5);

        // These updates let the mine pass the rewards at hours 2, 5 and 6 before the version is
        // noted.
        for (var frame = 0; frame < 3; frame++)
            profile.Mines.Update();
        var version = profile.Version;
        for (var frame = 0; frame < 40; frame++)
            profile.Mines.Update();

        // The index moves past Nothing to LootThree at hour 9, while the pending list holds just
        // the two rewards that gave cards.
        Assert.Equal(3, mine.NextRewardIndex);
        Assert.Equal(2, mine.PendingRewards.Count);
        Assert.Equal(version, profile.Version);
    }

    [Fact]
    public void A_mine_waits_for_its_launch_condition()
    {
        var locked = NewProfile().Mines.GetMine("Locked")!;
        // Until its condition holds, the mine has no deadline, so no time counts for it.
        Assert.Equal((MineStatus.None, 0L), (locked.Status, locked.State.Deadline));
        Assert.Empty(locked.PendingRewards);

        var open = NewProfile(data => data.FulfilledConditions = ["CityTutorialPassed"]).Mines.GetMine("Locked")!;
        Assert.Equal(MineStatus.Active, open.Status);
    }

    [Fact]
    public void A_mine_left_past_its_waiting_time_is_collected_by_itself_at_the_next_start_and_begins_again()
    {
        var profile = NewProfile();
        // Saved at hour 0 and opened at hour 16, beyond the 10 hours of mining and 5 of waiting.
        var text = ProfileJson.ToJson(profile.Data);
        Hours(16);

        var reopened = new PlayerProfile(ProfileJson.FromJson<PlayerProfileData>(text)!);
        var mine = reopened.Mines.GetMine("Test")!;

        // The full 100 coins and the 10 from LootCoins.
        Assert.Equal(110, reopened.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal((2, 3), (reopened.Resources[PlayerResourceType.CommonDust], reopened.Resources[PlayerResourceType.RareDust]));
        Assert.Equal(MineStatus.Active, mine.Status);
        // The new period counts from the opening. Counted from the end of the wait at hour 15, the
        // progress would already be 0.1.
        Assert.True(mine.GetMiningProgress() < 0.01f);
    }

    [Fact]
    public void A_waiting_mine_can_be_collected_until_its_wait_runs_out()
    {
        var profile = NewProfile();
        var mine = profile.Mines.GetMine("Test")!;
        // One hour into the five of waiting; the progress stays at 1 and does not run past it.
        Hours(11);
        profile.Mines.UpdateMines();

        Assert.True(mine.Status.Is(MineStatus.WaitCollection | MineStatus.VisitNotification));
        Assert.Equal(1, mine.GetMiningProgress());
        profile.Mines.SetCustomReward([Cards.CreateCard("Essence", 4)!]);
        // The extra loot is saved: the game closed and opened again before the collection still pays it.
        profile = Reload(profile);
        mine = profile.Mines.GetMine("Test")!;
        var cards = new List<ICard>();
        Assert.True(profile.Mines.TryCollectMineReward(mine, cards, addToCollection: true));
        Assert.Contains("Essence:4", Describe(cards));
        Assert.Null(profile.Data.MinesCustomReward);

        // The next period mines and waits out its time unattended.
        Hours(15.2);
        // 15.2 hours exceed the 15 of a whole cycle, so the update collects by itself. That adds a
        // second 110 coins, but no Essence, as the extra loot was used up by the first collection.
        profile.Mines.UpdateMines();
        Assert.Equal(4, profile.Resources[PlayerResourceType.Essence]);
        Assert.Equal(220, profile.Resources[PlayerResourceType.SoftCurrency]);
    }
}
