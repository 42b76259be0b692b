using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Pause works only in Play; otherwise it is dropped, and later pauses of the pass wait.</summary>
public sealed class s_execute_battle_pause_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute() => PauseSwitch.Run(contexts, _commands, _buffer, CommandKey.Pause, GameState.Play, GameState.Paused);
}

/// <summary>Resume works only while paused.</summary>
public sealed class s_execute_battle_resume_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute() => PauseSwitch.Run(contexts, _commands, _buffer, CommandKey.Resume, GameState.Paused, GameState.Play);
}

internal static class PauseSwitch
{
    public static void Run(Contexts contexts, Group<InputEntity> commands, List<InputEntity> buffer, CommandKey key, GameState from, GameState to)
    {
        var session = contexts.battleSession;
        foreach (var command in commands.GetEntities(buffer))
        {
            if (command.commandKey.value != key)
                continue;
            command.isForDestroy = true;
            if (!session.hasGameState || session.gameState.value != from)
                return;
            session.ReplaceGameState(to);
        }
    }
}
