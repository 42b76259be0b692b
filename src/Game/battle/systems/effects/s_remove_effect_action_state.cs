namespace RirazOvuviru.ecs;

/// <summary>An effect acts for the part of one pass between its trigger and this row.</summary>
public sealed class s_remove_effect_action_state(Contexts contexts) : GroupSystem<EffectEntity>(contexts.effect, EffectMatcher.ActionState)
{
    protected override void Execute(EffectEntity entity) => entity.isActionState = false;
}
