/*
 * Checks what a player's actions cost and when they are refused: building, upgrading and selling
 * towers, casting spells and picking up runes. The constructor starts a battle with a Sentry and
 * two spells on the straight road, where nodes 0 to 9 are road and pads follow from 10. Refusals
 * show as null or false, and most tests then compare the coins with the 1000 the battle began
 * with.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class PlayerActionTests : SimulationTest
{
    private readonly BattleCard _sentry = new(EntityKey.TowerSentry);
    private readonly BattleCard _fireball = new(EntityKey.MagicFireball);
    private readonly BattleCard _cyclone = new(EntityKey.MagicCyclone);

    public PlayerActionTests() => StartBattle(towers: [_sentry], spells: [_fireball, _cyclone]);

    [Fact]
    public void Refused_actions_cost_nothing()
    {
        // Takes the first pad and pays for it, so the coins read next are the baseline that the
        // refusals must not change.
        Build(FirstPad);
        var coins = Game.Coins;

        // The refusals in turn: a pad already taken, a road node, a card not in the deck, and a
        // target index beyond the map's 20 nodes.
        Assert.Null(Game.BuildTower(_sentry, FirstPad));
        Assert.Null(Game.BuildTower(_sentry, 3));
        Assert.Null(Game.BuildTower(new BattleCard(EntityKey.TowerAstral), FirstPad + 1));
        Assert.Null(Game.CastMagic(_fireball, 999));
        Assert.Equal(coins, Game.Coins);
        Assert.True(Game.Deck.CanUseCard(Game.Deck.CardIndex(_fireball)));

        // One coin short of the price, on a free pad, so lack of money is the sole reason left to
        // refuse.
        Game.Coins = Game.Deck.GetUsePrice(0) - 1;
        Assert.Null(Game.BuildTower(_sentry, FirstPad + 1));
    }

    [Fact]
    public void Tower_built_and_sold_in_one_pause_is_refunded_in_full()
    {
        // The whole exchange happens while paused. The price and the upgrade both come back, and a
        // second sale is refused, so nothing is refunded twice.
        Game.State = GameState.Paused;
        var tower = Build(FirstPad);

        Assert.True(Game.UpgradeTower(tower));
        Assert.True(Game.SellTower(tower));
        Assert.False(Game.SellTower(tower));
        Assert.Equal(1000, Game.Coins);
        Assert.True(Game.Map.CanBuild(FirstPad));
    }

    [Fact]
    public void Tower_that_has_seen_battle_sells_for_a_share_of_its_price_and_upgrades()
    {
        var tower = Build(FirstPad);
        var damage = tower.Modifiers.AttackDamage;
        // Upgrades until refused, with a little battle time between. The -1 price below shows that
        // the tower ran out of grades, not that the player ran out of coins.
        while (Game.UpgradeTower(tower))
            Simulate(0.1f);
        var spent = 1000 - Game.Coins;

        Assert.True(tower.Modifiers.AttackDamage > damage);
        Assert.Equal(-1, tower.TowerComponent!.UpgradePrice);
        Assert.True(Game.SellTower(tower));
        // The share is cut to whole coins: 305 spent at a coefficient of 0.5 would return 152.
        Assert.Equal(1000 - spent + (int)(tower.TowerComponent.Setting.SellCoef * spent), Game.Coins);
    }

    [Fact]
    public void Standing_towers_raise_the_price_of_the_next()
    {
        var tunables = new ConfigurationSetting();
        tunables.LoadFromCsv("""
            Key 1,Key 2,Key 3,Type,Value
            TowerSentry,UsePrice,,int,100
            TowerSentry,Upkeep,1,float,10
            TowerSentry,Upkeep,2,float,25
            """);
        // The constructor's battle began before these values were loaded, so a new one is started
        // with them.
        Configuration.Init(tunables);
        StartBattle(towers: [_sentry]);

        Entity[] towers = [Build(FirstPad), Build(FirstPad + 1)];
        // Upkeep is a percentage by number of towers standing: the first costs 100, the second 100
        // + 10% = 110, and a third would cost 100 + 25% = 125. That leaves 790 coins.
        Assert.Equal((1000 - 100 - 110, 125), (Game.Coins, Game.Deck.GetUsePrice(0)));

        Assert.All(towers, tower => Assert.True(Game.SellTower(tower)));
        Assert.Equal(100, Game.Deck.GetUsePrice(0));
    }

    [Fact]
    public void Spell_blocks_the_other_spells_for_two_seconds_of_running_battle()
    {
        Assert.NotNull(Game.CastMagic(_fireball, 3));
        Game.State = GameState.Paused;
        // Five paused seconds must not count toward the two-second block.
        Simulate(5);
        Game.State = GameState.Play;

        Simulate(1.9f);
        Assert.Null(Game.CastMagic(_cyclone, 3));
        Simulate(0.2f);
        // At 2.1 seconds the shared block is over but the fireball's own wait is not. It is tried
        // before the cyclone, whose cast would start a new block and hide the difference.
        Assert.Null(Game.CastMagic(_fireball, 3));
        Assert.NotNull(Game.CastMagic(_cyclone, 3));
    }

    [Fact]
    public void Rune_strengthens_a_preview_silently_and_a_tower_with_a_message()
    {
        // Pad0 is the node at index FirstPad, so the rune lies where the preview and later the
        // tower are put.
        var rune = Walker(EntityKey.RuneDamage, "Pad0").GetComponent<RuneComponent>()!;
        var plainDamage = EntitiesBuilder.BuildEntityModifiers(_sentry, null).AttackDamage;
        var messages = 0;
        Game.MessageEvent += (_, _) => messages++;

        var preview = Game.ScenarioManager.SpawnPlaceholder(_sentry, Game.Map[FirstPad]);
        preview.State = EntityState.Alive;
        SimulateUntil(() => !rune.IsFree);
        Assert.True(preview.Modifiers.AttackDamage > plainDamage);

        // Moving the preview off the pad must end it, take back the bonus and free the rune for
        // the real tower, all without a message.
        preview.Transform.CurrentNode = Game.Map[3];
        SimulateUntil(() => preview.State == EntityState.Dead);
        Assert.Equal((plainDamage, true, 0), (preview.Modifiers.AttackDamage, rune.IsFree, messages));

        var tower = Build(FirstPad);
        Simulate(0.1f);
        Assert.True(tower.Modifiers.AttackDamage > plainDamage);
        Assert.Equal((1, 1), (messages, Game.Statistics.GetRuneUses(null)));
    }

    /// <summary>
    /// Fails the test if the build is refused, and returns once the tower is alive, so callers can
    /// act on it at once.
    /// </summary>
    private Entity Build(int nodeIndex)
    {
        var tower = Assert.IsType<Entity>(Game.BuildTower(_sentry, nodeIndex));
        SimulateUntil(() => tower.State == EntityState.Alive);
        return tower;
    }
}
