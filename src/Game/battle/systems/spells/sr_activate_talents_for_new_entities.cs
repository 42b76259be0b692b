namespace RirazOvuviru.ecs;

/// <summary>
/// Every new tower, rune or creep, magic card and loose crystal joins the talents of its kinds: magic and crystal talents
/// would otherwise have nothing to act on.
/// </summary>
public sealed class sr_activate_talents_for_new_entities(Contexts contexts) : ReactiveSystem<GameEntity>(
    contexts.game,
    GameMatcher.AnyOf(GameMatcher.Tower, GameMatcher.Rune, GameMatcher.Creep, GameMatcher.Magic, GameMatcher.MineResource))
{
    private readonly Group<EffectEntity> _talents = contexts.effect.GetGroup(EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.Talent));

    protected override void Execute(GameEntity entity)
    {
        foreach (var talent in _talents)
        {
            if (!EcsGameHelper.IsRelevantTarget(talent, entity))
                continue;
            List<int> ids = talent.hasAddedTargets ? [.. talent.addedTargets.ids, entity.id.value] : [entity.id.value];
            talent.ReplaceAddedTargets(ids);
        }
    }
}
