/*
 * Plays a profile through thirty days and checks that its hard currency grows by exactly what the
 * collected cards add up to, both before and after a restart. Each day collects the mine, spins
 * and claims a random box and claims a mystery box if one is ready, then goes through NextStart
 * and compares again. Separate tests check that an idle profile keeps its version and that a
 * trigger grants its box once.
 */
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>The economy over the shipped tables, lived day by day and started again from the saved text each day.</summary>
public sealed class EconomyDaysTests : ProfileTest
{
    public EconomyDaysTests() => ReadShippedTables();


    /// <summary>
    /// Order matters: the profile is saved before Restart, and the shipped tables are read again
    /// before the stored text is opened against them.
    /// </summary>
    private void NextStart()
    {
        Core.SaveIfChanged();
        Restart();
        ReadShippedTables();
        Open(StoredProfile());
    }

    [Fact]
    public void An_idle_profile_stops_changing()
    {
        Open();
        // Opening may itself change the profile, so these frames let it settle before the version
        // is noted.
        RunFrames(30);
        var version = Profile.Version;

        RunFrames(120);

        Assert.Equal(version, Profile.Version);
    }

    [Fact]
    public void Thirty_days_of_mines_and_boxes_lose_nothing_and_grant_nothing_twice_over_restarts()
    {
        Open();
        var opened = 0;
        for (var day = 0; day < 30; day++)
        {
            var before = Total();
            var granted = 0L;

            var mine = Profile.Mines.GetMine("Main")!;
            var cards = new List<ICard>();
            // A mine with nothing to collect is allowed; that day it adds nothing to the expected
            // sum.
            if (Profile.Mines.TryCollectMineReward(mine, cards, addToCollection: true))
                granted += Currency(cards);

            // The ticket is added before the spin, which must succeed on each of the thirty days.
            Profile.Resources[PlayerResourceType.CommonSpinTicket] += 1;
            var box = Profile.Gacha.GetRandomBox("RandomBoxCommon")!;
            var (ordinary, rare) = (-1, -1);
            Assert.True(Profile.Gacha.SpinToWonRandomItem(box, ref ordinary, ref rare));
            granted += Currency(Profile.Gacha.ClaimWonItems(box, 10000));

            // Days 0, 3, 6 and so on up to 27 create a box, ten in all, and the last assertion
            // expects all ten to have been claimed by day 29.
            if (day % 3 == 0)
                Profile.RewardsManager.CreateMysteryBoxReward("MysteryBoxDaily");
            if (Profile.RewardsManager.GetCurrentMysteryBox() is { Status: RewardStatus.Ready }
                && Profile.RewardsManager.ClaimCurrentMysteryBox() is { } claimed)
            {
                granted += Currency(claimed.GetCards());
                opened++;
            }

            Assert.Equal(before + granted, Total());
            var soft = Profile.Resources[PlayerResourceType.SoftCurrency];
            RunFrames(3);
            NextStart();
            Assert.Equal((before + granted, soft), (Total(), Profile.Resources[PlayerResourceType.SoftCurrency]));
            // Items claimed before the restart must not come back as unclaimed, or they could be
            // granted a second time.
            Assert.Equal(0, Profile.Gacha.CountUnclaimedItems(Profile.Gacha.GetRandomBox("RandomBoxCommon")!));
            Clock.Advance(TimeSpan.FromDays(1));
            RunFrames(2);
        }

        Assert.All(Enum.GetValues<PlayerResourceType>().Where(type => type < PlayerResourceType._Count), type => Assert.True(Profile.Resources[type] >= 0));
        Assert.Equal(10, opened);
    }

    // Hard currency, which nothing here spends, so every unit is accounted for. Soft currency also pays for assembling
    // the shards won.
    [Fact]
    public void A_trigger_action_gives_its_mystery_box_once()
    {
        // The trigger table is replaced before Open, so the profile starts with it in place.
        ConditionTests.UseTriggers("WinLevel,Level1_1,,StartAndComplete,MysteryBoxDaily,MysteryBox\n");
        var profile = Open();

        Run(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, "Level1_1"));
        Run(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, "Level1_1"));

        Assert.Equal(RewardStatus.Preparing, profile.RewardsManager.GetCurrentMysteryBox()?.Status);
        Assert.Single(profile.Data.Rewards!);
    }

    private long Total() => Profile.Resources[PlayerResourceType.HardCurrency];

    /// <summary>
    /// Cards of other resources are ignored, so the sum can be set against the change in Total.
    /// </summary>
    private static long Currency(IEnumerable<ICard> cards) =>
        cards.Where(card => card.ResourceType == PlayerResourceType.HardCurrency).Sum(card => (long)card.Amount);
}
