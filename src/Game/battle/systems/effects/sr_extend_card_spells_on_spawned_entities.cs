/*
 * Walks from an entity that gains a source card to that card, through the effects applied to the
 * card to their controlling spells, and adds the entity to those spells' targets.
 */
namespace RirazOvuviru.ecs;

/// <summary>What acts on a card (its gems, its evolution, talents) acts on every entity played from it.</summary>
public sealed class sr_extend_card_spells_on_spawned_entities(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.SourceCard)
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;

    protected override void Execute(GameEntity entity)
    {
        if (_game.GetEntityWithId(entity.sourceCard.id) is not { hasAppliedEffects: true } card)
            return;
        foreach (var effectId in card.appliedEffects.ids)
        {
            if (_effects.GetEntityWithId(effectId) is not { hasController: true } effect)
                continue;
            // A spell makes one effect per parameter, so several effects can lead here to the same
            // spell.
            if (_effects.GetEntityWithId(effect.controller.id) is { } spell)
                SpellTargets.AddTarget(spell, entity.id.value, once: true);
        }
    }
}
