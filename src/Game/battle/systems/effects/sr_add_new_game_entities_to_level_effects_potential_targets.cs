namespace RirazOvuviru.ecs;

/// <summary>Every new Game entity of a fitting kind joins the spells that act on the whole level.</summary>
public sealed class sr_add_new_game_entities_to_level_effects_potential_targets(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.EntityKey)
{
    private readonly Group<EffectEntity> _levelSpells =
        contexts.effect.GetGroup(EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.LevelRange));

    protected override void Execute(GameEntity entity)
    {
        foreach (var spell in _levelSpells)
        {
            if (TargetingHelper.IsRelevantTarget(spell, entity))
                SpellTargets.AddTarget(spell, entity.id.value, once: false);
        }
    }
}
