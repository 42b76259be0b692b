/*
 * Turns a Hit on an entity with a view into an animator trigger, plus a positioned sound for
 * creeps.
 */
namespace RirazOvuviru.ecs;

/// <summary>Whatever is struck flinches, and a creep gives a thud.</summary>
public sealed class sr_show_hit(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Hit)
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        // The filter checks only for a view, so the hit itself is confirmed here.
        if (!entity.isHit || entity.viewInstance.value is not GameEntityView view)
            return;
        view.EntityAnimator?.SetTrigger(ModelClips.HitTrigger);
        if (entity.isCreep)
            Audio.Play(SoundKeys.CreepHit, view.Owner.Position);
    }
}
