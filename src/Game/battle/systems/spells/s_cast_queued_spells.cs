/*
 * Creates a spell for each queued key, settles its target and controller, and lets
 * SpellHandOver.From pass on the entity's numbers. Cleanup then removes the queue, which
 * s_cast_on_hit_spells fills, so that a key is not cast again in the next pass.
 */
namespace RirazOvuviru.ecs;

/// <summary>Casts the queued reactions of a hit entity; a reaction that targets its controller acts on the entity itself.</summary>
public sealed class s_cast_queued_spells(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.AllOf(GameMatcher.SpellsToActivate, GameMatcher.Alive)), ICleanupSystem
{
    public void Cleanup()
    {
        foreach (var entity in Entities)
            entity.RemoveSpellsToActivate();
    }

    protected override void Execute(GameEntity entity)
    {
        foreach (var key in entity.spellsToActivate.keys)
        {
            if (SpellFactory.Create(contexts, key) is not { } spell)
                continue;
            // A spell created without a target is left without one; only the hand-over below
            // applies to it.
            if (spell.hasTarget)
            {
                if (entity.hasTarget && contexts.game.GetEntityWithId(entity.target.id) is { } target
                    && EcsGameHelper.IsRelevantTarget(spell, target))
                    spell.ReplaceTarget(entity.id.value);
                if (spell.isControllerIsTarget)
                {
                    spell.ReplaceController(entity.id.value);
                    spell.ReplaceTarget(entity.id.value);
                }
            }
            SpellHandOver.From(entity, spell);
        }
    }
}
