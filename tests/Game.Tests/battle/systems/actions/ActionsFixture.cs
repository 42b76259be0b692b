/*
 * Prepares a battle in which tests post player commands and read back their results. The
 * constructor creates the player entities and fills the configurations, then a derived class calls
 * StartActions to start the systems, and after that tests make cards. Cast, Upgrade and Sell
 * merely create input entities; nothing happens to them until the battle is stepped. A command
 * that succeeds is gone after the pass, while a refused one stays and can be read with ErrorOf.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// The combat rows with the player's actions in their places: casts, upgrades, sales, prices, card activity and the end-of-pass
/// clean-up. A player with coins, and deck cards made by hand as the deck makes them.
/// </summary>
public abstract class ActionsFixture : BattleFixture
{
    /// <summary>
    /// The controller value put on posted commands. It has to match the id of the entity kept in
    /// Input, which is why the constructor creates another input entity first.
    /// </summary>
    protected const int PlayerInput = 1;

    protected ActionsFixture()
    {
        // The player's Input entity has id 1, as in a battle.
        Contexts.input.CreateEntity();
        var input = Contexts.input.CreateEntity();
        input.AddPlayer(0);
        Input = input;
        Player = Contexts.game.CreateEntity();
        // Carries the same player value, 0, as the input entity, though the two live in different
        // contexts.
        Player.AddPlayer(0);
        Player.AddCoins(0);
        Contexts.battleSession.SetStatistics(new GameStatisticsEcs(Contexts));
        var tower = Tower();
        tower.Coins = 10;
        tower.HasBlueprint = true;
        Configs.Add(tower);
        Configs.Add(new GameEntityConfig { Key = "Bolt", EntityKey = EntityKey.MagicFireball, Flags = EntityFlags.Magic });
        // Both arrays hold three entries, one per grade, and the first costs nothing. Keep their
        // lengths equal when adding a grade.
        Blueprints.Add(new BlueprintConfig
        {
            Key = nameof(EntityKey.TowerSentry),
            EntityKey = EntityKey.TowerSentry,
            UpgradeSettings = [new() { Price = 0 }, new() { Price = 50 }, new() { Price = 80 }],
            UpkeepPrices = [0, 5, 10],
        });
    }

    protected InputEntity Input { get; }

    protected GameEntity Player { get; }

    protected int Coins
    {
        get => Player.coins.value;
        set => Player.ReplaceCoins(value);
    }

    /// <summary>
    /// The numbers place each system among the combat rows. The node, payment and use-limit checks
    /// at 16 to 18 come before the cast is carried out at 19, and commands are cleared at 201,
    /// after the other rows listed here. Extra systems are passed with their own row.
    /// </summary>
    protected void StartActions(params (int Row, ISystem Probe)[] more)
    {
        var c = Contexts;
        Start([
            (13, new s_update_use_cooldown_state(c)),
            (16, new s_check_node_for_card_cast(c)),
            (17, new s_try_pay_for_card_cast(c)),
            (18, new s_check_use_limit_for_card_cast(c)),
            (19, new s_execute_success_cast_card_command(c)),
            (20, new s_validate_tower_upgrade_command(c)),
            (21, new s_execute_tower_upgrade_command(c)),
            (22, new s_execute_tower_sell_command(c)),
            (90, new sr_update_card_upkeep_price_after_usage(c)),
            (91, new sr_trigger_price_recalculation_after_price_base_update(c)),
            (94, new s_apply_grade_modifiers(c)),
            (119, new sr_calculate_tower_instance_price_on_spawn(c)),
            (120, new sr_recalculate_tower_price_after_upgrade(c)),
            (121, new sr_recalculate_card_activity_after_card_update(c)),
            (122, new sr_recalculate_card_activity_after_player_updates(c)),
            .. more,
            (201, new s_clear_destroyed_commands(c)),
            (201, new s_clear_input_clicked_entities(c)),
        ]);
        // Must follow Start, since the group is read once here. If several blueprints match, the
        // last one is kept.
        foreach (var blueprint in Contexts.blueprint.GetGroup(BlueprintMatcher.UpgradeSettings))
            TowerBlueprint = blueprint;
    }

    /// <summary>
    /// Null until StartActions has run, so a tower card made earlier gets no blueprint data.
    /// </summary>
    protected BlueprintEntity? TowerBlueprint { get; private set; }

    /// <summary>A deck card of a configured entity, as the deck makes it: no use yet, priced at its configuration's coins.</summary>
    protected GameEntity Card(string key = "Tower", int? price = null, int useLimit = 0, float cooldown = 0)
    {
        // The key must belong to a registered configuration; an unknown one fails on the next use
        // of config.
        var config = Factory.GetGameEntityConfig(key)!;
        var card = Contexts.game.CreateEntity();
        card.isCard = true;
        card.AddKey(key);
        card.isTower = config.Flags.Is(EntityFlags.Tower);
        card.isMagic = config.Flags.Is(EntityFlags.Magic);
        if (config.EntityKey == EntityKey.TowerSentry && TowerBlueprint is { } blueprint)
            card.AddBlueprintData(blueprint.id.value);
        // Counts the card's uses: each successful cast raises it, and it is compared with the use
        // limit.
        card.AddAmount(0);
        // A price of 0 is kept as a free card; only null falls back to the configured coins.
        card.AddPriceBase(price ?? config.Coins);
        card.AddPrice(price ?? config.Coins);
        card.AddAbilityLevel(0);
        card.isActive = true;
        // Zero leaves the component off, which means no limit at all, not a limit of zero uses.
        // The cooldown below works the same way.
        if (useLimit > 0)
            card.AddUseLimit(useLimit);
        if (cooldown > 0)
            card.AddUseCooldownDuration(cooldown);
        return card;
    }

    protected InputEntity Cast(GameEntity card, int node) => CastCommandsPost(node, card.id.value);

    protected InputEntity Upgrade(GameEntity tower) => TowerCommand(tower, upgrade: true);

    protected InputEntity Sell(GameEntity tower) => TowerCommand(tower, upgrade: false);

    /// <summary>The tower that the card's last cast put on the map.</summary>
    protected GameEntity Placed(GameEntity card) => Find(card.children.ids[^1])!;

    private InputEntity CastCommandsPost(int node, int card)
    {
        var command = Contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.AddMapNode(node);
        command.AddSelectedCard(card);
        command.AddController(PlayerInput);
        return command;
    }

    private InputEntity TowerCommand(GameEntity tower, bool upgrade)
    {
        var command = Contexts.input.CreateEntity();
        // Exactly one of the two flags is set, so a command is either an upgrade or a sale.
        command.isUpgradeCommand = upgrade;
        command.isSellCommand = !upgrade;
        command.AddPressedEntity(tower.id.value);
        command.AddController(PlayerInput);
        return command;
    }

    /// <summary>
    /// Null means the command was carried out or has not failed; 0 means it failed without a code.
    /// IsEnabled is tested first because a finished command has been destroyed and no longer has
    /// its components.
    /// </summary>
    protected static int? ErrorOf(InputEntity command) =>
        command.IsEnabled && command.isFailed ? (command.hasErrorCode ? command.errorCode.value : 0) : null;
}
