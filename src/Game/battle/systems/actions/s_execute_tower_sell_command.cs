namespace RirazOvuviru.ecs;

/// <summary>
/// A sold tower despawns at once and pays its price to the player, and its card takes one use back, unless the card limits its uses
/// and the tower was built earlier on the battle's clock. Blocked, dying and priceless towers are not sold.
/// </summary>
public sealed class s_execute_tower_sell_command(Contexts contexts) : IExecuteSystem
{
    private const float DespawnSeconds = 0.5f;
    private const float SameMoment = 0.001f;

    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(TowerCommands.Pending(InputMatcher.SellCommand));
    private readonly Group<GameEntity> _players = CommandPlayers.Players(contexts);

    public void Execute()
    {
        foreach (var command in _commands)
        {
            if (Refusal(TowerCommands.Tower(contexts, command)) is { } reason)
            {
                if (reason.Length > 0)
                    Log.Message(reason);
                command.isFailed = true;
            }
            else
            {
                Sell(command, TowerCommands.Tower(contexts, command)!);
                command.isSuccess = true;
            }
            command.isForDestroy = true;
        }
    }

    private static string? Refusal(GameEntity? tower) => tower switch
    {
        null => "",
        { isSaleBlock: true } => "Tower sale is blocked",
        { isDead: true } or { isForDestroy: true } => "Tower is dead",
        { hasPrice: false } => "Tower has no price",
        _ => null,
    };

    private void Sell(InputEntity command, GameEntity tower)
    {
        tower.isDead = true;
        tower.ReplaceEntityState(RirazOvuviru.Entities.EntityState.Despawn);
        tower.ReplaceCountdownTime(DespawnSeconds);
        var price = tower.price.value;
        if (tower.hasSourceCard && contexts.game.GetEntityWithId(tower.sourceCard.id) is { hasAmount: true } card && GivesUseBack(card, tower))
            card.ReplaceAmount(Math.Max(0, card.amount.value - 1));
        if (tower.hasCoins && CommandPlayers.GamePlayer(contexts, command, _players) is { } player)
            player.ReplaceCoins(CommandPlayers.Coins(player) + price);
    }

    private bool GivesUseBack(GameEntity card, GameEntity tower)
    {
        if (!card.hasUseLimit)
            return true;
        var now = contexts.battleSession.hasSessionTime ? contexts.battleSession.sessionTime.sec : 0;
        return tower.hasSpawnTimeStamp && MathF.Abs(tower.spawnTimeStamp.sec - now) < SameMoment;
    }
}
