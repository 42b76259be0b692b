namespace RirazOvuviru.ecs;

/// <summary>Whatever is struck flinches.</summary>
public sealed class sr_show_hit(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Hit)
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        if (entity.isHit && entity.viewInstance.value is GameEntityView { EntityAnimator: { } animator })
            animator.SetTrigger(ModelClips.HitTrigger);
    }
}
