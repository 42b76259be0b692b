namespace RirazOvuviru.ecs;

/// <summary>
/// An upgrade takes the next grade's price from the player's coins. It is refused for anything but a standing tower below its top
/// grade with a next step to take, and for a tower already raised this pass, so that one grade is never paid twice.
/// </summary>
public sealed class s_validate_tower_upgrade_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(TowerCommands.Pending(InputMatcher.UpgradeCommand));
    private readonly Group<GameEntity> _players = CommandPlayers.Players(contexts);

    // Towers whose upgrade passed earlier in this pass.
    private readonly HashSet<int> _raised = [];

    public void Execute()
    {
        if (_commands.Count == 0)
            return;
        foreach (var command in _commands)
        {
            if (!TryPay(command))
            {
                command.isFailed = true;
                command.ReplaceErrorCode(CastCommands.Refused);
            }
        }
        _raised.Clear();
    }

    private bool TryPay(InputEntity command)
    {
        if (TowerCommands.Tower(contexts, command) is not { isDead: false, isForDestroy: false, hasGrade: true, hasGradeMax: true } tower
            || tower.hasNewGrade
            || _raised.Contains(tower.id.value))
        {
            return false;
        }
        var next = tower.grade.value + 1;
        var steps = TowerCommands.Steps(contexts, tower);
        if (tower.grade.value >= tower.gradeMax.value || next >= steps.Length
            || CommandPlayers.GamePlayer(contexts, command, _players) is not { } player
            || CommandPlayers.Coins(player) < steps[next].Price)
        {
            return false;
        }
        player.ReplaceCoins(CommandPlayers.Coins(player) - steps[next].Price);
        _raised.Add(tower.id.value);
        return true;
    }
}
