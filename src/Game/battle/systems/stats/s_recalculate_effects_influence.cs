namespace RirazOvuviru.ecs;

/// <summary>Recomputes every stat that an entity's update mask names, once per pass however many of its effects changed.</summary>
public sealed class s_recalculate_effects_influence(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.AllOf(GameMatcher.EffectsUpdateMask, GameMatcher.AppliedEffects))
{
    private readonly StatRules _rules = new(contexts.effect);

    protected override void Execute(GameEntity entity) =>
        _rules.Recalculate(entity, entity.effectsUpdateMask.value, entity.appliedEffects.ids);
}
