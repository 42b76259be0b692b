namespace RirazOvuviru.ecs;

/// <summary>A creep's walk keeps pace with its speed: slowed creeps trudge, stunned ones stand.</summary>
public sealed class s_translate_move_speed_to_view(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.AllOf(GameMatcher.ViewInstance, GameMatcher.MoveSpeed, GameMatcher.Creep))
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.viewInstance.value is GameEntityView { IsDestroyed: false } view)
            view.SetSpeed(entity.moveSpeed.value);
    }
}
