namespace RirazOvuviru.ecs;

/// <summary>A spell meant for its own caster targets it; one that has a target already keeps it.</summary>
public sealed class s_set_spell_controller_as_target(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.ControllerIsTarget, EffectMatcher.Controller).NoneOf(EffectMatcher.Target))
{
    protected override void Execute(EffectEntity spell) => spell.AddTarget(spell.controller.id);
}
