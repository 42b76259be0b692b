namespace RirazOvuviru.ecs;

/// <summary>An effect acts only in the pass of its trigger: once it has struck, it is idle again.</summary>
public sealed class s_remove_effect_action_state(Contexts contexts) : GroupSystem<EffectEntity>(contexts.effect, EffectMatcher.ActionState)
{
    protected override void Execute(EffectEntity entity) => entity.isActionState = false;
}
