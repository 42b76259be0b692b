/*
 * Holds the stateless rules for picking targets and working out damage. IsRelevantTarget tests a
 * candidate's flags and, for an attacking game entity, its components as well. Both
 * CalculateDamage overloads end in Resist, which applies the target's damage coefficient, then its
 * resistance, then its two shields, and returns what is left for health. The shields are used up
 * along the way, so calling it twice for one hit spends them twice, while taking the result off
 * health is left to the caller.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The one test of whether a candidate is a target, the aim point, and the damage that reaches health.</summary>
public static class EcsGameHelper
{
    /// <summary>The body socket when the kind has one, else the position.</summary>
    public static Vector3 GetAimPoint(GameEntity entity)
    {
        var position = entity.hasPosition ? entity.position.value : Vector3.Zero;
        if (ViewSockets.Body(entity) is not { } socket)
            return position;
        // The socket is given in the entity's own frame, so it is turned with the entity before it
        // is added to the position.
        return entity.hasRotation ? position + entity.rotation.value.Rotate(socket) : position + socket;
    }

    public static bool IsRelevantTarget(GameEntity entity, GameEntity candidate)
    {
        var flags = candidate.hasEntityFlag ? candidate.entityFlag.value : EntityFlags.None;
        if (!PassesFlags(entity, flags))
            return false;

        if (entity.hasIgnoreTargetWithModifiers)
        {
            foreach (var index in entity.ignoreTargetWithModifiers.values)
            {
                // One listed component is enough to rule the candidate out; a negative index is
                // passed over and rules out nobody.
                if (index >= 0 && candidate.HasComponent(index))
                    return false;
            }
        }

        if (entity.hasRequireTargetWithComponents)
        {
            foreach (var index in entity.requireTargetWithComponents.value)
            {
                // Here a negative index fails the candidate, the reverse of the ignore list above,
                // and every listed component has to be present.
                if (index < 0 || !candidate.HasComponent(index))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// An effect tests the required flag alone; the any-of and none-of rules and the component
    /// lists belong to game entities.
    /// </summary>
    public static bool IsRelevantTarget(EffectEntity entity, GameEntity candidate) =>
        !entity.hasRequiredTargetFlag
        || (candidate.hasEntityFlag ? candidate.entityFlag.value : EntityFlags.None).Is(entity.requiredTargetFlag.value);

    /// <summary>The required, any-of and none-of flag rules of an attacker.</summary>
    public static bool PassesFlags(GameEntity entity, EntityFlags flags) =>
        (!entity.hasRequiredTargetFlag || flags.Is(entity.requiredTargetFlag.value))
        && (!entity.hasAnyTargetFlag || flags.Any(entity.anyTargetFlag.value))
        && (!entity.hasTargetWithoutFlags || !flags.Any(entity.targetWithoutFlags.value));

    /// <summary>Writes the target's shields.</summary>
    public static float CalculateDamage(GameEntity target, EffectEntity effectEntity)
    {
        var damage = effectEntity.hasAttackDamage ? effectEntity.attackDamage.value : 0;
        if (effectEntity.hasAttackDamageCoefficient)
            damage *= effectEntity.attackDamageCoefficient.value;
        var type = effectEntity.hasDamageType ? effectEntity.damageType.value : DamageType.Physical;
        var penetration = effectEntity.hasPenetration ? effectEntity.penetration.value : 0;
        return Resist(target, damage, type, penetration);
    }

    /// <summary>A raw amount, as bleeding deals it: only the target's own coefficient, resistance and shields apply.</summary>
    public static float CalculateDamage(GameEntity target, float healthDamageAmount, DamageType damageType) =>
        Resist(target, healthDamageAmount, damageType, 0);

    /// <summary>
    /// Lowers the amount in place by what the shield takes and stores the rest of the shield; a
    /// target without this shield leaves the amount as it was.
    /// </summary>
    public static void CalculatePhysicalShieldInfluence(GameEntity target, DamageType damageType, ref float healthDamageAmount)
    {
        if (target.hasPhysicalShield)
        {
            var rest = Absorb(target.physicalShield.value, damageType, ModifierType.PhysicalShield, ref healthDamageAmount);
            target.ReplacePhysicalShield(rest);
        }
    }

    public static void CalculateMagicalShieldInfluence(GameEntity target, DamageType damageType, ref float healthDamageAmount)
    {
        if (target.hasMagicalShield)
        {
            var rest = Absorb(target.magicalShield.value, damageType, ModifierType.MagicalShield, ref healthDamageAmount);
            target.ReplaceMagicalShield(rest);
        }
    }

    private static float Resist(GameEntity target, float damage, DamageType type, float penetration)
    {
        if (target.hasReceivedDamageCoefficient)
            damage *= target.receivedDamageCoefficient.value;

        // Penetration is not clamped: beyond the resistance it adds damage, as a resistance above 1 heals nothing but takes all.
        var resistance = Resistance(target, type) - penetration;
        // 100 damage against a resistance of 0.3 with a penetration of 0.1 becomes 80; against 0.1
        // with 0.3 it becomes 120.
        damage *= 1 - resistance;

        // The second shield meets only what the first let through, so the order decides which one
        // wears down first: the physical shield for magical damage, the magical shield for the
        // other types.
        if (type == DamageType.Magical)
        {
            CalculatePhysicalShieldInfluence(target, type, ref damage);
            CalculateMagicalShieldInfluence(target, type, ref damage);
        }
        else
        {
            CalculateMagicalShieldInfluence(target, type, ref damage);
            CalculatePhysicalShieldInfluence(target, type, ref damage);
        }

        return MathF.Max(damage, 0);
    }

    /// <summary>
    /// Universal resistance is a floor under the magical and physical ones and is not added to
    /// them: 0.2 physical with 0.3 universal gives 0.3.
    /// </summary>
    private static float Resistance(GameEntity target, DamageType type)
    {
        if (!target.hasDamageResistance)
            return 0;
        var resistance = target.damageResistance;
        return type switch
        {
            DamageType.Universal => resistance.universal,
            DamageType.Magical => MathF.Max(resistance.magical, resistance.universal),
            DamageType.Physical => MathF.Max(resistance.physical, resistance.universal),
            _ => 0,
        };
    }

    /// <returns>What is left of the shield; the amount becomes what the shield could not take.</returns>
    private static float Absorb(float shield, DamageType damageType, ModifierType shieldType, ref float amount)
    {
        var coefficient = DamageCalculator.DamageCoef(damageType, shieldType);
        // The coefficient is the shield spent per point of damage. At 2, 40 damage on a shield of
        // 50 leaves -30, so the shield ends at 0 and 30 / 2 = 15 damage goes on; a shield of 100
        // would keep 20 and let nothing through.
        var rest = shield - coefficient * amount;
        amount = rest < 0 ? -rest / coefficient : 0;
        return MathF.Max(rest, 0);
    }
}
