/*
 * Builds the default settings of the things on a map that are neither creeps, towers nor spells.
 * Three lists are offered, and their entries come from a few base builders: Fixture for things
 * without a health component, Structure for those with health, and Blocker for obstacles. Radiates
 * and Mends then turn a structure into a source of effects; both go through Casting, which adds
 * the aura that their caster or healer listens to.
 */
using static RirazOvuviru.Entities.Recipes;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;
using Link = RirazOvuviru.Entities.EntityComponentKey;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>The default values of what stands on a map: the mine, the enemy base, runes, blockers and totems.</summary>
internal static class FieldTable
{
    /// <summary>
    /// Default reach for whatever passes through Casting, the enemy base included; the "Range"
    /// entry of the record's key can override it.
    /// </summary>
    private const float TotemRange = 6;

    public static EntitySetting[] Others() => [CrystalMine(), LooseCrystal(), CardBuff(), Stronghold()];

    public static EntitySetting[] Runes() =>
    [
        RuneOf(RuneDamage, Mod.AttackDamagePercentBonus, "Damage Increased!"),
        RuneOf(RuneRange, Mod.RangePercentBonus, "Range Increased!"),
        RuneOf(RuneSpeed, Mod.FireRatePercentBonus, "Fire Rate Increased!"),
    ];

    /// <summary>
    /// TotemDebuff is the one aura here aimed at the player's side: it needs towers that have
    /// AttackDamage, so support towers without it are left out. The other auras look for Creep, a
    /// flag the enemy base also carries.
    /// </summary>
    public static EntitySetting[] BlockersAndTotems() =>
    [
        Blocker(BuildLocker, lockBuild: true),
        Blocker(EntityKey.Obstacle, lockBuild: false),
        TotemOf(TotemBlock, dead: 2.1f),
        TotemOf(TotemDebuff, dead: 2.8f)
            .Radiates(BuiltTowers(require: [Mod.AttackDamage]), EffectFlags.Debuff, Mod.AttackDamagePercentReduction, 50, Mod.Cursed),
        TotemOf(TotemHeal, dead: 2.1f).Mends(Wounded(Creep, withSelf: false), "Aura/HealCoef", ofTarget: true),
        TotemOf(TotemSwift, dead: 2.8f).Radiates(Living(Creep), EffectFlags.Buff, Mod.MoveSpeedPercentBonus, 100, Mod.Accelerated),
        TotemOf(TotemDefence, dead: 2).Radiates(Living(Creep), EffectFlags.Buff, Mod.UniversalResistance, 30, Mod.Defence),
        TotemOf(TotemCocoon, dead: 2).Shows(),
    ];

    private static EntitySetting CrystalMine() =>
        Fixture(EntityKey.Mine, EntityFlags.Mine, new() { Range = 1f, MaxResources = 20 })
            .With(new MineComponentSetting { Filter = Thieves() });

    /// <summary>
    /// Unlike the mine, a loose crystal has a path mover and a speed, so it can travel. DelayReturn
    /// is fixed here, while range and speed can be configured.
    /// </summary>
    private static EntitySetting LooseCrystal() => new()
    {
        Key = MineResource,
        Flags = Resource,
        MainModifiers = new() { Range = new("MineResource/Range", 0.5f), MoveSpeed = new("MineResource/MoveSpeed", 0.5f) },
        Talents = [TalentType.ResourceSpeed],
        Transform = new(),
        StateSwitcher = States(spawn: 0.5f, despawn: 0.5f),
        PathMover = PathMoverSetting.Default,
        Components = [new MineResourceComponentSetting { DelayReturn = 3, Filter = Thieves() }],
    };

    /// <summary>
    /// Requiring MaxResources keeps out the enemy base, which is flagged Creep but sets no such
    /// modifier.
    /// </summary>
    private static EntityFilter Thieves() => Living(Creep, require: [Mod.MaxResources]);

    private static EntitySetting CardBuff() => Fixture(GameCardBuff, GameBuff, new()).With(new GameOnSpawnBuffComponentSetting());

    /// <summary>
    /// Being flagged both Totem and Creep, the base is matched by filters for either. It mends
    /// wounded totems and itself by a share of its own maximum health: with the defaults, 0.1 of
    /// 3000 is 300 a heal, before ability effectiveness.
    /// </summary>
    private static EntitySetting Stronghold() =>
        Structure(EnemyBase, Creep, health: 3000, GameConstants.EnemyBaseMaxHpFuseKey, radius: 0.4f, dead: 2.1f)
            .Having(Mod.MagicalResistance, new("EnemyBase/MagicalResistance", 75))
            .Having(Mod.PhysicalResistance, new("EnemyBase/PhysicalResistance", 75))
            .With(new EnemyBaseComponentSetting(), new OccupierComponentSetting())
            .Mends(Wounded(Totem, withSelf: true), "HealCoef", ofTarget: false);

