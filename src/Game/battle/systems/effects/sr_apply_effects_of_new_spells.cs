namespace RirazOvuviru.ecs;

/// <summary>
/// A new spell applies one effect per parameter to its own target. Spells are handled by target, so each target's effect
/// list and update mask change once per pass however many spells reached it.
/// </summary>
public sealed class sr_apply_effects_of_new_spells(Contexts contexts) : BatchReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.Spell)
{
    private readonly GameContext _game = contexts.game;
    private readonly TargetBatches<EffectEntity> _batches = new();

    protected override bool Filter(EffectEntity spell) =>
        spell.hasTarget && spell.isSpell && spell.hasEffectParams && !spell.isDamage && !spell.hasCountdownTime;

    protected override void Execute(List<EffectEntity> entities)
    {
        foreach (var spell in entities)
            _batches.Add(spell.target.id, spell);
        try
        {
            for (var i = 0; i < _batches.Count; i++)
                ApplyTo(_batches.TargetAt(i), _batches.ItemsAt(i));
        }
        finally
        {
            _batches.Clear();
        }
    }

    private void ApplyTo(int targetId, List<EffectEntity> spells)
    {
        if (_game.GetEntityWithId(targetId) is not { } target)
        {
            // A target that has gone is gone for good; a spell with no time of its own would wait for it for ever.
            if (targetId >= 0)
            {
                foreach (var spell in spells)
                {
                    if (!spell.hasLifeTime)
                        spell.isForDestroy = true;
                }
            }
            return;
        }
        var mask = target.hasEffectsUpdateMask ? target.effectsUpdateMask.value : StatKey.None;
        var applied = target.hasAppliedEffects ? target.appliedEffects.ids : [];
        foreach (var spell in spells)
        {
            var parameters = spell.effectParams.value;
            var children = ListPool<int>.Rent();
            foreach (var param in parameters)
            {
                var effect = EffectScaling.CreateEffect(contexts, param);
                effect.AddTarget(targetId);
                effect.AddController(spell.id.value);
                applied.Add(effect.id.value);
                mask = mask.Add(param.Key);
                children.Add(effect.id.value);
                EffectScaling.Scale(effect, spell, target, addedTarget: false);
            }
            spell.ReplaceChildren(children);
        }
        target.ReplaceAppliedEffects(applied);
        target.ReplaceEffectsUpdateMask(mask);
    }
}
