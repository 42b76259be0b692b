/*
 * Unlinks an effect flagged ForDestroy from both holders of its id, its controller spell's
 * children and its target's applied effects, and adds its stat key to the target's update mask.
 */
namespace RirazOvuviru.ecs;

/// <summary>An ending effect leaves its spell's children and its target's effects, and its stat is recalculated.</summary>
public sealed class s_process_destroyed_effects(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.ForDestroy, EffectMatcher.EffectParam).AnyOf(EffectMatcher.Controller, EffectMatcher.Target))
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;

    protected override void Execute(EffectEntity effect)
    {
        var id = effect.id.value;
        if (effect.hasController && _effects.GetEntityWithId(effect.controller.id) is { isSpell: true, hasChildren: true } spell)
        {
            var children = spell.children.ids;
            // The list is edited in place, so the replace is what makes the change seen; it is
            // skipped when the id was not there.
            if (children.Remove(id))
                spell.ReplaceChildren(children);
        }
        if (effect.hasTarget && _game.GetEntityWithId(effect.target.id) is { hasAppliedEffects: true } target)
        {
            var applied = target.appliedEffects.ids;
            // An effect already unlinked from the target leaves here, so its stat is not marked
            // again.
            if (!applied.Remove(id))
                return;
            target.ReplaceAppliedEffects(applied);
            // Keys already waiting in the mask are kept beside the new one.
            var mask = target.hasEffectsUpdateMask ? target.effectsUpdateMask.value : StatKey.None;
            target.ReplaceEffectsUpdateMask(mask.Add(effect.effectParam.value.Key));
        }
    }
}
