/*
 * Pays the player for kills and passes casts, sales, upgrades and kills on to the battle's
 * statistics. Every system here walks a group of commands or final blows in each run and looks up
 * the entity concerned by its id. The four recorders do nothing while the session has no
 * statistics, and they skip an entity that is gone or has no key. The order of systems matters: a
 * command must be marked Success, or a blow made, before these run, and the entity it points to
 * must still exist.
 */
namespace RirazOvuviru.ecs;

/// <summary>Each final blow on a dead entity pays its coins to the player, in the pass of the kill.</summary>
public sealed class s_process_player_final_blows(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _blows = contexts.game.GetGroup(GameMatcher.FinalBlow);

    public void Execute()
    {
        foreach (var blow in _blows)
        {
            if (BattleEnd.User(contexts) is not { hasCoins: true } player || !blow.hasTarget
                || contexts.game.GetEntityWithId(blow.target.id) is not { isDead: true, hasCoins: true } target)
            {
                continue;
            }
            // The player is read anew for each blow, so kills in one pass add up: 100 coins with
            // targets worth 5 and 8 become 105, then 113.
            player.ReplaceCoins(player.coins.value + target.coins.value);
        }
    }
}

public sealed class s_record_card_cast_to_statistics(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// A command that carries both Success and Failed is left out.
    /// </summary>
    private readonly Group<InputEntity> _casts = contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.CreateCommand, InputMatcher.Success, InputMatcher.SelectedCard).NoneOf(InputMatcher.Failed));

    public void Execute()
    {
        if (!contexts.battleSession.hasStatistics)
            return;
        var statistics = contexts.battleSession.statistics.value;
        foreach (var command in _casts)
        {
            if (contexts.game.GetEntityWithId(command.selectedCard.id) is not { hasKey: true } card)
                continue;
            if (card.isTower)
                statistics.BuildTower(card);
            if (card.isMagic)
                statistics.UseMagic(card);
        }
    }
}

public sealed class s_record_tower_sell_to_statistics(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _sales = contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.SellCommand, InputMatcher.Success, InputMatcher.PressedEntity).NoneOf(InputMatcher.Failed));

    public void Execute()
    {
        if (!contexts.battleSession.hasStatistics)
            return;
        foreach (var command in _sales)
        {
            // The sold tower is found by id, so this has to run before the tower is removed.
            if (contexts.game.GetEntityWithId(command.pressedEntity.id) is { hasKey: true } tower)
                contexts.battleSession.statistics.value.SellTower(tower);
        }
    }
}

public sealed class s_record_tower_upgrade_to_statistics(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _upgrades = contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.UpgradeCommand, InputMatcher.Success, InputMatcher.PressedEntity).NoneOf(InputMatcher.Failed));

    public void Execute()
    {
        if (!contexts.battleSession.hasStatistics)
            return;
        foreach (var command in _upgrades)
        {
            if (contexts.game.GetEntityWithId(command.pressedEntity.id) is { hasKey: true } tower)
                contexts.battleSession.statistics.value.UpgradeTower(tower);
        }
    }
}

public sealed class s_record_creep_kill_to_statistics(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _blows = contexts.game.GetGroup(GameMatcher.FinalBlow);

    public void Execute()
    {
        if (!contexts.battleSession.hasStatistics)
            return;
        foreach (var blow in _blows)
        {
            // Unlike the coin payout, this asks for a key and not for coins, so a target worth
            // nothing is recorded too.
            if (!blow.hasTarget || contexts.game.GetEntityWithId(blow.target.id) is not { hasKey: true } creep)
                continue;
            // A kill still counts when the blow has no author or the author is gone; the source is
            // then null.
            var source = blow.hasAuthor ? contexts.game.GetEntityWithId(blow.author.id) : null;
            contexts.battleSession.statistics.value.KillCreep(creep, source);
        }
    }
}
