using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>The local player as the battle's windows find it, in the Input and the Game contexts.</summary>
public static class BattlePlayer
{
    public const int Local = 1;

    public static InputEntity? Input(Contexts? contexts) => contexts?.input.GetPlayer(Local);

    /// <summary>The Game entity that holds the player's coins.</summary>
    public static GameEntity? Game(Contexts? contexts)
    {
        if (contexts is null)
            return null;
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Player))
        {
            if (entity.player.value == Local)
                return entity;
        }

        return null;
    }

    /// <summary>A command entity of the local player, carried out at the next logic step.</summary>
    public static InputEntity Command(Contexts contexts)
    {
        var command = contexts.input.CreateEntity();
        command.AddController(Local);
        return command;
    }
}
