/*
 * Builds the default settings of the spell cards, plus the card placeholder and a hidden spell
 * that blocks selling. Row fills in the numbers and the lifetime; Strikes or Lingers then adds an
 * aura that finds targets and a damager fed by it, and the method named after a spell adds its own
 * effects and card text. Components find each other by link: a caster or damager names the aura it
 * listens to, so the links must agree along the chain. The records share one evolution table.
 */
using static RirazOvuviru.Entities.Recipes;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;
using Link = RirazOvuviru.Entities.EntityComponentKey;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>The default values of spell cards; content/Settings/Configuration/Magic.csv overrides them.</summary>
internal static class MagicTable
{
    /// <summary>Ability gems raise only the ability level of these spells.</summary>
    private const EntityFlags Hexing = Magical | SpecialAbilityGemCase;

    /// <summary>
    /// Lifetime of a spell without a fade. It must exceed the start delay of the strike, at most
    /// 0.4 in the table, or the spell would be gone before it hits.
    /// </summary>
    private const float StrikeSeconds = 1.5f;

    /// <summary>
    /// One array is shared by all records made in Row, so changing an entry through one spell would
    /// change it for the others.
    /// </summary>
    private static readonly EvolutionModifiers[] Evolutions = EvolutionTable("Magic", upgrades: false, uses: true);

    public static EntitySetting[] Records() =>
    [
        SaleBlocker(),
        PlaceholderOf(MagicPlaceholder, Magic, despawn: 0),

        // Kind, flags, range. A spell that fades out acts for its duration; the others strike once. Dot is damage a second.
        Row(MagicFireball, Magical, 4, damage: 50).Strikes(after: 0.4f),
        Row(MagicCyclone, Hexing, 4, dot: 5, duration: 10, fade: 0.5f).Lingers().Cyclone(),
        Row(MagicFanOfKnifes, Physical, 6, damage: 50).Strikes(targets: Ground).With(Cast(Link.Aura, Mark(0.5f, Status(Mod.Bleeding)))),
        Row(MagicBless, Magical, 5, damage: 10, duration: 10, fade: 2).Strikes(key: Link.Shooter).Bless(),
        Row(MagicRustingCurse, Hexing, 5, dot: 5, duration: 10, fade: 1).Lingers().Rust(),
        Row(MagicThunderstrike, Magical, 6, damage: 30).Thunder(),
        Row(MagicPiano, Physical, 7, damage: 30, duration: 1).Strikes(after: 0.4f, key: Link.Shooter).Stun(),
        Row(MagicAntimagic, Magical, 6, dot: 5, duration: 10, fade: 1, spawn: 0).Lingers().Antimagic(),
        Row(MagicTerror, Hexing, 6, damage: 20, duration: 5).Strikes().Terror(),
        Row(MagicStarfall, Magical, 4, dot: 10, duration: 10, fade: 0.5f).Lingers().Shows(Seconds),
        Row(MagicEarthquake, Hexing, 7, dot: 5, duration: 10, fade: 0.5f).Lingers().Earthquake(),
    ];

    /// <summary>
    /// Giving fade does two things: it sets the despawn time and switches the lifetime from
    /// StrikeSeconds to the Duration modifier. A row with fade therefore needs a duration too.
    /// MagicTerror has a duration of 5 but no fade, so the spell itself lives 1.5 seconds and the 5
    /// seconds apply to its debuff.
    /// </summary>
    private static EntitySetting Row(
        EntityKey key, EntityFlags flags, float range,
        float? damage = null, float? dot = null, float? duration = null, float? fade = null, float spawn = 0.1f)
    {
        ConfigKeys keys = key;
        return new()
        {
            Key = key,
            Flags = Magic | flags,
            MainModifiers = new()
            {
                Range = keys.Float("Range", range),
                AttackDamage = keys.Optional("AttackDamage", damage),
                AttackDot = keys.Optional("AttackDot", dot),
                UseCooldown = keys.Float("UseCooldown", 10),
                Duration = keys.Optional("Duration", duration),
                UseCount = keys.Int("UseCount", 5),
                AttackDamageBonusPerLevel = GameConstants.MagicLevelAttackDamageBonus,
                AttackDamageFuseKey = GameConstants.MagicAttackDamageFuseKey,
            },
            Evolutions = Evolutions,
            Talents = flags.Is(Physical) ? EntityTalents.PhysicalMagic : EntityTalents.MagicalMagic,
            Transform = new(),
            StateSwitcher = new()
            {
                SpawnDuration = spawn,
                AliveDuration = fade is null ? (ValueGetter)StrikeSeconds : Mod.Duration,
                DespawnDuration = fade ?? 0,
                DespawnAfterAlive = true,
            },
        };
    }

