/*
 * Supplies the building blocks from which the tables put their records together: extension methods
 * that add to a record and return it for chaining, and small factories for values, filters,
 * effects, components and card texts. Values usually carry a default along with what the
 * configuration gives for it. Components are tied together by links: an aura finds targets, and
 * casters, damagers or healers name that aura as their source. Nothing is stored here, but the
 * chained methods change the record they are given.
 */
using System.Globalization;
using Link = RirazOvuviru.Entities.EntityComponentKey;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>The words that all balance tables are written in.</summary>
internal static class Recipes
{
    /// <summary>As a duration or cooldown: without end.</summary>
    public const float Forever = -1;

    /// <summary>An aura's effect outlasts the gap between its pulses a little, so that it does not flicker.</summary>
    public const float Pulse = GameConstants.TickSeconds, WhileInAura = GameConstants.AuraEffectDuration;

    /// <summary>
    /// Relies on the conversion from a key to ConfigKeys, so Key must be set before any step that
    /// reads configuration.
    /// </summary>
    public static ConfigKeys Keys(this EntitySetting record) => record.Key;

    /// <summary>
    /// Appends in the order of the calls, so With can be used several times on one record. It does
    /// not check for a key that is already taken; pass distinct links when adding two components of
    /// one kind.
    /// </summary>
    public static EntitySetting With(this EntitySetting record, params EntityComponentSetting[] components)
    {
        // A record without components starts from an empty list, and a new collection is built
        // instead of changing the old one.
        record.Components = [.. record.Components ?? [], .. components];
        return record;
    }

    /// <summary>
    /// Adds an entry even if the type is already there; it never replaces an earlier one.
    /// </summary>
    public static EntitySetting Having(this EntitySetting record, Mod type, ConfigFloat value)
    {
        record.Modifiers = [.. record.Modifiers ?? [], new ModifierSetting { Type = type, Value = value }];
        return record;
    }

    /// <summary>
    /// Leaves the alive time unset. Spells, which must end by themselves, fill in their state
    /// settings in MagicTable.Row.
    /// </summary>
    public static StateComponentSetting States(float spawn = 0, float dead = 0, float despawn = 0) =>
        new() { SpawnDuration = spawn, DeadDuration = dead, DespawnDuration = despawn };

    /// <summary>What a card shows while it is dragged over the field.</summary>
    public static EntitySetting PlaceholderOf(EntityKey key, EntityFlags flags, float despawn) => new()
    {
        Key = key,
        Flags = flags | EntityFlags.Placeholder,
        ActiveAlways = true,
        MainModifiers = new() { Range = 1f },
        Transform = new() { Radius = 0.5f },
        StateSwitcher = States(Forever, Forever, despawn),
    };

    /// <summary>Evolution levels 1 to 5. Each entry is the whole bonus of its level; the first level has none.</summary>
    public static EvolutionModifiers[] EvolutionTable(string family, bool upgrades, bool uses) =>
    [
        new(),
        .. from step in Enumerable.Range(1, 4)
           let keys = new ConfigKeys($"{family}/Evolution{step + 1}")
           select new EvolutionModifiers
           {
               // The steps 1 to 4 stand for levels 2 to 5, so step 1 reads "Evolution2" and the
               // default bonuses are 40, 80, 120 and 160 percent. As each is the whole bonus, they
               // are not to be summed.
               AttackDamagePercentBonus = keys.Float("AttackDamagePercentBonus", 40 * step),
               MaxUpgradeLevel = upgrades ? keys.Int("MaxUpgradeLevel", step) : default,
               UseCount = uses ? keys.Int("UseCount", step) : default,
           },
    ];

    // Values

    public static ValueGetter Value(this ConfigKeys keys, string path, float value) => new(value, keys.Read(path, value));

    /// <summary>
    /// Yields a fraction of another modifier: 0.1 of MaxHp is 20 for an owner with 200.
    /// </summary>
    public static ValueGetter Share(this ConfigKeys keys, Mod of, string path, float coef) => new(of, coef, keys.Read(path, coef));

    /// <summary>A value that grows with the owner's ability effectiveness.</summary>
    public static ValueGetter Ability(this ConfigKeys keys, string path, float value) =>
        new AbilityEffectivnessValueGetter(value, keys.Read(path, value));

    /// <summary>
    /// Like Share, but also scaled by ability effectiveness, so descriptions showing the bare
    /// coefficient must multiply by it themselves, as Percent does.
    /// </summary>
    public static ValueGetter AbilityShare(this ConfigKeys keys, Mod of, string path, float coef) =>
        new AbilityEffectivnessValueGetter(of, coef, keys.Read(path, coef));

    // Filters

    public static EntityFilter Living(EntityFlags contains, Mod[]? require = null) =>
        new() { ContainsFlags = contains, States = EntityState.Alive, Require = require };

    /// <summary>
    /// Either Creep or Totem is enough, while the flags in contains are demanded on top.
    /// Enemies(Ground) takes walking creeps and totems but not a wyvern.
    /// </summary>
    public static EntityFilter Enemies(EntityFlags contains = EntityFlags.None, Mod[]? ignore = null) =>
        new() { ContainsFlags = contains, AnyFlags = EntityFlags.Creep | EntityFlags.Totem, States = EntityState.Alive, Ignore = ignore };

    /// <summary>
    /// Skipping targets at full health keeps heals from going to those who can't use them.
    /// </summary>
    public static EntityFilter Wounded(EntityFlags contains, bool withSelf) =>
        new() { ContainsFlags = contains, States = EntityState.Alive, NotFullHealth = true, WithSelf = withSelf };

