/*
 * Passes a game entity's range to its view when Range triggers, checking first that the range is
 * still there.
 */
namespace RirazOvuviru.ecs;

public sealed class sr_translate_game_range_param_to_view(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Range)
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        if (entity.hasRange)
            (entity.viewInstance.value as GameEntityView)?.RaiseRange(entity.range.value);
    }
}
