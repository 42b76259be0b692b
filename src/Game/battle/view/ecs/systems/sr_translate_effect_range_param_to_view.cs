/*
 * Hands an effect entity's range to its view when Range triggers; a range already gone by the time
 * Execute runs is not passed on.
 */
namespace RirazOvuviru.ecs;

/// <summary>An aura's look grows to its reach.</summary>
public sealed class sr_translate_effect_range_param_to_view(Contexts contexts)
    : ReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.Range)
{
    protected override bool Filter(EffectEntity entity) => entity.hasViewInstance;

    protected override void Execute(EffectEntity entity)
    {
        if (entity.hasRange)
            (entity.viewInstance.value as GameEntityView)?.RaiseRange(entity.range.value);
    }
}