    /// <summary>
    /// A cooldown without end means that the aura fires a single time, once the delay is over.
    /// </summary>
    private static AuraComponentSetting Once(float after, EntityFlags targets = EntityFlags.None, Link key = Link.Aura) =>
        new(key) { StartDelay = after, Cooldown = Forever, Filter = Enemies(targets) };

    /// <summary>
    /// The aura and the damager get the same key, so the hit listens to this strike. Bless and
    /// Piano move it to Link.Shooter, and whatever should follow the strike must then name that
    /// link, as Stun does.
    /// </summary>
    private static EntitySetting Strikes(
        this EntitySetting spell, float after = 0, EntityFlags targets = EntityFlags.None, Link key = Link.Aura) =>
        spell.With(Once(after, targets, key), Hit(key, spell.Flags.Is(Physical) ? DamageType.Physical : DamageType.Magical));

    /// <summary>
    /// AttackDot is damage a second, so each pulse deals only the part that falls into one tick.
    /// MagicCyclone, with 5 a second for 10 seconds, comes to about 50 before resistances.
    /// </summary>
    private static EntitySetting Lingers(this EntitySetting spell) => spell.With(
        Aura(Enemies(), ActivityCondition.Default),
        Hit(Link.Aura, DamageType.Magical, new() { ModifierType = Mod.AttackDot, Coef = Pulse }));

    private static EntitySetting Cyclone(this EntitySetting spell)
    {
        var slow = spell.Keys().Ability("Aura/MoveSpeedPercentReduction", 50);
        // Two status modifiers go along with the slow, so other rules can tell that the target is
        // slowed and frozen.
        var freeze = Debuff(WhileInAura, Stacking(Mod.MoveSpeedPercentReduction, slow, diminished: true), Status(Mod.Slowed), Status(Mod.Frozen));
        // The aura also finds totems, but this cast is limited to living creeps, so a plain totem
        // takes the damage without the slow.
        return spell.With(Cast(Link.Aura, freeze, Living(Creep))).Shows(Seconds, Number(slow), card => Whole(card.AttackDot), AbilityLevel);
    }

    /// <summary>Strengthens towers and reveals the invisible.</summary>
    private static EntitySetting Bless(this EntitySetting spell)
    {
        var bonus = spell.Keys().Ability("Aura/AttackDamagePercentBonus", 50);
        // Accepts towers that are still spawning, which BuiltTowers would leave out.
        var attackers = new EntityFilter { ContainsFlags = Tower, States = EntityState.Spawn | EntityState.Alive, Require = [Mod.AttackDamage] };
        // Three auras work side by side here: Strikes uses Link.Shooter, the buff Link.Aura and
        // the reveal Link.Action. Reveal gets Link.Caster2 because the buff already occupies the
        // default caster key.
        return spell
            .With(
                Aura(attackers, ActivityCondition.Default),
                Cast(Link.Aura, Buff(WhileInAura, Stacking(Mod.AttackDamagePercentBonus, bonus), Status(Mod.Rage))),
                new AuraComponentSetting(Link.Action) { Filter = Living(Creep) })
            .With(Reveal(Link.Action, Link.Caster2))
            .Shows(Seconds, Number(bonus));
    }

