namespace RirazOvuviru.ecs;

/// <summary>
/// Who stands behind a command: the player's Input entity that the command names as its controller, and the Game entity of the same
/// player, which holds the coins.
/// </summary>
internal static class CommandPlayers
{
    public static InputEntity? InputPlayer(Contexts contexts, InputEntity command) =>
        command.hasController && contexts.input.GetEntityWithId(command.controller.id) is { hasPlayer: true } player ? player : null;

    public static GameEntity? GamePlayer(Contexts contexts, InputEntity command, Group<GameEntity> players)
    {
        if (InputPlayer(contexts, command) is not { } inputPlayer)
            return null;
        foreach (var player in players)
        {
            if (player.player.value == inputPlayer.player.value)
                return player;
        }
        return null;
    }

    public static Group<GameEntity> Players(Contexts contexts) => contexts.game.GetGroup(GameMatcher.Player);

    /// <summary>The purse of a player; a player that has none is given an empty one.</summary>
    public static int Coins(GameEntity player) => player.hasCoins ? player.coins.value : 0;
}
