/*
 * Copies the reaction keys of a living, hit entity into its spellsToActivate list, from which
 * s_cast_queued_spells casts them.
 */
namespace RirazOvuviru.ecs;

/// <summary>A hit entity queues its reaction spells, at most once per cooldown of session time.</summary>
public sealed class s_cast_on_hit_spells(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.OnHitSpells, GameMatcher.Hit, GameMatcher.Alive))
{
    private readonly BattleSessionContext _session = contexts.battleSession;

    protected override void Execute(GameEntity entity)
    {
        var now = _session.hasSessionTime ? _session.sessionTime.sec : 0;
        var reactions = entity.onHitSpells;
        // With a last start at 10 and a cooldown of 5, a hit at 14 is dropped and one at 15
        // passes.
        if (reactions.cachedStartSec + reactions.cooldown > now)
            return;
        reactions.cachedStartSec = now;
        if (!entity.hasSpellsToActivate)
            entity.AddSpellsToActivate([]);
        entity.spellsToActivate.keys.AddRange(reactions.keys);
    }
}
