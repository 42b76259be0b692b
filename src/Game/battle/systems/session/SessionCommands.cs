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
        foreach (var command in Waiting(commands, buffer, key))
        {
            if (success)
                command.isSuccess = true;
            command.isForDestroy = true;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The waiting commands of one key, in the queue's order, gathered into <paramref name="buffer"/>: a command may be
    /// marked or the battle reset while the list is walked.
    /// </summary>
    public static List<InputEntity> Waiting(Group<InputEntity> commands, List<InputEntity> buffer, CommandKey key)
    {
        commands.GetEntities(buffer);
        for (var i = buffer.Count - 1; i >= 0; i--)
        {
            if (buffer[i].commandKey.value != key)
                buffer.RemoveAt(i);
        }
        return buffer;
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
