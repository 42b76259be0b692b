/*
 * Loads the shipped challenges, finds the one welcome week and generates each day's loot to
 * compare it with the card shown for that day.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The shipped welcome week: every day pays something worth the trip, shown by the card it pays.</summary>
public sealed class WelcomeWeekTests : MetaTest
{
    [Fact]
    public void Each_day_pays_its_shown_card_and_the_first_day_more_than_a_coin()
    {
        var storage = Content.Load<ChallengesStorage>(ChallengesStorage.DefaultPath)!;
        var week = Assert.Single(storage.RetentionChallenges, challenge => challenge.Key == "WelcomeWeek");
        var profile = OpenNewPlayer();

        // A null list of shown cards fails here, before the loop indexes it.
        Assert.Equal(week.RewardCardKeys.Length, week.RewardViewCards?.Length);
        for (var day = 0; day < week.RewardCardKeys.Length; day++)
        {
            var paid = Assert.Single(profile.LootManager.GenerateLoot(1, week.RewardCardKeys[day], 1, random: null)!);
            Assert.Equal(week.RewardViewCards![day], paid.Key);
        }
        // Day one is held to an amount of at least 100, not just to the right card.
        Assert.True(profile.LootManager.GenerateLoot(1, week.RewardCardKeys[0], 1, random: null)![0].Amount >= 100);
    }
}