    /// <summary>
    /// One getter feeds both the modifier and the description, so the text can't drift from the
    /// effect. For RuneDamage the path is "Effect/AttackDamagePercentBonus", with 30 as default.
    /// </summary>
    private static EntitySetting RuneOf(EntityKey key, Mod bonus, string message)
    {
        var percent = ((ConfigKeys)key).Ability($"Effect/{bonus}", 30);
        var rune = Fixture(key, Rune, new() { Range = 1f }, radius: 1);
        rune.ActiveAlways = true;
        rune.Talents = EntityTalents.Rune;
        return rune
            .With(new RuneComponentSetting { Filter = EntityFilter.Towers, Message = message, Modifiers = [Stacking(bonus, percent)] })
            .Shows(Number(percent));
    }

    private static EntitySetting Blocker(EntityKey key, bool lockBuild) => new()
    {
        Key = key,
        Flags = EntityFlags.Obstacle,
        ActiveAlways = true,
        Transform = new() { Radius = 0.5f },
        StateSwitcher = States(),
        Components = [new OccupierComponentSetting { LockBuild = lockBuild }],
    };

    /// <summary>
    /// The dead state is set to last without end, so no timer clears the fixture away after it.
    /// </summary>
    private static EntitySetting Fixture(EntityKey key, EntityFlags flags, MainModifiers main, float radius = 0) =>
        new() { Key = key, Flags = flags, MainModifiers = main, Transform = new() { Radius = radius }, StateSwitcher = States(dead: Forever) };

    private static EntitySetting TotemOf(EntityKey key, float dead) =>
        Structure(key, EntityFlags.None, health: 2000, GameConstants.TotemMaxHpFuseKey, radius: 0.2f, dead)
            .With(new TotemComponentSetting(), new OccupierComponentSetting());

    /// <summary>
    /// Configuration paths are built from the key, as in "TotemHeal/MaxHp". The enemy base shares
    /// the totems' health bonus per level and differs only in its fuse key.
    /// </summary>
    private static EntitySetting Structure(EntityKey key, EntityFlags flags, float health, string fuseKey, float radius, float dead) => new()
    {
        Key = key,
        Flags = Totem | Ground | flags,
        MainModifiers = new()
        {
            MaxHp = new($"{key}/MaxHp", health),
            MaxHpBonusPerLevel = GameConstants.TotemMaxHpBonus,
            MaxHpFuseKey = fuseKey,
            Reward = new($"{key}/Reward", 1),
        },
        Transform = new() { Radius = radius },
        StateSwitcher = States(dead: dead),
        Health = new(),
        Effects = EffectsComponentSetting.Default,
    };

    private static EntitySetting Radiates(this EntitySetting totem, EntityFilter on, EffectFlags kind, Mod type, float percent, Mod status)
    {
        var strength = totem.Keys().Ability($"Aura/{type}", percent);
        // Strongest keeps equal totems from adding up: two TotemDefence auras of 30 still count as
        // 30.
        var effect = new EffectSetting { Flags = kind, Duration = WhileInAura, ApplayModifiers = [Strongest(type, strength), Status(status)] };
        return totem.Casting(on, Pulse).With(Cast(Link.Aura, effect)).Shows(Number(strength));
    }

    /// <summary>Heals by a share of the healer's maximum health, or of the target's; its duration is the time between heals.</summary>
    private static EntitySetting Mends(this EntitySetting totem, EntityFilter on, string coefPath, bool ofTarget)
    {
        // Must be a share of MaxHp for the ofTarget choice to mean what the summary says; the
        // default is a tenth.
        var share = totem.Keys().AbilityShare(Mod.MaxHp, coefPath, 0.1f);
        (totem.MainModifiers ??= new()).Duration = totem.Keys().Float("Cooldown", 1);
        // The aura takes its cooldown from the Duration modifier set just above, so dropping that
        // line would leave the cooldown without its source.
        return totem.Casting(on, Mod.Duration).With(Heals(Link.Aura, share, ofTarget)).Shows(Percent(share));
    }

    /// <summary>
    /// The Caster flag also exposes the totem to the silence of Antimagic, which looks for that
    /// flag.
    /// </summary>
    private static EntitySetting Casting(this EntitySetting totem, EntityFilter on, ValueGetter cooldown)
    {
        totem.Flags |= Caster;
        (totem.MainModifiers ??= new()).Range = totem.Keys().Float("Range", TotemRange);
        return totem.With(Aura(on, ActivityCondition.TotemAura, cooldown));
    }
}
