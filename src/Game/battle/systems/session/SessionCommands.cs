using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The session commands waiting to be carried out: neither done nor refused.</summary>
public static class SessionCommands
{
    public static Group<InputEntity> Of(Contexts contexts) => contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.CommandKey).NoneOf(InputMatcher.ForDestroy, InputMatcher.Failed));

    public static InputEntity Post(Contexts contexts, CommandKey key, int? controller)
    {
        var command = contexts.input.CreateEntity();
        command.AddCommandKey(key);
        if (controller is { } id)
            command.AddController(id);
        return command;
    }

    /// <summary>The game player of the command's issuer: the Game entity with the issuer's player number.</summary>
    public static GameEntity? GamePlayer(Contexts contexts, InputEntity command)
    {
        if (!command.hasController || contexts.input.GetEntityWithId(command.controller.id) is not { hasPlayer: true } issuer)
            return null;
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Player))
        {
            if (entity.player.value == issuer.player.value)
                return entity;
        }
        return null;
    }

}