    /// <summary>
    /// Excludes the placeholder shown while a card is dragged, as well as towers still spawning.
    /// </summary>
    public static EntityFilter BuiltTowers(Mod[]? require = null, Mod[]? ignore = null) => new()
    {
        ContainsFlags = EntityFlags.Tower,
        NotContainsFlags = EntityFlags.Placeholder,
        States = EntityState.Alive,
        Require = require,
        Ignore = ignore,
    };

    // Effects

    public static ModifierGetter Status(Mod type) => new() { Type = type, Value = 1f };

    /// <summary>A modifier of which only the strongest on an entity counts.</summary>
    public static ModifierGetter Strongest(Mod type, ValueGetter value, bool diminished = false) =>
        new() { Type = type, Group = ModifierGroup.AbilityMax, Value = value, UseDiminution = diminished };

    /// <summary>
    /// Sets no group, which is the difference from Strongest: equal modifiers from several sources
    /// are not cut down to the largest.
    /// </summary>
    public static ModifierGetter Stacking(Mod type, ValueGetter value, bool diminished = false) =>
        new() { Type = type, Value = value, UseDiminution = diminished };

    /// <summary>
    /// The Buff flag is what the dispel of Antimagic looks for, so a helpful effect made with Mark
    /// would escape it.
    /// </summary>
    public static EffectSetting Buff(ValueGetter duration, params ModifierGetter[] modifiers) =>
        new() { Flags = EffectFlags.Buff, Duration = duration, ApplayModifiers = modifiers };

    public static EffectSetting Debuff(ValueGetter duration, params ModifierGetter[] modifiers) =>
        new() { Flags = EffectFlags.Debuff, Duration = duration, ApplayModifiers = modifiers };

    /// <summary>An effect that is neither buff nor debuff, so nothing dispels or blocks it.</summary>
    public static EffectSetting Mark(ValueGetter? duration, ModifierGetter modifier) => new() { Duration = duration, ApplayModifiers = [modifier] };

    // Components

    public static AuraComponentSetting Aura(EntityFilter filter, ActivityCondition activity, ValueGetter? cooldown = null) =>
        new(Link.Aura) { Filter = filter, Activity = activity, Cooldown = cooldown ?? Pulse };

    /// <summary>
    /// The link in from must be the key of an aura on the same record. A filter narrows down the
    /// targets of that aura and can't add any; without one, the cast sets no condition of its own.
    /// </summary>
    public static OnTargetCasterSetting Cast(Link from, EffectSetting effect, EntityFilter? on = null, Link key = Link.Caster) =>
        new(key, from) { Effect = effect, Filter = on };

    /// <summary>
    /// Without a value the damage is the owner's AttackDamage, filled in by Deal. An explicit 0f,
    /// as in Reveal, is kept as zero and does not fall back.
    /// </summary>
    public static OnTargetDamagerSetting Hit(
        Link from, DamageType type, ValueGetter? value = null, EntityFilter? on = null, Link key = Link.Damager) =>
        new(key, from) { Damage = Deal(type, value), Filter = on };

    public static DamageSetting Deal(DamageType type, ValueGetter? value = null) => new() { Type = type, Value = value ?? Mod.AttackDamage };

    /// <summary>
    /// The key is fixed to Link.Healer, so the method suits records with a single healer.
    /// </summary>
    public static OnTargetHealerSetting Heals(Link from, ValueGetter value, bool ofTarget = false) =>
        new(Link.Healer, from) { Heal = new() { Value = value, FromTarget = ofTarget } };

    /// <summary>Makes the invisible visible. The hit without damage lets them react as to any other.</summary>
    public static EntityComponentSetting[] Reveal(Link from, Link casterKey) =>
    [
        Hit(from, DamageType.Universal, 0f, new() { Require = [Mod.Invisible], Ignore = [Mod.InvisibleImmune] }, Link.Dispell),
        Cast(from, Debuff(WhileInAura, Status(Mod.InvisibleImmune)), key: casterKey),
    ];

    // The arguments of a card's description

    public static EntitySetting Shows(this EntitySetting record, params Func<EntityModifiers, string>[] arguments)
    {
        // Replaces the whole description, so only the last call in a chain counts. Called without
        // arguments, it still creates a description, with no parameters.
        record.Description = new() { Params = arguments };
        return record;
    }

    public static string Seconds(EntityModifiers card) => Tenths(card.Duration);

    public static string AbilityLevel(EntityModifiers card) => Whole(card.AbilityLevel);

    /// <summary>
    /// Returns a function and not a text, so the value is worked out from the card's modifiers when
    /// the description is built and follows their growth.
    /// </summary>
    public static Func<EntityModifiers, string> Number(ValueGetter value) => card => Tenths(value.Get(card));

    /// <summary>The coefficient of a share, as a percentage that grows with ability effectiveness.</summary>
    public static Func<EntityModifiers, string> Percent(ValueGetter share) => card => Tenths(share.Coef * 100f * card.AbilityEffectivnessCoef);

    /// <summary>
    /// Ignores the card, since the count doesn't depend on its modifiers.
    /// </summary>
    public static Func<EntityModifiers, string> Count(ConfigInt count) => _ => Whole((int)count);

    /// <summary>
    /// Shows one decimal at most and drops a zero: 2.5 gives "2.5" and 2 gives "2". The invariant
    /// culture keeps the decimal point the same in all system languages.
    /// </summary>
    public static string Tenths(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds and does not cut off, so 4.6 gives "5".
    /// </summary>
    public static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
