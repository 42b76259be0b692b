/*
 * Passes ForDestroy from an aura to its children; a flagged spell with children of its own then
 * matches s_destroy_children_effects_of_destroyed_spells, which carries the flag on.
 */
namespace RirazOvuviru.ecs;

/// <summary>The spells that an aura cast end with it.</summary>
public sealed class s_destroy_children_spells_of_destroyed_auras(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.ForDestroy, EffectMatcher.Aura, EffectMatcher.Children))
{
    private readonly EffectContext _effects = contexts.effect;

    protected override void Execute(EffectEntity aura) => Children.MarkForDestroy(_effects, aura.children.ids);
}
