namespace RirazOvuviru.ecs;

/// <summary>
/// Whatever acts on an entity that dies or goes ends with it. So does a spell cast on it alone that has no life time to end
/// it, or it would be kept for good.
/// </summary>
public sealed class sr_destroy_applied_effects_of_dead_entities(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead, GameMatcher.ForDestroy)
{
    private readonly EffectContext _effects = contexts.effect;

    protected override bool Filter(GameEntity entity) => (entity.isDead || entity.isForDestroy) && entity.hasAppliedEffects;

    protected override void Execute(GameEntity entity)
    {
        var id = entity.id.value;
        foreach (var effectId in entity.appliedEffects.ids)
        {
            if (_effects.GetEntityWithId(effectId) is not { } effect)
                continue;
            effect.isForDestroy = true;
            if (effect.hasController && _effects.GetEntityWithId(effect.controller.id) is { } spell && IsCastOnItAlone(spell, id))
                spell.isForDestroy = true;
        }
    }

    private static bool IsCastOnItAlone(EffectEntity spell, int targetId) =>
        spell.isSpell && !spell.isAura && !spell.hasLifeTime && spell.hasTarget && spell.target.id == targetId;
}
