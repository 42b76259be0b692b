/*
 * Reacts to Dead by firing the view's die trigger and playing a death sound where the view stands.
 */
namespace RirazOvuviru.ecs;

/// <summary>The dead fall; a tower sinks away.</summary>
public sealed class sr_show_death(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead)
{
    protected override bool Filter(GameEntity entity) => entity.isDead && (entity.hasViewInstance || entity.hasOldViewInstance);

    protected override void Execute(GameEntity entity)
    {
        // The filter also admits an entity holding only an old view instance, so the current one
        // is checked before it is read.
        if (!entity.hasViewInstance || entity.viewInstance.value is not GameEntityView view)
            return;
        view.EntityAnimator?.SetTrigger(ModelClips.DieTrigger);
        // Totem is tested before creep; an entity that is neither falls silently.
        var sound = entity.isTotem ? "TotemDestroy" : entity.isCreep ? "CreepDying" : null;
        if (sound is not null && !view.Owner.IsDestroyed)
            Audio.Play(sound, view.Owner.Position);
    }
}
