namespace RirazOvuviru.ecs;

/// <summary>Spells bound to their caster stand where it stands; one whose caster is gone stays put.</summary>
public sealed class s_move_binded_to_caster(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.BindToCaster, EffectMatcher.Controller))
{
    protected override void Execute(EffectEntity spell)
    {
        if (contexts.game.GetEntityWithId(spell.controller.id) is { hasPosition: true } caster && spell.hasPosition)
            spell.position.value = caster.position.value;
    }
}
