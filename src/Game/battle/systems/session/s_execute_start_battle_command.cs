/*
 * Starts a prepared battle when a Start command is waiting: the session must be Ready, the state
 * that Prepare leaves, then the player's deck and the start entities are built and the state moves
 * on to Start.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Start turns the deck and the scenario's start entities into entities; a Start that comes too early waits.</summary>
public sealed class s_execute_start_battle_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        var session = contexts.battleSession;
        foreach (var command in SessionCommands.Waiting(_commands, _buffer, CommandKey.Start))
        {
            Log.Message("ECS logic begins game start");
            var player = SessionCommands.GamePlayer(contexts, command);
            if (!session.hasGameState || session.gameState.value != GameState.Ready)
            {
                Log.Error("ECS logic is not ready to start");
                // The command is not marked for destroy here, so it stays for a later pass.
                return;
            }
            // Prepare carries the attempt count over and Restart raises it, so 0 means a first
            // start and 1 or more a restart.
            var restart = session.hasAttempt && session.attempt.count > 0;
            Core.PlayerProfile?.Map.StartGame(session.gameProfile.value, restart);
            if (player is not null)
                EcsBattleSessionHelper.ConvertUserDeckCardsToEntities(contexts, player);
            EcsBattleSessionHelper.ConvertStartEntities(contexts);
            session.ReplaceGameState(GameState.Start);
            command.isForDestroy = true;
        }
    }
}