    private static EntitySetting Rust(this EntitySetting spell)
    {
        var rust = spell.Keys().Ability("Aura/PhysicalResistanceReduction", 50);
        // Only targets flagged Physical are cursed, though the damage from Lingers reaches the
        // other enemies in range too.
        return spell
            .With(Cast(Link.Aura, Debuff(WhileInAura, Strongest(Mod.PhysicalResistanceReduction, rust, diminished: true)), Living(Physical)))
            .Shows(Seconds, Number(rust), AbilityLevel);
    }

    private static EntitySetting Thunder(this EntitySetting spell)
    {
        var toFliers = spell.Keys().AbilityShare(Mod.AttackDamage, "FlyAttackDamageCoef", 2);
        // The two hits share one aura and have opposite filters, so a target takes exactly one of
        // them. With 30 damage and the default coefficient 2, a flier takes 60 and the rest 30,
        // before ability effectiveness and resistances. The second hit needs its own key beside
        // the default damager.
        return spell
            .With(
                Once(after: 0.01f),
                Hit(Link.Aura, DamageType.Magical, on: new() { NotContainsFlags = Fly }),
                Hit(Link.Aura, DamageType.Magical, toFliers, new() { ContainsFlags = Fly }, Link.Damager2))
            .Shows(card => Tenths(toFliers.Coef * card.AbilityEffectivnessCoef));
    }

    private static EntitySetting Stun(this EntitySetting spell) =>
        spell.With(Cast(Link.Shooter, Mark(Mod.Duration, Status(Mod.Stunned)), Living(Creep))).Shows(Seconds);

    /// <summary>
    /// Removes buffs already present and grants immunity to new ones; with just one of the two,
    /// buffs would stay or come straight back. The silence reaches casters alone.
    /// </summary>
    private static EntitySetting Antimagic(this EntitySetting spell) => spell
        .With(
            new OnTargetDispellSetting(Link.Dispell, Link.Aura) { Effects = [EffectFlags.Buff] },
            Cast(Link.Aura, Debuff(WhileInAura, Status(Mod.Silenced)), Living(Caster)),
            Cast(Link.Aura, Debuff(WhileInAura, Status(Mod.BuffImmune)), EntityFilter.Alive, Link.Caster2))
        .Shows(Seconds);

    private static EntitySetting Terror(this EntitySetting spell)
    {
        var vulnerability = spell.Keys().Ability("Aura/UniversalVulnerability", 30);
        // Uses the spell's Duration and not WhileInAura, because the strike fires once and nothing
        // would renew a short effect.
        var terror = Debuff(Mod.Duration, Strongest(Mod.UniversalVulnerability, vulnerability, diminished: true), Status(Mod.Cursed));
        return spell.With(Cast(Link.Aura, terror, EntityFilter.Alive)).Shows(Seconds, Number(vulnerability), AbilityLevel);
    }

    private static EntitySetting Earthquake(this EntitySetting spell)
    {
        var slow = spell.Keys().Ability("Aura/MoveSpeedPercentReduction", 50);
        // Slows like Cyclone, but without the frozen status and without diminution.
        return spell
            .With(Cast(Link.Aura, Debuff(WhileInAura, Stacking(Mod.MoveSpeedPercentReduction, slow), Status(Mod.Slowed)), Living(Creep)))
            .Shows(Seconds, Number(slow), AbilityLevel);
    }

    /// <summary>While it lives, no tower on the map can be sold.</summary>
    private static EntitySetting SaleBlocker() => new()
    {
        Key = MagicSaleBlocker,
        Flags = Magic,
        MainModifiers = new() { Range = 1000f },
        Transform = new(),
        StateSwitcher = States(),
        Components = [Aura(BuiltTowers(), ActivityCondition.Default), Cast(Link.Aura, Mark(WhileInAura, Status(Mod.SaleBlocked)))],
    };
}
