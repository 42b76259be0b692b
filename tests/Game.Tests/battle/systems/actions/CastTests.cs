/*
 * Tests casting cards from the posted command to its effects on coins, map, card and battle state.
 * The constructor starts the systems and puts the battle in its Start state, so each test makes
 * its cards, sets the coins, posts casts and steps. Success shows as a disabled command and a new
 * child on the card; refusal shows as an error code with nothing spent.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class CastTests : ActionsFixture
{
    // Node 8 is the map's one build pad; node 0 is road.
    private const int Pad = 8;

    public CastTests()
    {
        StartActions();
        Contexts.battleSession.ReplaceGameState(GameState.Start);
    }

    [Fact]
    public void A_tower_cast_with_exactly_its_price_is_built_on_its_node_and_starts_the_battle()
    {
        var card = Card(price: 40);
        // Exactly the price, the lowest amount that may pay; the refusal test uses 39 for the
        // other side of this limit.
        Coins = 40;
        var command = Cast(card, Pad);
        Step();

        // A command that succeeded is destroyed by the end of the same pass.
        Assert.False(command.IsEnabled);
        Assert.Equal(0, Coins);
        var tower = Placed(card);
        // Alive at once, it sells for the usual share of what it cost.
        Assert.Equal((Pad, card.id.value, 40, 12), (tower.mapNode.id, tower.sourceCard.id, tower.priceBase.value, tower.price.value));
        Assert.Equal(Map[Pad].Position, tower.position.value);
        // Building locks the node, which is what refuses a second tower there.
        Assert.Equal(1, Map[Pad].LockBuild);
        Assert.Equal(1, card.amount.value);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
    }

    [Fact]
    public void A_magic_cast_does_not_start_the_battle_and_may_go_on_a_node_where_nothing_can_be_built()
    {
        var card = Card("Bolt", price: 0);
        // This lock would refuse a tower with code 67, as the "locked" case below shows, but magic
        // ignores it.
        Map[Pad].LockBuild = 1;
        Cast(card, Pad);
        Step();
        Assert.True(Placed(card).isMagic);
        Assert.Equal(GameState.Start, Contexts.battleSession.gameState.value);
    }

    /// <summary>
    /// Code 3 covers both missing coins and a used-up limit, 4 a running cooldown, and 67 an
    /// unusable node or an entity that is no card.
    /// </summary>
    public static TheoryData<string, int> Refusals() => new()
    {
        { "coins", 3 }, { "locked", 67 }, { "gate", 67 }, { "no node", 67 }, { "limit", 3 }, { "cooldown", 4 }, { "no card", 67 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_cast_costs_nothing_and_says_why(string why, int code)
    {
        var card = Card(price: 40, useLimit: why == "limit" ? 1 : 0, cooldown: why == "cooldown" ? 5 : 0);
        // 39 is one short of the price. The other cases have plenty, so coins cannot be the cause
        // of their refusal.
        Coins = why == "coins" ? 39 : 100;
        var node = why switch { "gate" => 3, "no node" => 99, _ => Pad };
        if (why == "locked")
            Map[Pad].LockBuild = 1;
        // One use against a limit of 1, so the card is already used up.
        if (why == "limit")
            card.ReplaceAmount(1);
        // The cooldown has just begun, at 0 of its 5.
        if (why == "cooldown")
            card.AddUseCooldown(0);
        // The player's own id belongs to a real entity that is not a card, so the lookup succeeds
        // and the kind of entity is what gets refused.
        var command = why == "no card" ? CastOn(Player.id.value, Pad) : Cast(card, node);
        Step();

        Assert.Equal(code, ErrorOf(command));
        Assert.Equal(why == "coins" ? 39 : 100, Coins);
        Assert.False(card.hasChildren);
    }

    [Fact]
    public void Two_casts_in_one_pass_are_each_checked_after_the_one_before()
    {
        var towers = Card(price: 10);
        Coins = 100;
        var first = Cast(towers, Pad);
        // This card has no use limit and there are coins enough, so the refusal can come only from
        // the lock that the first cast placed on the node.
        var sameNode = Cast(towers, Pad);
        var bolt = Card("Bolt", price: 10, useLimit: 1);
        var firstBolt = Cast(bolt, 0);
        // Magic may share a node, so here the limit of 1, reached by the cast just before, is what
        // refuses.
        var pastLimit = Cast(bolt, 0);
        Step();

        Assert.False(first.IsEnabled);
        Assert.False(firstBolt.IsEnabled);
        Assert.Equal(67, ErrorOf(sameNode));
        Assert.Equal(3, ErrorOf(pastLimit));
        // Two of the four casts are paid: 100 - 10 - 10 = 80.
        Assert.Equal(80, Coins);
        Assert.Single(towers.children.ids);
        Assert.Single(bolt.children.ids);
    }

    [Fact]
    public void A_card_cools_down_from_its_cast_and_may_be_cast_again_once_its_time_has_passed()
    {
        var bolt = Card("Bolt", price: 0, cooldown: 1);
        // A magic cast does not move the battle from Start to Play, so the state is set by hand.
        Contexts.battleSession.ReplaceGameState(GameState.Play);
        Cast(bolt, 0);
        var second = Cast(bolt, 0);
        Step();
        Assert.Equal(4, ErrorOf(second));
        Assert.True(bolt.hasUseCooldown);

        StepSeconds(0.5f);
        var early = Cast(bolt, 0);
        Step();
        Assert.Equal(4, ErrorOf(early));
        // The two waits alone make 1.05, just past the cooldown of 1, while the early cast came at
        // about half of it.
        StepSeconds(0.55f);
        Assert.False(bolt.hasUseCooldown);
        var later = Cast(bolt, 0);
        Step();
        Assert.False(later.IsEnabled);
        // The two refused casts are not counted as uses.
        Assert.Equal(2, bolt.amount.value);
    }

    [Fact]
    public void A_tower_built_on_a_rune_counts_as_a_use_of_that_rune_once()
    {
        var rune = Contexts.game.CreateEntity();
        rune.isRune = true;
        rune.AddKey("RuneOfFire");
        // The rune shares the pad's node without locking it, so the tower can still be built
        // there.
        rune.AddMapNode(Pad);
        var card = Card(price: 0);
        Cast(card, Pad);
        Step();
        var statistics = Contexts.battleSession.statistics.value;
        Assert.Equal(1, statistics.GetRuneUses(["RuneOfFire"]));
    }

    [Fact]
    public void Cards_turn_inactive_when_the_player_cannot_pay_or_has_used_them_up()
    {
        var card = Card("Bolt", price: 40);
        var limited = Card(price: 0, useLimit: 1);
        Coins = 40;
        Step();
        Assert.True(card.isActive);

        // Only the coins change here, and below only the price, so each kind of change must
        // refresh the card by itself.
        Coins = 39;
        Step();
        Assert.False(card.isActive);
        card.ReplacePrice(39);
        Step();
        Assert.True(card.isActive);

        Cast(limited, Pad);
        Step();
        // The card is free, so reaching its limit of 1 is what turns it off.
        Assert.False(limited.isActive);
    }

    /// <summary>
    /// Takes a bare id where Cast takes a card, so a test can name an entity that is no card.
    /// </summary>
    private InputEntity CastOn(int entity, int node)
    {
        var command = Contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.AddMapNode(node);
        command.AddSelectedCard(entity);
        command.AddController(PlayerInput);
        return command;
    }
}
