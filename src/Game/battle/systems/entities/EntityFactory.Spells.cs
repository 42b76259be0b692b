/*
 * Copies a configuration record onto a spell or blueprint entity that EntityFactory has just
 * created. CreateSpell hands the new entity to AddSpell, which sets the general components and
 * then calls AddSpellAttack and AddSpellLinks; CreateBlueprint sets the two keys itself and leaves
 * the rest to AddBlueprint. An optional setting that is off or null adds no component, so other
 * code learns of it by the component's absence. The methods keep no state of their own.
 */
namespace RirazOvuviru.ecs;

// A spell is made in the order of these steps; the caster adds its controller, owner, targets and position.
public sealed partial class EntityFactory
{
    private static void AddSpell(EffectEntity spell, string key, SpellConfig config)
    {
        spell.AddKey(key);
        if (config.EntityKey != 0)
            spell.AddEntityKey(config.EntityKey);
        spell.isAura = config.IsAura;
        spell.isSpell = config.IsSpell;
        if (config.UseDiminution)
            spell.isUseDiminution = true;
        if (config.UseAbilityEffectiveness)
            spell.isUseAbilityEffectiveness = true;
        // The damage mark comes from IsIrreversible and is independent of HasDamageType: a spell
        // can have either one without the other.
        if (config.IsIrreversible)
            spell.isDamage = true;
        if (config.HasDamageType)
            spell.AddDamageType(config.DamageType);
        if (config.HasTarget)
            spell.AddTarget(-1);
        if (config.HasLifetime)
            spell.AddLifeTime(config.Lifetime);
        if (config.HasTick)
            spell.AddTime(0);
        if (config.ActivationDelay > 0)
            spell.AddCountdownTime(config.ActivationDelay);
        if (config.Radius > 0)
            spell.AddRange(config.Radius);
        if (config.IsConstant)
            spell.isConstantApplication = true;
        AddSpellAttack(spell, config);
        AddSpellLinks(spell, config);
    }

    private static void AddSpellAttack(EffectEntity spell, SpellConfig config)
    {
        if (config.AttackValue > 0)
            spell.AddAttackDamage(config.AttackValue);
        if (config.UseControllerAttackDamage)
            spell.isUseControllerAttack = true;
        if (config.AttackCoef > 0)
            spell.AddAttackDamageCoefficient(config.AttackCoef);
        if (config.HasAttackCooldown)
            spell.AddAttackCooldown(0, config.AttackCooldown);
        // These lists need both the flag and a value: a flag with a null list adds nothing, and a
        // list whose flag is off is ignored.
        if (config.HasStartSpells && config.StartSpells is { } start)
            spell.AddStartSpells(start);
        if (config.HasZoneSpells && config.ZoneSpells is { } zone)
            spell.AddZoneSpells(zone);
        // The attack spells go over as a new collection, so changing it in place leaves the shared
        // record as it was; the start, zone and end spells are passed as the record holds them.
        if (config.HasAttackSpells && config.AttackSpells is { } attack)
            spell.AddAttackSpells([.. attack]);
        if (config.HasEndSpells && config.EndSpells is { } end)
            spell.AddEndSpells(end);
        // Handing over the record's own list would let sr_activate_hard_mode_modifiers, which
        // overwrites the first element in place, change the effects of every later spell of this
        // key. An empty list still adds the component.
        if (config.Effects is { } effects)
            spell.AddEffectParams(ListPool<EffectParam>.Rent(effects));
    }

    private static void AddSpellLinks(EffectEntity spell, SpellConfig config)
    {
        // An aura has its position, targets and children from the start, the last two empty; other
        // spells get none of them here.
        if (config.IsAura)
        {
            spell.AddPosition(Vector3.Zero);
            spell.AddTargets([]);
            spell.AddChildren([]);
        }
        if (config.IsTalent)
            spell.isTalent = true;
        if (config.HasView)
            spell.hasView = true;
        if (config.BindToCaster)
            spell.isBindToCaster = true;
        if (config.BindToTarget)
            spell.isBindToTarget = true;
        if (config.UseControllerRange)
            spell.isUseControllerRange = true;
        if (config.RequiredTargetFlags != EntityFlags.None)
            spell.AddRequiredTargetFlag(config.RequiredTargetFlags);
        if (config.TagSwitcherIndex > 0)
            spell.AddTargetTagSwitcher(0, config.TagSwitcherDuration, config.TagSwitcherIndex);
        if (config.ControllerIsTarget)
            spell.isControllerIsTarget = true;
        if (config.ParamRetranslator is { } retranslator)
        {
            var (source, target) = (retranslator.Source, retranslator.Target);
            spell.AddStatValueRetranslator(source, source.GetIndex(), target, target.GetIndex(), retranslator.Coef);
        }
    }

    private static void AddBlueprint(BlueprintEntity blueprint, BlueprintConfig config)
    {
        if (config.SpawningDuration > 0)
            blueprint.AddSpawningDuration(config.SpawningDuration);
        if (config.UpgradeSettings is { } upgrades)
            blueprint.AddUpgradeSettings(upgrades);
        if (config.EvolutionSpells is { } evolution)
            blueprint.AddEvolutionSettings(evolution);
        if (config.UpkeepPrices is { } upkeep)
            blueprint.AddUpkeepPrices(upkeep);
        if (!string.IsNullOrEmpty(config.LargeIcon))
            blueprint.AddLargeIcon(config.LargeIcon);
        // An empty array counts as no elements, whereas the upgrade, evolution and upkeep settings
        // above are tested for null alone.
        if (config.Elements is { Length: > 0 } elements)
            blueprint.AddElementEntityKeys(elements);
        if (config.HealthBonusPerLevel > 0)
            blueprint.AddHealthPerLevel(config.HealthBonusPerLevel);
        if (config.AttackDamageBonusPerLevel > 0)
            blueprint.AddAttackDamagePerLevel(config.AttackDamageBonusPerLevel);
        if (config.CarriedResourcesMax > 0)
            blueprint.AddCarriedResourcesMax(config.CarriedResourcesMax);
    }
}
