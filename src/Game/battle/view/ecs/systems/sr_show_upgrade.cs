namespace RirazOvuviru.ecs;

/// <summary>A tower that gains a grade shows it; its first placement, grade 0, shows nothing.</summary>
public sealed class sr_show_upgrade(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Grade)
{
    protected override bool Filter(GameEntity entity) => !entity.isDead && entity.hasViewInstance && entity.isTower;

    protected override void Execute(GameEntity entity)
    {
        if (entity.hasGrade && entity.grade.value > 0)
            (entity.viewInstance.value as GameEntityView)?.OnUpgradeEvent(contexts, entity);
    }
}
