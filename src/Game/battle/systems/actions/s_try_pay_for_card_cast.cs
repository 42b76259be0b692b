namespace RirazOvuviru.ecs;

/// <summary>The card's price leaves the player's purse; a player who cannot pay it is refused. Each pays from what the last left.</summary>
public sealed class s_try_pay_for_card_cast(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(CastCommands.Pending);
    private readonly Group<GameEntity> _players = CommandPlayers.Players(contexts);

    public void Execute()
    {
        foreach (var command in _commands)
        {
            var card = CastCommands.Card(contexts, command)!;
            var price = CastCommands.Price(card);
            if (CommandPlayers.GamePlayer(contexts, command, _players) is not { } player || CommandPlayers.Coins(player) < price)
            {
                CastCommands.Refuse(command, CastCommands.Refused);
                continue;
            }
            player.ReplaceCoins(CommandPlayers.Coins(player) - price);
        }
    }
}
