/*
 * Passes each card whose Price or Amount changed to CardActivity.Update, with the coins of the
 * first player entity read once for the batch.
 */
namespace RirazOvuviru.ecs;

/// <summary>A card whose price or count changed is checked against the player's coins.</summary>
public sealed class sr_recalculate_card_activity_after_card_update(Contexts contexts)
    : BatchReactiveSystem<GameEntity>(contexts.game, GameMatcher.Price, GameMatcher.Amount)
{
    private readonly Group<GameEntity> _players = contexts.game.GetGroup(GameMatcher.Player);

    protected override bool Filter(GameEntity entity) => entity.isCard;

    protected override void Execute(List<GameEntity> entities)
    {
        // Without a player entity there are no coins to compare, so the cards stay as they are.
        if (_players.FirstOrDefault() is not { } player)
            return;
        var coins = CommandPlayers.Coins(player);
        foreach (var card in entities)
            CardActivity.Update(card, coins);
    }
}
