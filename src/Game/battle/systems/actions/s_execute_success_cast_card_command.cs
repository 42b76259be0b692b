using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// A cast that passed every check puts the card's tower or spell on its node. The first tower placed starts the battle's clock, and a
/// tower built on a rune counts as that rune's use.
/// </summary>
public sealed class s_execute_success_cast_card_command(Contexts contexts) : IExecuteSystem
{
    private const float ThinkingPeriod = 0.2f;

    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(CastCommands.Pending);
    private readonly Group<GameEntity> _players = CommandPlayers.Players(contexts);
    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rune, GameMatcher.MapNode));

    public void Execute()
    {
        foreach (var command in _commands)
            Cast(command);
    }

    private void Cast(InputEntity command)
    {
        var player = CommandPlayers.GamePlayer(contexts, command, _players);
        var card = CastCommands.Card(contexts, command)!;
        var index = command.mapNode.id;
        var node = contexts.game.mapManager.value[index];
        if (contexts.game.GetEntityFactory()?.CreateGameEntity(card.key.value, contexts) is not { } entity)
        {
            // The card names nothing that can be made: the player keeps the coins.
            Log.Error("No entity can be made for the card " + card.key.value);
            if (player is not null)
                player.ReplaceCoins(CommandPlayers.Coins(player) + CastCommands.Price(card));
            CastCommands.Refuse(command, CastCommands.Refused);
            return;
        }

        Place(entity, card, player, index, node.Position);
        if (card.isTower)
        {
            entity.ReplaceAiTime(0, ThinkingPeriod);
            node.LockBuild++;
            var session = contexts.battleSession;
            if (session.hasGameState && session.gameState.value == GameState.Start)
                session.ReplaceGameState(GameState.Play);
            // A tower built during a pause before the first one ends that wait as well, once the pause is over.
            else if (session.hasNextGameState && session.nextGameState.value == GameState.Start)
                session.ReplaceNextGameState(GameState.Play);
            CountRunes(index);
        }
        else if (card.isMagic)
        {
            if (card.hasAttackDamageBase)
                entity.ReplaceAttackDamageBase(card.attackDamageBase.value);
            if (card.hasAttackDamage)
                entity.ReplaceAttackDamage(card.attackDamage.value);
        }
        Record(card, entity);
        WakeChildren(entity);
        if (card.hasUseCooldownDuration)
            card.ReplaceUseCooldown(Now());
        command.isSuccess = true;
        command.isForDestroy = true;
    }

    private void Place(GameEntity entity, GameEntity card, GameEntity? player, int index, Vector3 position)
    {
        entity.ReplaceSourceCard(card.id.value);
        if (card.hasLevel)
            entity.ReplaceLevel(card.level.value);
        if (card.hasFuseLevel)
            entity.ReplaceFuseLevel(card.fuseLevel.value);
        entity.ReplaceMapNode(index);
        entity.ReplaceEntityState(EntityState.Alive);
        entity.ReplacePosition(position);
        if (player is not null)
            entity.ReplaceActingPlayer(player.id.value);
        var price = CastCommands.Price(card);
        entity.ReplacePriceBase(price);
        entity.ReplacePrice(price);
        entity.ReplaceAbilityLevel(card.hasAbilityLevel ? card.abilityLevel.value : 0);
        if (card.hasAbilityEffectiveness)
            entity.ReplaceAbilityEffectiveness(card.abilityEffectiveness.value);
        entity.ReplaceSpawnTimeStamp(Now());
    }

    /// <summary>The card counts one more use and knows what was played from it.</summary>
    private static void Record(GameEntity card, GameEntity entity)
    {
        card.ReplaceAmount((card.hasAmount ? card.amount.value : 0) + 1);
        var children = card.hasChildren ? card.children.ids : [];
        children.Add(entity.id.value);
        card.ReplaceChildren(children);
    }

    /// <summary>What the factory made along with the entity (its auras) comes alive with it and acts at its strength.</summary>
    private void WakeChildren(GameEntity entity)
    {
        if (!entity.hasChildren)
            return;
        foreach (var id in entity.children.ids)
        {
            if (contexts.game.GetEntityWithId(id) is not { } child)
                continue;
            child.isAlive = true;
            child.ReplaceAiTime(0, ThinkingPeriod);
            if (!entity.hasAbilityEffectiveness)
                continue;
            child.ReplaceAbilityLevel(entity.abilityLevel.value);
            child.ReplaceAbilityEffectiveness(entity.abilityEffectiveness.value);
        }
    }

    private void CountRunes(int index)
    {
        if (!contexts.battleSession.hasStatistics)
            return;
        foreach (var rune in _runes)
        {
            if (rune.mapNode.id == index && rune.hasKey)
                contexts.battleSession.statistics.value.UseRune(rune);
        }
    }

    private float Now() => contexts.battleSession.hasSessionTime ? contexts.battleSession.sessionTime.sec : 0;
}
