namespace RirazOvuviru.ecs;

/// <summary>
/// Ending spells withdraw their effects from their targets, by target, so that each target's effect list and mask are
/// replaced once per pass and only with the stats of its own ending effects.
/// </summary>
public sealed class sr_process_spell_destroy(Contexts contexts) : BatchReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.ForDestroy)
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;
    private readonly TargetBatches<int> _batches = new();

    protected override bool Filter(EffectEntity entity) => entity.isForDestroy && entity.isSpell && entity.hasTarget;

    protected override void Execute(List<EffectEntity> spells)
    {
        foreach (var spell in spells)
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
        var applied = target.hasAppliedEffects ? new List<int>(target.appliedEffects.ids) : [];
        foreach (var effectId in effectIds)
        {
            applied.Remove(effectId);
            if (_effects.GetEntityWithId(effectId) is { hasEffectParam: true } effect)
                mask = mask.Add(effect.effectParam.value.Key);
        }
        target.ReplaceEffectsUpdateMask(mask);
        target.ReplaceAppliedEffects(applied);
    }
}
