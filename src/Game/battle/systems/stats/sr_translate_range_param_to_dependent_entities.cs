/*
 * Copies an owner's range to its dependents when its Range component triggers the system. Owned
 * spells follow only if marked to use the controller's range; children follow if they have that
 * mark or are auras. Ids that find no entity are skipped.
 */
namespace RirazOvuviru.ecs;

/// <summary>Spells and auras that work at their owner's range follow every change of it in the same pass.</summary>
public sealed class sr_translate_range_param_to_dependent_entities(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Range)
{
    protected override bool Filter(GameEntity entity) => entity.hasOwnedSpells || entity.hasChildren;

    protected override void Execute(GameEntity owner)
    {
        if (owner.hasOwnedSpells)
        {
            foreach (var id in owner.ownedSpells.ids)
            {
                if (contexts.effect.GetEntityWithId(id) is not { isUseControllerRange: true } spell)
                    continue;
                // An owner without a range also takes it from these spells, whereas its children
                // keep the last one they were given.
                if (owner.hasRange)
                    spell.ReplaceRange(owner.range.value);
                else if (spell.hasRange)
                    spell.RemoveRange();
            }
        }
        if (owner.hasChildren && owner.hasRange)
        {
            foreach (var id in owner.children.ids)
            {
                if (contexts.game.GetEntityWithId(id) is { } child && (child.isUseControllerRange || child.isAura))
                    child.ReplaceRange(owner.range.value);
            }
        }
    }
}
