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

    /// <summary>
    /// Takes every waiting command of one key out of the queue (a repeated command counts once) and says whether there was
    /// any. Marking a command takes it out of the group, so the caller may reset the battle right after.
    /// </summary>
    public static bool Take(Group<InputEntity> commands, List<InputEntity> buffer, CommandKey key, bool success)
    {
        var found = false;
        foreach (var command in commands.GetEntities(buffer))
        {
            if (command.commandKey.value != key)
                continue;
            if (success)
                command.isSuccess = true;
            command.isForDestroy = true;
            found = true;
        }
        return found;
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
