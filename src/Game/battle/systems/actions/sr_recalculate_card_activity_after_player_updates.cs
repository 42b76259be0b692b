/*
 * Answers a Coins change on a player entity by reading that player's coins once and passing every
 * entity of the card group to CardActivity.Update, changed or not.
 */
namespace RirazOvuviru.ecs;

/// <summary>When the player's coins change, every card is checked against them.</summary>
public sealed class sr_recalculate_card_activity_after_player_updates(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Coins)
{
    private readonly Group<GameEntity> _cards = contexts.game.GetGroup(GameMatcher.Card);

    protected override bool Filter(GameEntity entity) => entity.hasPlayer;

    protected override void Execute(GameEntity player)
    {
        var coins = CommandPlayers.Coins(player);
        foreach (var card in _cards)
            CardActivity.Update(card, coins);
    }
}
