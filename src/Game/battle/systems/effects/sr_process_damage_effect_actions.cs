/*
 * Turns damage spells in the action state into health loss on their targets. Execute groups the
 * pass's spells by target id, and Strike looks each target up once and lets its spells hit in
 * turn. Hit does the arithmetic and hands a target left without health to FinalBlow.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// Damage spells strike their targets, all those of one target together. A spell that can never strike again (its target
/// gone or without health) ends instead of trying every pass.
/// </summary>
public sealed class sr_process_damage_effect_actions(Contexts contexts)
    : BatchReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.ActionState)
{
    private readonly GameContext _game = contexts.game;
    private readonly TargetBatches<EffectEntity> _batches = new();
    private readonly KindDamageBonus _bonus = new(contexts);

    protected override bool Filter(EffectEntity spell) =>
        spell.isActionState && spell.isDamage && spell.hasKey && spell.hasTarget && spell.hasAttackDamage;

    /// <summary>The health change of a parameter, as it stands.</summary>
    public static float CalculateHealthEffect(GameEntity target, EffectParam param) => param.Value;

    protected override void Execute(List<EffectEntity> entities)
    {
        foreach (var spell in entities)
            _batches.Add(spell.target.id, spell);
        try
        {
            for (var i = 0; i < _batches.Count; i++)
                Strike(_batches.TargetAt(i), _batches.ItemsAt(i));
        }
        finally
        {
            // The batches outlive the pass, so they are emptied even after an exception, or old
            // spells would strike again.
            _batches.Clear();
        }
    }

    private void Strike(int targetId, List<EffectEntity> spells)
    {
        var target = _game.GetEntityWithId(targetId);
        if (target is null)
            Log.Warning("Target is absent");
        if (target is not { hasHealth: true })
        {
            foreach (var spell in spells)
                spell.isForDestroy = true;
            return;
        }
        foreach (var spell in spells)
        {
            // Checked anew for each spell, since an earlier one may have killed the target; Kill
            // then isn't called again.
            if (target.health.value > 0)
                Hit(target, spell);
            if (!spell.hasAttackCooldown)
                spell.isForDestroy = true;
        }
    }

    private void Hit(GameEntity target, EffectEntity spell)
    {
        var damage = spell.attackDamage.value;
        // The bonus is lent to the spell only for this calculation: damage 10 with factor 1.5 is
        // computed as 15, then 10 is put back so that the bonus doesn't compound on the next
        // strike.
        spell.attackDamage.value = damage * _bonus.Factor(spell, target);
        var dealt = EcsGameHelper.CalculateDamage(target, spell);
        spell.attackDamage.value = damage;
        target.health.value -= dealt;
        target.isHit = true;
        if (target.health.value <= 0)
            FinalBlow.Kill(_game, target, spell);
    }
}
