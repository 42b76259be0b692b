namespace RirazOvuviru.ecs;

/// <summary>
/// After its time a tag switcher takes its tag off the target, or puts the flyer tag on. It switches once: repeating the
/// switch every later pass would make a flyer blink in and out of the air.
/// </summary>
public sealed class s_update_tag_switchers(Contexts contexts) : GroupSystem<EffectEntity>(
    contexts.effect,
    EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.TargetTagSwitcher, EffectMatcher.Target))
{
    private readonly GameContext _game = contexts.game;

    protected override void Execute(EffectEntity spell)
    {
        var switcher = spell.targetTagSwitcher;
        if (switcher.durationCur >= switcher.durationMax)
            return;
        switcher.durationCur += BattleTime.Step;
        if (switcher.durationCur < switcher.durationMax)
            return;
        if (_game.GetEntityWithId(spell.target.id) is not { } target)
            return;
        var tag = switcher.tagIndex;
        if (tag < 0 || tag >= GameComponentsLookup.TotalComponents)
            return;
        if (target.HasComponent(tag))
            target.RemoveComponent(tag);
        else if (tag == GameComponentsLookup.Flyer)
            target.isFlyer = true;
    }
}
