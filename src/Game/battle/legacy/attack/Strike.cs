namespace RirazOvuviru.Entities;

/// <summary>A direct hit that has been worked out against its target but not dealt yet.</summary>
internal readonly record struct Strike(Entity Attacker, HealthComponent Health, DamageResult Result)
{
    /// <summary>Null when there is no damage to deal or the target cannot be hurt.</summary>
    public static Strike? Prepare(Entity attacker, Entity target, DamageSetting? damage, float percentBonus = 0)
    {
        if (damage == null || target.Health is not { } health)
            return null;
        var toTarget = DamageCalculator.CalcDamageToTarget(damage.GetDamage(attacker.Modifiers), target);
        var boosted = toTarget with { Value = toTarget.Value * (1 + percentBonus / 100) };
        return new Strike(attacker, health, DamageCalculator.CalcDamageResult(boosted, target));
    }

    public void Deal()
    {
        if (Result.NotZero)
            Health.DealDamage(Result, Attacker, dot: false);
    }
}
