namespace RirazOvuviru.ecs;

/// <summary>The dead fall; a tower sinks away.</summary>
public sealed class sr_show_death(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead)
{
    protected override bool Filter(GameEntity entity) => entity.isDead && (entity.hasViewInstance || entity.hasOldViewInstance);

    protected override void Execute(GameEntity entity)
    {
        if (entity.hasViewInstance && entity.viewInstance.value is GameEntityView { EntityAnimator: { } animator })
            animator.SetTrigger(ModelClips.DieTrigger);
    }
}
