/*
 * Passes ForDestroy from a spell to its children; s_process_destroyed_effects then takes a flagged
 * effect out of the lists that hold its id.
 */
namespace RirazOvuviru.ecs;

/// <summary>The effects that a spell applied end with it.</summary>
public sealed class s_destroy_children_effects_of_destroyed_spells(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.ForDestroy, EffectMatcher.Spell, EffectMatcher.Children))
{
    private readonly EffectContext _effects = contexts.effect;

    protected override void Execute(EffectEntity spell) => Children.MarkForDestroy(_effects, spell.children.ids);
}
