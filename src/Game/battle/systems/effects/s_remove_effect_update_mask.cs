namespace RirazOvuviru.ecs;

/// <summary>Runs right after the recalculation, so a mark set later in the pass waits for the next one.</summary>
public sealed class s_remove_effect_update_mask(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.EffectsUpdateMask)
{
    protected override void Execute(GameEntity entity) => entity.RemoveEffectsUpdateMask();
}
