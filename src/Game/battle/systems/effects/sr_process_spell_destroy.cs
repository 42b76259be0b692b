namespace RirazOvuviru.ecs;

/// <summary>
/// Ending spells withdraw their effects from their targets, by target, so that each target's effect list and mask are
/// replaced once per pass and only with the stats of its own ending effects.
/// </summary>
public sealed class sr_process_spell_destroy : BatchReactiveSystem<EffectEntity>
{
    private readonly GameContext _game;
    private readonly EffectContext _effects;
    private readonly TargetBatches<int> _batches = new();
    private readonly HashSet<int> _ending = [];
    private readonly Predicate<int> _isEnding;

    public sr_process_spell_destroy(Contexts contexts) : base(contexts.effect, EffectMatcher.ForDestroy)
    {
        _game = contexts.game;
        _effects = contexts.effect;
        _isEnding = _ending.Contains;
    }

    protected override bool Filter(EffectEntity entity) => entity.isForDestroy && entity.isSpell && entity.hasTarget;

    protected override void Execute(List<EffectEntity> entities)
    {
        foreach (var spell in entities)
        {
            if (!spell.hasChildren)
                continue;
            foreach (var child in spell.children.ids)
                _batches.Add(spell.target.id, child);
        }
        try
        {
            for (var i = 0; i < _batches.Count; i++)
                Withdraw(_batches.TargetAt(i), _batches.ItemsAt(i));
        }
        finally
        {
            _batches.Clear();
        }
    }

    private void Withdraw(int targetId, List<int> effectIds)
    {
        if (_game.GetEntityWithId(targetId) is not { } target)
            return;
        var mask = target.hasEffectsUpdateMask ? target.effectsUpdateMask.value : StatKey.None;
        foreach (var effectId in effectIds)
        {
            _ending.Add(effectId);
            if (_effects.GetEntityWithId(effectId) is { hasEffectParam: true } effect)
                mask = mask.Add(effect.effectParam.value.Key);
        }
        // One walk of the list however many effects end, which matters on a creep inside many auras.
        var applied = target.hasAppliedEffects ? target.appliedEffects.ids : [];
        applied.RemoveAll(_isEnding);
        _ending.Clear();
        target.ReplaceEffectsUpdateMask(mask);
        target.ReplaceAppliedEffects(applied);
    }
}
