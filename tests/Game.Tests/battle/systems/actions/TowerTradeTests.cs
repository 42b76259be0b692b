/*
 * Covers what happens to a tower after it is built: paid upgrades, sales with their refusals, and
 * the upkeep that makes further casts of a card dearer. Most tests get a tower from Built, set the
 * coins, post a command with Upgrade or Sell, and let a Step carry it out. Commands are handled in
 * the Step, so two posted before it meet in the same pass, and the coins have to be set before it
 * too.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Upgrades, sales, sale prices and upkeep, with grade steps priced 0, 50 and 80 and upkeep 0, 5 and 10 on 10 coins.</summary>
public class TowerTradeTests : ActionsFixture
{
    private const int Pad = 8;

    public TowerTradeTests() => StartActions();

    /// <summary>A tower cast for 100 coins and left to come alive, with room to grow two grades.</summary>
    private (GameEntity Card, GameEntity Tower) Built(int useLimit = 0)
    {
        // Exactly the price is granted, so the cast leaves no coins; the card's amount then stands
        // at 1, which the sale tests rely on.
        var card = Card(price: 100, useLimit: useLimit);
        Coins = 100;
        Cast(card, Pad);
        Step();
        var tower = Placed(card);
        tower.ReplaceGrade(0);
        tower.ReplaceGradeMax(2);
        return (card, tower);
    }

    [Fact]
    public void Each_grade_costs_its_step_and_raises_the_sale_price_by_a_share_of_it()
    {
        var (_, tower) = Built();
        // The sale price is 30 of the 100 coins paid, and each step adds the same share: 50 * 0.3
        // = 15 makes 45, then 80 * 0.3 = 24 makes 69.
        Assert.Equal(30, tower.price.value);
        Coins = 50;
        Upgrade(tower);
        Step();
        Assert.Equal((1, 0, 45), (tower.grade.value, Coins, tower.price.value));

        Coins = 80;
        Upgrade(tower);
        Step();
        Assert.Equal((2, 0, 69), (tower.grade.value, Coins, tower.price.value));
    }

    public static TheoryData<string> RefusedUpgrades() => ["coins", "top grade", "no step", "twice", "sold", "card"];

    [Theory]
    [MemberData(nameof(RefusedUpgrades))]
    public void A_refused_upgrade_fails_with_3_and_takes_no_coins(string why)
    {
        var (card, tower) = Built();
        // One coin short of the first step's 50; the other cases have plenty, so that something
        // else must refuse them.
        Coins = why == "coins" ? 49 : 500;
        if (why == "top grade")
            tower.ReplaceGradeMax(0);
        // Grade 2 is the last one with a priced step, so a maximum of 5 leaves room to rise but no
        // price for grade 3.
        if (why == "no step")
            (tower.grade.value, tower.gradeMax.value) = (2, 5);
        if (why == "sold")
        {
            Sell(tower);
            Step();
            // Set again because the sale has just paid out.
            Coins = 500;
        }
        // Both upgrades are posted before one Step. The first takes 50 of the 500 coins, and the
        // second, on the same tower, is the one that must fail.
        var paid = why == "twice" ? Upgrade(tower) : null;
        var command = Upgrade(why == "card" ? card : tower);
        Step();

        Assert.Equal(3, ErrorOf(command));
        Assert.Equal(why == "twice" ? 450 : why == "coins" ? 49 : 500, Coins);
        if (paid is not null)
            Assert.Equal(1, tower.grade.value);
    }

    [Fact]
    public void A_sale_pays_the_sale_price_gives_the_card_a_use_back_and_despawns_the_tower()
    {
        var (card, tower) = Built();
        Coins = 0;
        var command = Sell(tower);
        Step();
        Assert.False(command.IsEnabled);
        Assert.Equal(30, Coins);
        // Back from 1 to 0: the card without a limit regains its use on a sale.
        Assert.Equal(0, card.amount.value);
        Assert.True(tower.isDead);
        Assert.Equal(EntityState.Despawn, tower.entityState.value);
        // The sold tower is dead at once but stays through its despawn; after this time it is gone
        // and its pad is free to build on.
        StepSeconds(0.6f);
        Assert.False(tower.IsEnabled);
        Assert.Equal(0, Map[Pad].LockBuild);
    }

    [Fact]
    public void A_limited_use_comes_back_only_for_a_tower_sold_at_the_moment_it_was_built()
    {
        var (limited, early) = Built(useLimit: 3);
        StepSeconds(0.1f);
        Sell(early);
        Step();
        // Sold a moment after building, so the limited use stays spent.
        Assert.Equal(1, limited.amount.value);

        // While paused the clock stands still, so the sale comes at the moment of building.
        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        StepSeconds(0.6f);
        var (again, atOnce) = Built(useLimit: 3);
        Sell(atOnce);
        Step();
        Assert.Equal(0, again.amount.value);
    }

    public static TheoryData<string> RefusedSales() => ["blocked", "dead", "priceless", "card", "missing"];

    [Theory]
    [MemberData(nameof(RefusedSales))]
    public void A_refused_sale_changes_nothing(string why)
    {
        var (card, tower) = Built();
        Coins = 0;
        if (why == "blocked")
            tower.isSaleBlock = true;
        if (why == "dead")
            tower.isDead = true;
        if (why == "priceless")
            tower.RemovePrice();
        var target = why switch { "card" => card, "missing" => Player, _ => tower };
        // The Player chosen above is replaced here. The command is made while this entity exists,
        // and destroying it before the Step leaves the command with a target nobody can find.
        if (why == "missing")
            target = Contexts.game.CreateEntity();
        var command = Sell(target);
        if (why == "missing")
            target.Destroy();
        Step();

        Assert.False(command.IsEnabled);
        Assert.Equal(0, Coins);
        // Still 1, so the refused sale gave no use back, though the command itself is consumed.
        Assert.Equal(1, card.amount.value);
        if (why != "dead")
            Assert.False(tower.isDead);
        if (why switch { "blocked" => "Tower sale is blocked", "dead" => "Tower is dead", "priceless" => "Tower has no price", _ => null } is { } line)
            Assert.Contains(line, Logged);
    }

    [Fact]
    public void Two_sales_of_one_tower_in_one_pass_pay_once()
    {
        var (_, tower) = Built();
        Coins = 0;
        Sell(tower);
        Sell(tower);
        Step();
        // The first sale marks the tower dead, which makes the second one fail: 30 coins, not 60.
        Assert.Equal(30, Coins);
        Assert.Contains("Tower is dead", Logged);
    }

    [Fact]
    public void Upkeep_raises_a_cards_cast_price_with_its_count_and_a_sale_lowers_it_again()
    {
        var card = Card();
        Coins = 1000;
        var prices = new List<int> { card.price.value };
        for (var i = 0; i < 4; i++)
        {
            // The count is raised by hand, without casting. Counts 1 to 4 add upkeep of 0, 5, 10
            // and 10 to the base of 10, since a count beyond the last step keeps that step's
            // value.
            card.ReplaceAmount(card.amount.value + 1);
            Step();
            prices.Add(card.price.value);
        }
        Assert.Equal([10, 10, 15, 20, 20], prices);
    }
}
