namespace RirazOvuviru.ecs;

/// <summary>
/// A spell applies its effects to every target handed to it in this pass. The lists grow in place; only the spell's children
/// and the target's mask are replaced, so that the change is seen. An id handed twice is served twice.
/// </summary>
public sealed class s_extend_spell_to_added_targets(Contexts contexts)
    : GroupSystem<EffectEntity>(contexts.effect, EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.AddedTargets))
{
    private readonly GameContext _game = contexts.game;

    protected override void Execute(EffectEntity spell)
    {
        if (!spell.hasChildren)
            spell.AddChildren([]);
        var children = spell.children.ids;
        var parameters = spell.hasEffectParams ? spell.effectParams.value : null;
        foreach (var targetId in spell.addedTargets.ids)
        {
            if (_game.GetEntityWithId(targetId) is not { } target)
                continue;
            var mask = target.hasEffectsUpdateMask ? target.effectsUpdateMask.value : StatKey.None;
            if (!target.hasAppliedEffects)
                target.AddAppliedEffects([]);
            var applied = target.appliedEffects.ids;
            if (parameters is not null)
            {
                foreach (var param in parameters)
                {
                    var effect = EffectScaling.CreateEffect(contexts, param);
                    effect.AddTarget(targetId);
                    effect.AddController(spell.id.value);
                    EffectScaling.Scale(effect, spell, target, addedTarget: true);
                    applied.Add(effect.id.value);
                    mask = mask.Add(param.Key);
                    children.Add(effect.id.value);
                }
            }
            spell.ReplaceChildren(children);
            target.ReplaceEffectsUpdateMask(mask);
        }
    }
}
