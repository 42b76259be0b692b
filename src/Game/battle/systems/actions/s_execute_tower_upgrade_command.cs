namespace RirazOvuviru.ecs;

/// <summary>A paid upgrade raises the tower one grade; the grade and its spell take effect later in the pass.</summary>
public sealed class s_execute_tower_upgrade_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(TowerCommands.Pending(InputMatcher.UpgradeCommand));

    public void Execute()
    {
        foreach (var command in _commands)
        {
            if (TowerCommands.Tower(contexts, command) is { hasGrade: true } tower)
            {
                tower.ReplaceNewGrade(tower.grade.value + 1);
                command.isSuccess = true;
            }
            command.isForDestroy = true;
        }
    }
}
