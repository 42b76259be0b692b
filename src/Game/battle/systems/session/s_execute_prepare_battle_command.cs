using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Prepare clears the battle and sets it up afresh, keeping only the restart count; any number of them prepare once.</summary>
public sealed class s_execute_prepare_battle_command(Contexts contexts, BattleSessionManager sm, IEcsSessionLogic logic) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        if (!SessionCommands.Take(_commands, _buffer, CommandKey.Prepare, success: true))
            return;
        Log.Message("start battle preparation");
        var session = contexts.battleSession;
        var attempts = session.hasAttempt ? session.attempt.count : 0;
        EcsBattleSessionHelper.ResetBattleEnvironment(contexts, logic);
        EcsBattleSessionHelper.SetupBattleEnvironment(contexts, logic, sm);
        session.ReplaceGameState(GameState.Ready);
        session.SetAttempt(attempts);
        // A new battle is never hard until the player asks for it again.
        session.gameProfile.value.HardnessLevel = -1;
        var notice = SessionCommands.Post(contexts, CommandKey.Prepare, null);
        notice.isSuccess = true;
        notice.isForDestroy = true;
    }
}
