/*
 * While an aura is in its attacking state, each creep is tested against its AuraArea and gets one
 * spell per key if inside, so 2 keys and 3 creeps give up to 6 spells.
 */
namespace RirazOvuviru.ecs;

/// <summary>At each of its attacks a cyclic aura casts its attack spells on every creep in range.</summary>
public sealed class s_update_cycle_aura(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.Aura, EffectMatcher.AttackingState, EffectMatcher.AttackSpells))
{
    private readonly GameContext _game = contexts.game;
    private readonly Group<GameEntity> _creeps = contexts.game.GetGroup(GameMatcher.Creep);

    protected override void Execute(EffectEntity aura)
    {
        // Without a controller that has both a range and a position there is no area, and nothing
        // is cast.
        if (!AuraArea.TryOf(_game, aura, out var area))
            return;
        if (!aura.hasTargets)
            aura.AddTargets([]);
        foreach (var creep in _creeps)
        {
            if (!area.Holds(creep))
                continue;
            foreach (var key in aura.attackSpells.keys)
            {
                if (SpellFactory.Create(contexts, key) is not { } spell)
                    continue;
                spell.ReplaceTarget(creep.id.value);
                spell.ReplaceController(aura.id.value);
            }
            // The creep is recorded once, after its keys, even when none of them gave a spell.
            aura.targets.ids.Add(creep.id.value);
        }
    }
}
