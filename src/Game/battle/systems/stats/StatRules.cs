/*
 * Turns effect parameters into stat values on a Game entity. Recalculate files the live effects of
 * the marked stats into one list per stat, resets the marked stats, then applies the lists that
 * are not empty. Numeric stats fold their list into _groups by calculation mode, and FullResult
 * joins those groups with the base; flag stats look only at the signs of the values. The lists are
 * emptied after the applies, while _groups keeps the last numbers until the next calculation
 * clears them.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// Recomputes marked stats of a Game entity from their bases and the effects that act on it. One instance is not
/// re-entrant: its lists and group values are shared by all its rules.
/// </summary>
public sealed class StatRules
{
    /// <summary>Stat indices 0 to 34; <see cref="StatKey._count"/> has none.</summary>
    public const int StatSlots = 35;

    /// <summary>
    /// Sizes _groups from the enum's end marker, so usable group numbers run from 0 to one below
    /// it.
    /// </summary>
    private const int GroupCount = (int)ModifierGroup._Count;

    private readonly EffectContext _effects;
    /// <summary>
    /// Indexed by stat index and reused between runs. Recalculate reads from slot 1 up, because
    /// index 0 has no bit in the mask.
    /// </summary>
    private readonly List<EffectParam>[] _lists = new List<EffectParam>[StatSlots];
    /// <summary>
    /// Scratch values for the stat being calculated, indexed by ModifierGroup; they mean nothing
    /// once the next stat starts.
    /// </summary>
    private readonly float[] _groups = new float[GroupCount];

    public StatRules(EffectContext effects)
    {
        _effects = effects;
        for (var i = 0; i < StatSlots; i++)
            _lists[i] = new List<EffectParam>(10);
    }

    /// <summary>Runs the reset of every marked stat, then the apply of those that still have live effects.</summary>
    public void Recalculate(GameEntity entity, StatKey mask, List<int> appliedEffects)
    {
        if (mask == StatKey.None)
            return;
        File(mask, appliedEffects);
        try
        {
            // The resets finish before the first apply because applies reach into other stats: a
            // stun zeroes the maximum speed, for instance, and a Speed reset coming after it would
            // undo that.
            for (var index = 1; index < StatSlots; index++)
            {
                if (IsMarked(mask, index))
                    Reset(entity, index);
            }
            // Applies run by rising index. A stat that reads a flag such as isBuffBlock sees this
            // run's value only if the flag has the lower index; a flag outside the mask keeps its
            // earlier value.
            for (var index = 1; index < StatSlots; index++)
            {
                if (IsMarked(mask, index) && _lists[index].Count > 0)
                    Apply(entity, index, _lists[index]);
            }
        }
        finally
        {
            // Runs even when a rule throws; otherwise the next entity would be given this entity's
            // effects as well.
            foreach (var list in _lists)
                list.Clear();
        }
    }

    /// <summary>A card's cooldown counts in whole seconds, so a cut that leaves part of a second gives nothing yet.</summary>
    public static float UseCooldownSeconds(float seconds) => MathF.Truncate(seconds);

    /// <summary>
    /// One value above 0 is enough, whatever the others are. An empty sequence gives false here and
    /// so true from HasNoBool.
    /// </summary>
    public static bool HasBool(IEnumerable<EffectParam> effects) => effects.Any(effect => effect.Value > 0);

    public static bool HasNoBool(IEnumerable<EffectParam> effects) => !HasBool(effects);

    /// <summary>The group values of one stat's effects, each starting at 0.</summary>
    public void CalculateCalcModeValues(List<EffectParam> effects)
    {
        // Clearing keeps the previous stat's numbers out. The start at 0 also bounds the result: a
        // group fed only by Max effects cannot fall below 0, so a lone Max of -0.2 leaves 0, and
        // one fed only by Min effects cannot rise above 0.
        Array.Clear(_groups);
        foreach (var effect in effects)
        {
            var group = (int)effect.Group;
            // A group number outside the array drops the effect instead of throwing.
            if (group < 0 || group >= GroupCount)
                continue;
            // A status value has no way to join a number, so a numeric stat passes it over.
            _groups[group] = effect.CalcMode switch
            {
                CalcMode.Sum => effect.Value + _groups[group],
                CalcMode.Max => MathF.Max(effect.Value, _groups[group]),
                CalcMode.Min => MathF.Min(effect.Value, _groups[group]),
                _ => _groups[group],
            };
        }
        // However many cuts come together, a percentage never takes more than nine tenths away.
        if (_groups[(int)ModifierGroup.PercentageSum] < -0.9f)
            _groups[(int)ModifierGroup.PercentageSum] = -0.9f;
    }

    /// <summary>The base with every family of groups applied, in the one order that keeps results repeatable.</summary>
    public float FullResult(GameEntity entity, float value)
    {
        // Percentages within a family are added, and the families are then multiplied with each
        // other. With base 100, AbsoluteSum 10, PercentageSum 0.2 and GemSum 0.5 the result is 1.2
        // * 110 * 1.5 = 198.
        var percent = G(ModifierGroup.PercentageMax) + 1 + G(ModifierGroup.PercentageMin) + G(ModifierGroup.PercentageSum);
        var absolute = G(ModifierGroup.AbsoluteSum) + G(ModifierGroup.AbsoluteMin) + G(ModifierGroup.AbsoluteMax);
        float buffAbsolute = 0, buffPercent = 1;
        // A buff block leaves the buff terms at their neutral 0 and 1. The talent, gem, upgrade,
        // ability and plain groups still count.
        if (!entity.isBuffBlock)
        {
            buffAbsolute = G(ModifierGroup.BuffAbsoluteSum) + G(ModifierGroup.BuffAbsoluteMin) + G(ModifierGroup.BuffAbsoluteMax);
            buffPercent = G(ModifierGroup.BuffPercentageMax) + 1 + G(ModifierGroup.BuffPercentageMin)
                + G(ModifierGroup.BuffPercentageSum);
        }
        var talentAbsolute = G(ModifierGroup.TalentAbsoluteSum) + G(ModifierGroup.TalentAbsoluteMin)
            + G(ModifierGroup.TalentAbsoluteMax);
        var talentPercent = G(ModifierGroup.TalentPercentageMax) + 1 + G(ModifierGroup.TalentPercentageMin)
            + G(ModifierGroup.TalentPercentageSum);
        var gem = G(ModifierGroup.GemSum) + 1;
        var upgrade = G(ModifierGroup.UpgradeSum) + 1;
        var ability = G(ModifierGroup.AbilitySum) + 1 + G(ModifierGroup.AbilityMax) + G(ModifierGroup.AbilityMin);
        // Flat bonuses join the base before the multiplication, so the percentages scale them too.
        // If the base and the flat bonuses are all 0, percentages alone still give 0.
        var total = absolute + value + buffAbsolute + talentAbsolute;
        // Float results depend on the order of operations, so regrouping these factors can change
        // the last digits.
        return percent * total * buffPercent * gem * upgrade * talentPercent * ability;
    }

    /// <summary>Sets every group value back to 0.</summary>
    public void Reset() => Array.Clear(_groups);

    /// <summary>The combined value of the effects on a base, the same formula as every numeric stat.</summary>
    public float Combine(GameEntity entity, List<EffectParam> effects, float value)
    {
        // This must come first: FullResult reads only _groups and would otherwise use the numbers
        // of the stat before.
        CalculateCalcModeValues(effects);
        return FullResult(entity, value);
    }

    private float G(ModifierGroup group) => _groups[(int)group];

    /// <summary>
    /// Index n is bit n - 1: index 1 tests bit 0 and index 34 tests bit 33. The shift needs a long,
    /// since an int shift by 33 wraps round to a shift by 1.
    /// </summary>
    private static bool IsMarked(StatKey mask, int index) => ((long)mask & (1L << (index - 1))) != 0;

    private void File(StatKey mask, List<int> appliedEffects)
    {
        // Ids are not checked for repeats, so an effect listed twice counts twice.
        foreach (var id in appliedEffects)
        {
            var effect = _effects.GetEntityWithId(id);
            // An effect marked for destruction stops counting at once, even while its id is still
            // in the entity's list.
            if (effect is null || effect.isForDestroy || !effect.hasEffectParam)
                continue;
            var param = effect.effectParam.value;
            // Only marked stats are looked at; a key that is no single stat has no slot.
            if (param.KeyIndex < StatSlots && mask.Any(param.Key))
                _lists[param.KeyIndex].Add(param);
        }
    }

    /// <summary>
    /// For flags that an effect switches on: one value above 0 decides, so 1 and -1 together still
    /// set the flag, while 0 alone does not.
    /// </summary>
    private static bool AnyPositive(List<EffectParam> effects)
    {
        foreach (var effect in effects)
        {
            if (effect.Value > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// For flags where a single negative value cancels the state, however many positive ones stand
    /// beside it.
    /// </summary>
    private static bool AnyNegative(List<EffectParam> effects)
    {
        foreach (var effect in effects)
        {
            if (effect.Value < 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Puts one stat back to its state without effects. Most numeric stats need both a base and a
    /// current component and are otherwise left alone. Fields assigned in place raise no change;
    /// the Replace calls do.
    /// </summary>
    private static void Reset(GameEntity entity, int index)
    {
        // Rebuilds the single-bit key from the index, so index 5 gives 16. A key without a case is
        // left untouched.
        switch ((StatKey)(1L << (index - 1)))
        {
            case StatKey.BuffBlock: entity.isBuffBlock = false; break;
            case StatKey.DebuffBlock: entity.isDebuffBlock = false; break;
            case StatKey.Buff: entity.isBuffed = false; break;
            case StatKey.Silenced: entity.isSilenced = false; break;
            case StatKey.AbilityEffectiveness:
                if (entity.hasAbilityEffectiveness)
                    entity.abilityEffectiveness.value = 1;
                break;
            case StatKey.Health:
                // Only the maximum goes back here; current health is left for ApplyHealth to
                // compare with the base.
                if (entity.hasHealthBaseMax && entity.hasHealthMax)
                    entity.healthMax.value = entity.healthBaseMax.value;
                break;
            case StatKey.Heal:
                if (entity.hasHeal)
                    entity.RemoveHeal();
                break;
            case StatKey.Speed:
                if (entity.hasMoveSpeedMax && entity.hasMoveSpeedMaxBase)
                    entity.moveSpeedMax.value = entity.moveSpeedMaxBase.value;
                break;
            case StatKey.Accelerated: entity.isAccelerated = false; break;
            case StatKey.PhysicalResistance:
                // Each resistance stat restores only its own field of the shared component, so a
                // sibling that is not marked keeps its value.
                if (entity.hasDamageResistanceBase && entity.hasDamageResistance)
                    entity.damageResistance.physical = entity.damageResistanceBase.physical;
                break;
            case StatKey.MagicResistance:
                if (entity.hasDamageResistanceBase && entity.hasDamageResistance)
                    entity.damageResistance.magical = entity.damageResistanceBase.magical;
                break;
            case StatKey.UniversalResistance:
                if (entity.hasDamageResistanceBase && entity.hasDamageResistance)
                    entity.damageResistance.universal = entity.damageResistanceBase.universal;
                break;
            case StatKey.AttackRate:
                if (entity.hasFireRate && entity.hasFireRateBase)
                {
                    entity.fireRate.value = entity.fireRateBase.value;
                    // The cooldown's length follows the rate, so both have to change together: a
                    // rate of 2 gives 0.5.
                    if (entity.hasAttackCooldown)
                        entity.attackCooldown.max = 1 / entity.fireRate.value;
                }
                break;
            case StatKey.AttackDamage:
                if (entity.hasAttackDamageBase && entity.hasAttackDamage)
                    entity.attackDamage.value = entity.attackDamageBase.value;
                break;
            case StatKey.Range:
                // Replaces only when the value is missing or differs, which avoids a needless
                // change. It also creates a missing Range, which the Range case in Apply relies
                // on.
                if (entity.hasRangeBase && (!entity.hasRange || entity.range.value != entity.rangeBase.value))
                    entity.ReplaceRange(entity.rangeBase.value);
                break;
            case StatKey.Price:
                if (entity.hasPriceBase && entity.hasPrice)
                    entity.price.value = entity.priceBase.value;
                break;
            case StatKey.Penetration:
                if (entity.hasPenetrationBase && entity.hasPenetration)
                    entity.penetration.value = entity.penetrationBase.value;
                break;
            case StatKey.ReceivedDamage:
                if (entity.hasReceivedDamageCoefficient)
                    entity.receivedDamageCoefficient.value = ReceivedDamageBase(entity);
                break;
            // Goes back to the entity's own invisibility, not to false, so one that is invisible
            // by nature stays so without effects.
            case StatKey.Invisibility: entity.isInvisible = entity.isInvisibleBase; break;
            case StatKey.Bleeding:
                if (entity.hasBleeding)
                    entity.RemoveBleeding();
                break;
            case StatKey.Slowed: entity.isSlowed = false; break;
            case StatKey.Stunned: entity.isStunned = false; break;
            case StatKey.Cursed: entity.isCursed = false; break;
            case StatKey.InAir: entity.isInAir = false; break;
            case StatKey.Rage: entity.isRage = false; break;
            case StatKey.Duration:
                if (entity.hasLifeTimeBase && entity.hasLifeTime)
                    entity.lifeTime.sec = entity.lifeTimeBase.sec;
                break;
            case StatKey.UseCooldownDuration:
                if (entity.hasUseCooldownDurationBase && entity.hasUseCooldownDuration)
                    entity.useCooldownDuration.sec = entity.useCooldownDurationBase.sec;
                break;
            case StatKey.Defence: entity.isDefended = false; break;
            case StatKey.GradeMax:
                // Replace also creates a missing GradeMax, so only the base has to exist.
                if (entity.hasGradeMaxBase)
                    entity.ReplaceGradeMax(entity.gradeMaxBase.value);
                break;
            case StatKey.UseCount:
                if (entity.hasUseLimitBase)
                    entity.ReplaceUseLimit(entity.useLimitBase.value);
                break;
            case StatKey.SaleBlock: entity.isSaleBlock = false; break;
        }
    }

    /// <summary>
    /// Expects a list that is not empty and a stat that Reset has just handled. Numeric results
    /// start from the base, not from the current value, so repeated runs do not pile up bonuses.
    /// </summary>
    private void Apply(GameEntity entity, int index, List<EffectParam> effects)
    {
        switch ((StatKey)(1L << (index - 1)))
        {
            case StatKey.BuffBlock: entity.isBuffBlock = AnyPositive(effects); break;
            case StatKey.DebuffBlock: entity.isDebuffBlock = AnyPositive(effects); break;
            case StatKey.Buff: entity.isBuffed = AnyPositive(effects); break;
            // Any live effect silences, even one of value 0, unless one of them is negative: 1 and
            // -1 together leave the caster free.
            case StatKey.Silenced:
                // Only casters can be kept from casting.
                if (entity.hasEntityFlag && entity.entityFlag.value.Is(EntityFlags.Caster))
                    entity.isSilenced = !AnyNegative(effects);
                break;
            case StatKey.AbilityEffectiveness:
                // The base is a plain 1, so an entity without the component gains it here.
                entity.ReplaceAbilityEffectiveness(Combine(entity, effects, 1));
                break;
            case StatKey.Health:
                ApplyHealth(entity, effects);
                break;
            case StatKey.Heal:
                // With base 0 only flat groups can raise the heal; percentages alone give 0. Reset
                // removes the component, so it lasts only as long as its effects.
                entity.ReplaceHeal(Combine(entity, effects, 0));
                break;
            case StatKey.Speed:
                ApplySpeed(entity, effects);
                break;
            case StatKey.Accelerated: entity.isAccelerated = AnyPositive(effects); break;
            case StatKey.PhysicalResistance:
            case StatKey.MagicResistance:
            case StatKey.UniversalResistance:
                ApplyResistance(entity, (StatKey)(1L << (index - 1)), effects);
                break;
            case StatKey.AttackRate:
                ApplyAttackRate(entity, effects);
                break;
            case StatKey.AttackDamage:
                if (entity.hasAttackDamageBase)
                    entity.ReplaceAttackDamage(Combine(entity, effects, entity.attackDamageBase.value));
                break;
            case StatKey.Range:
                if (entity.hasRange && entity.hasRangeBase)
                    entity.ReplaceRange(Combine(entity, effects, entity.rangeBase.value));
                break;
            case StatKey.Price:
                // The cast drops the fraction: a base of 75 with a PercentageSum of -0.1 gives
                // 67.5 and is stored as 67.
                if (entity.hasPriceBase)
                    entity.ReplacePrice((int)Combine(entity, effects, entity.priceBase.value));
                break;
            case StatKey.Penetration:
                ApplyPenetration(entity, effects);
                break;
            case StatKey.ReceivedDamage:
                entity.ReplaceReceivedDamageCoefficient(Combine(entity, effects, ReceivedDamageBase(entity)));
                break;
            case StatKey.Invisibility:
                // Effects can only reveal. An entity that is not invisible by nature is passed
                // over, and one that is stays hidden until an effect with a negative value
                // arrives.
                if (entity.isInvisibleBase)
                    entity.isInvisible = !AnyNegative(effects);
                break;
            case StatKey.Bleeding:
                entity.ReplaceBleeding(Combine(entity, effects, 0));
                break;
            case StatKey.Slowed: entity.isSlowed = AnyPositive(effects); break;
            case StatKey.Stunned:
                entity.isStunned = AnyPositive(effects);
                // Together with the factor in ApplySpeed this makes the order of the two stats
                // irrelevant: if Speed was applied first, its result is zeroed here, and if it
                // comes later, ApplySpeed multiplies by 0.
                if (entity.isStunned)
                {
                    if (entity.hasMoveSpeed)
                        entity.moveSpeed.value = 0;
                    if (entity.hasMoveSpeedMax)
                        entity.moveSpeedMax.value = 0;
                }
                break;
            case StatKey.Cursed: entity.isCursed = AnyPositive(effects); break;
            case StatKey.InAir: entity.isInAir = AnyPositive(effects); break;
            case StatKey.Rage: entity.isRage = AnyPositive(effects); break;
            case StatKey.Duration:
                ApplyDuration(entity, effects);
                break;
            case StatKey.UseCooldownDuration:
                // The fraction is dropped after combining: 10 seconds with a PercentageSum of
                // -0.25 come to 7.5 and are stored as 7.
                if (entity.hasUseCooldownDurationBase)
                    entity.ReplaceUseCooldownDuration(UseCooldownSeconds(Combine(entity, effects, entity.useCooldownDurationBase.sec)));
                break;
            case StatKey.Defence: entity.isDefended = AnyPositive(effects); break;
            case StatKey.GradeMax:
                // Without a base the count starts from 0, so an entity can gain a grade limit from
                // flat effects alone.
                entity.ReplaceGradeMax((int)Combine(entity, effects, entity.hasGradeMaxBase ? entity.gradeMaxBase.value : 0));
                break;
            case StatKey.UseCount:
                if (entity.hasUseLimitBase)
                    entity.ReplaceUseLimit((int)Combine(entity, effects, entity.useLimitBase.value));
                break;
            case StatKey.SaleBlock: entity.isSaleBlock = AnyPositive(effects); break;
        }
    }

    /// <summary>Taking no damage at all is no neutral value, so a missing base counts as the plain 1.</summary>
    private static float ReceivedDamageBase(GameEntity entity) =>
        entity.hasReceivedDamageCoefficientBase ? entity.receivedDamageCoefficientBase.value : 1;

    private void ApplyHealth(GameEntity entity, List<EffectParam> effects)
    {
        if (!entity.hasHealthBaseMax)
            return;
        var baseMax = entity.healthBaseMax.value;
        var max = Combine(entity, effects, baseMax);
        // Health equal to the base maximum counts as full and moves with the new maximum. With
        // base 200 and a result of 300, health 200 becomes 300, while health 150 stays 150.
        if (entity.hasHealth && entity.health.value == baseMax)
            entity.ReplaceHealth(max);
        entity.ReplaceHealthMax(max);
    }

    private void ApplySpeed(GameEntity entity, List<EffectParam> effects)
    {
        if (!entity.hasMoveSpeed || !entity.hasMoveSpeedMaxBase)
            return;
        // The factor keeps a speed effect from setting a stunned entity moving again.
        var max = Combine(entity, effects, entity.moveSpeedMaxBase.value) * (entity.isStunned ? 0 : 1);
        entity.ReplaceMoveSpeedMax(max);
        // Current speed jumps straight to the new maximum.
        entity.ReplaceMoveSpeed(max);
    }

    private void ApplyResistance(GameEntity entity, StatKey stat, List<EffectParam> effects)
    {
        // An entity without resistances gets zeros first, so that the effect has a component to
        // write to.
        if (!entity.hasDamageResistance)
            entity.AddDamageResistance(0, 0, 0);
        var resistance = entity.damageResistance;
        // Replace writes all three values at once, so the two that this stat does not concern are
        // read here and passed back unchanged.
        var (physical, magical, universal) = (resistance.physical, resistance.magical, resistance.universal);
        var bases = entity.hasDamageResistanceBase ? entity.damageResistanceBase : null;
        switch (stat)
        {
            case StatKey.PhysicalResistance: physical = Combine(entity, effects, bases?.physical ?? 0); break;
            case StatKey.MagicResistance: magical = Combine(entity, effects, bases?.magical ?? 0); break;
            // Apply calls this method for the three resistance stats only, so the default is
            // UniversalResistance. A missing base counts as 0.
            default: universal = Combine(entity, effects, bases?.universal ?? 0); break;
        }
        entity.ReplaceDamageResistance(physical, magical, universal);
    }

    private void ApplyAttackRate(GameEntity entity, List<EffectParam> effects)
    {
        if (!entity.hasFireRate || !entity.hasFireRateBase)
            return;
        var rate = Combine(entity, effects, entity.fireRateBase.value);
        entity.ReplaceFireRate(rate);
        // Only the length changes; the cur value is carried over, so a new rate does not restart a
        // cooldown under way.
        if (entity.hasAttackCooldown)
            entity.ReplaceAttackCooldown(entity.attackCooldown.cur, 1 / rate);
    }

    /// <summary>
    /// An attacker without a penetration of its own starts from what it has, 0 at most, so that a gem has something to
    /// add to. Penetration is a share of the target's resistance, so a gem's share is added rather than multiplied.
    /// </summary>
    private void ApplyPenetration(GameEntity entity, List<EffectParam> effects)
    {
        // Taken once. While there is no base, Reset leaves penetration alone, so the value read
        // here is the entity's own; later runs start from this stored base.
        if (!entity.hasPenetrationBase)
            entity.AddPenetrationBase(entity.hasPenetration ? entity.penetration.value : 0);
        // Combine cannot be used here, because the gem value has to be lifted out between its two
        // steps.
        CalculateCalcModeValues(effects);
        var gem = G(ModifierGroup.GemSum);
        // At 0 the gem factor in FullResult becomes 1, so the gem is not counted twice. Base 0.2
        // with a gem of 0.1 gives 0.3, where multiplying would give 0.22, and a base of 0 still
        // gains 0.1.
        _groups[(int)ModifierGroup.GemSum] = 0;
        entity.ReplacePenetration(FullResult(entity, entity.penetrationBase.value) + gem);
    }

    /// <summary>A timed entity that came without a base takes the life it was given as its base, so a gem can stretch it.</summary>
    private void ApplyDuration(GameEntity entity, List<EffectParam> effects)
    {
        if (!entity.hasLifeTimeBase)
        {
            if (!entity.hasLifeTime)
                return;
            // Stored once, so later runs stretch the first life and not an already stretched one:
            // 5 seconds with a GemSum of 0.2 give 6 on each run.
            entity.AddLifeTimeBase(entity.lifeTime.sec);
        }
        entity.ReplaceLifeTime(Combine(entity, effects, entity.lifeTimeBase.sec));
    }
}
