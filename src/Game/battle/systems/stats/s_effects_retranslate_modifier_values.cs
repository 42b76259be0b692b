namespace RirazOvuviru.ecs;

/// <summary>
/// Keeps one stat of a spell's target at a multiple of another, every pass, after the recalculation, so it has the last word.
/// Writes are made in place and raise no change.
/// </summary>
public sealed class s_effects_retranslate_modifier_values(Contexts contexts)
    : GroupSystem<EffectEntity>(contexts.effect, EffectMatcher.AllOf(EffectMatcher.Spell, EffectMatcher.StatValueRetranslator))
{
    /// <summary>A stopped entity would otherwise take unbounded damage; ten times is the most that slowness can add.</summary>
    public const float MaxSpeedRatio = 10;

    private readonly GameContext _game = contexts.game;

    /// <summary>Whether a retranslator can read this stat.</summary>
    public static bool CanRead(int statIndex) =>
        statIndex == StatKey.Speed.GetIndex() || statIndex == StatKey.PhysicalResistance.GetIndex()
        || statIndex == StatKey.ReceivedDamage.GetIndex();

    public static bool CanWrite(int statIndex) => CanRead(statIndex);

    protected override void Execute(EffectEntity spell)
    {
        var translator = spell.statValueRetranslator;
        // A retranslator of a stat it cannot handle is passed over; the others still work.
        if (!CanRead(translator.sourceIndex) || !CanWrite(translator.targetIndex) || !spell.hasTarget)
            return;
        if (_game.GetEntityWithId(spell.target.id) is not { } target)
            return;
        if (!TryRead(target, translator.sourceKey, out var value))
            return;
        Write(target, translator.targetKey, value * translator.coef);
    }

    private static bool TryRead(GameEntity target, StatKey stat, out float value)
    {
        value = 0;
        switch (stat)
        {
            case StatKey.Speed:
                if (!target.hasMoveSpeedMax || !target.hasMoveSpeedMaxBase)
                    return false;
                var max = target.moveSpeedMax.value;
                var baseMax = target.moveSpeedMaxBase.value;
                value = max > 0 ? MathF.Min(baseMax / max, MaxSpeedRatio) : baseMax > 0 ? MaxSpeedRatio : 1;
                return true;
            case StatKey.PhysicalResistance:
                if (!target.hasDamageResistance)
                    return false;
                value = target.damageResistance.physical;
                return true;
            case StatKey.ReceivedDamage:
                if (!target.hasReceivedDamageCoefficient)
                    return false;
                value = target.receivedDamageCoefficient.value;
                return true;
        }
        return false;
    }

    private static void Write(GameEntity target, StatKey stat, float value)
    {
        switch (stat)
        {
            case StatKey.Speed:
                if (!target.hasMoveSpeedMax || !target.hasMoveSpeedMaxBase)
                    return;
                target.moveSpeedMax.value = (value + 1) * target.moveSpeedMaxBase.value;
                if (target.hasMoveSpeed)
                    target.moveSpeed.value = target.moveSpeedMax.value;
                break;
            case StatKey.PhysicalResistance:
                if (target.hasDamageResistance)
                    target.damageResistance.physical = value;
                break;
            case StatKey.ReceivedDamage:
                if (target.hasReceivedDamageCoefficient)
                    target.receivedDamageCoefficient.value = value;
                else
                    target.AddReceivedDamageCoefficient(value);
                break;
        }
    }
}
