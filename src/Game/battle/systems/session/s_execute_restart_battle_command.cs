using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Restart counts the attempt and asks for a Prepare, which a later row carries out in the same pass. The battle's windows
/// close and its views go first: they hold entities of the attempt that the reset is about to recycle, and the Start that
/// follows opens the windows afresh.
/// </summary>
public sealed class s_execute_restart_battle_command(Contexts contexts, BattleSessionManager? host = null) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        foreach (var command in _commands.GetEntities(_buffer))
        {
            if (command.commandKey.value != CommandKey.Restart)
                continue;
            Log.Message("try restart battle session");
            CloseBattleWindows();
            host?.Views?.Release();
            SessionCommands.Post(contexts, CommandKey.Prepare, command.hasController ? command.controller.id : null);
            var session = contexts.battleSession;
            if (!session.hasAttempt)
                session.SetAttempt(0);
            session.attempt.count++;
            command.isForDestroy = true;
        }
    }

    private void CloseBattleWindows()
    {
        var hud = host?.HUD;
        NovaBattleInputWindowHelper.CloseNovaBattleInput(hud);
        NovaBattleSessionWindowHelper.CloseNovaBattleSession(hud);
        GameIndicatorsEcsWindowHelper.CloseGameIndicators(hud);
    }
}
