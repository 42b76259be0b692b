using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Pause works in Play, and before the first tower while the battle waits in Start, which it goes back to; otherwise it
/// is dropped, and later pauses of the pass wait.
/// </summary>
public sealed class s_execute_battle_pause_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute() => PauseSwitch.Run(contexts, _commands, _buffer, CommandKey.Pause);
}

/// <summary>Resume works only while paused, and returns to the state that the pause left.</summary>
public sealed class s_execute_battle_resume_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute() => PauseSwitch.Run(contexts, _commands, _buffer, CommandKey.Resume);
}

internal static class PauseSwitch
{
    public static void Run(Contexts contexts, Group<InputEntity> commands, List<InputEntity> buffer, CommandKey key)
    {
        var session = contexts.battleSession;
        foreach (var command in commands.GetEntities(buffer))
        {
            if (command.commandKey.value != key)
                continue;
            command.isForDestroy = true;
            var state = session.hasGameState ? session.gameState.value : GameState.None;
            if (key == CommandKey.Pause && state is GameState.Play or GameState.Start)
            {
                // Before the first tower the battle waits for it, and the pause must give that wait back.
                if (state == GameState.Start)
                    session.ReplaceNextGameState(GameState.Start);
                else if (session.hasNextGameState)
                    session.RemoveNextGameState();
                session.ReplaceGameState(GameState.Paused);
            }
            else if (key == CommandKey.Resume && state == GameState.Paused)
            {
                var back = session.hasNextGameState ? session.nextGameState.value : GameState.Play;
                if (session.hasNextGameState)
                    session.RemoveNextGameState();
                session.ReplaceGameState(back);
            }
            else
            {
                return;
            }
        }
    }
}
