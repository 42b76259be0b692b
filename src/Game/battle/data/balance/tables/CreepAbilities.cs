/*
 * Equips creep records with abilities by chaining components: each component has a Link of its own
 * and may name the Link that sets it off, for example Action, then Delay, then Spawner, then
 * Modifiers. The public methods change the record they are given and return it, so calls can be
 * strung together. Default numbers come from the arguments or the method, and most can be
 * overridden under the creep's own configuration prefix. Abilities share single slots such as
 * Health, Duration and Range, so where two of them write the same slot, the order of calls decides
 * which value stays.
 */
using static RirazOvuviru.Entities.Recipes;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;
using Link = RirazOvuviru.Entities.EntityComponentKey;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>What sets creeps apart: each method adds one ability to a record of <see cref="CreepTable"/>.</summary>
internal static class CreepAbilities
{
    private const float MagusCastTime = 0.25f;

    /// <summary>
    /// The spawner hangs on Link.Death, whose action is active only in the Dead state. Unlike
    /// Summons and Breeds, this adds no reward modifier to the spawned creeps.
    /// </summary>
    public static EntitySetting SpawnsOnDeath(this EntitySetting creep, string pattern, int count, float delay = 0) => creep.With(
        new ActionComponentSetting(Link.Death) { Activity = ActivityCondition.Dead },
        Spawner(creep, Link.Death, pattern, count, delay));

    /// <summary>
    /// The spawner waits for Link.Delay, not Link.Action, so the brood appears after the cast time.
    /// The cooldown can be configured; the cast time is fixed by the caller.
    /// </summary>
    public static EntitySetting Summons(this EntitySetting creep, string pattern, int count, float cooldown, float castTime) => creep.With(
        SpawnTimer(creep, cooldown, shown: true),
        WindUp(Link.Action, castTime),
        Spawner(creep, Link.Delay, pattern, count),
        SpawnReward(creep));

    /// <summary>Lays a brood that sets off at a run.</summary>
    public static EntitySetting Breeds(this EntitySetting creep, string pattern) => creep.With(
        SpawnTimer(creep, cooldown: 15, shown: false),
        Spawner(creep, Link.Action, pattern, count: 7),
        SpawnReward(creep),
        Cast(Link.Spawner, Haste(creep.Keys().Value("Spawner/Duration", 3), creep.Keys().Value("Spawner/MoveSpeedPercentBonus", 50))));

    /// <summary>
    /// The buff is held by WhileInAura instead of a number of seconds, so no call to Lasting is
    /// needed.
    /// </summary>
    public static EntitySetting Drums(this EntitySetting creep) => creep.Reaching(6).With(
        Aura(Living(Creep | Orc), ActivityCondition.CreepAura),
        Cast(Link.Aura, Buff(WhileInAura,
            Strongest(Mod.UniversalResistance, creep.Keys().Value("Aura/UniversalResistance", 50)), Status(Mod.Defence))));

    public static EntitySetting ChillsTowers(this EntitySetting creep) => creep.Reaching(4.5f).With(
        Aura(BuiltTowers(), ActivityCondition.CreepAura),
        Cast(Link.Aura, Chill(WhileInAura, creep.Keys().Value("Aura/FireRatePercentReduction", 50))));

    /// <summary>
    /// Lasting supplies the 3 seconds that Mod.Duration refers to in the chill. The filter leaves
    /// out towers that are already Slowed, the status that Chill itself applies, so the shots
    /// spread over fresh targets.
    /// </summary>
    public static EntitySetting FreezesTowers(this EntitySetting creep) => creep.Lasting(3)
        .Magus(new(Link.Shooter)
        {
            Filter = BuiltTowers(ignore: [Mod.Slowed]),
            Sorter = new(EntityComparers.AttackPriority, EntityComparers.NoSlowedAndNoSlowImmune, EntityComparers.Distance),
        })
        .With(
            new BulletsComponentSetting(Link.Bullet, Link.Delay) { Homing = true, BulletSpeed = 10f },
            Cast(Link.Bullet, Chill(Mod.Duration, creep.Keys().Value("Attack/FireRatePercentReduction", 50))));

    /// <summary>Both healers share the slow one's coefficient.</summary>
    public static EntitySetting HealsCreeps(this EntitySetting creep) => creep
        .Magus(new(Link.Shooter) { Filter = Wounded(Creep, withSelf: true) })
        .With(
            new OnTargetSplashSetting(Link.Splash, Link.Delay) { SplashFilter = Wounded(Creep, withSelf: true) },
            Heals(Link.Splash, ((ConfigKeys)CreepMagusHealerSlow).Share(Mod.MaxHp, "Splash/HealCoef", 0.3f)));

    /// <summary>
    /// Lasting(1) sets how long the haste holds. The first cast waits for "StartDelay", 10 seconds
    /// by default.
    /// </summary>
    public static EntitySetting Hastens(this EntitySetting creep, float percent) => creep.Lasting(1)
        .Magus(new(Link.Shooter) { StartDelay = creep.Keys().Float("StartDelay", 10), Filter = Living(Creep) })
        .With(
            new OnTargetSplashSetting(Link.Splash, Link.Delay) { SplashFilter = Living(Creep) },
            Cast(Link.Splash, Haste(Mod.Duration, creep.Keys().Value("Splash/MoveSpeedPercentBonus", percent))));

    public static EntitySetting Giant(this EntitySetting creep, float spellDamageCoef)
    {
        // Replaces the whole Health object, so armour set earlier is lost. Call Armoured
        // afterwards, as it fills in the existing object. Giant and Ghost cannot be combined,
        // because the later call wins.
        creep.Health = new GiantHealthComponentSetting
        {
            Filter = new() { ContainsFlags = Magic },
            DamageCoef = creep.Keys().Float("Health/MagicDamageCoef", spellDamageCoef),
        };
        return creep;
    }

    /// <summary>Resists towers the more, the farther away they stand. All ghosts share the mini-boss's magical resistance.</summary>
    public static EntitySetting Ghost(this EntitySetting creep)
    {
        creep.Health = new GhostHealthComponentSetting
        {
            MinDistance = creep.Keys().Float("Resistance/MinDistance", 6),
            MaxDistance = creep.Keys().Float("Resistance/MaxDistance", 12),
            MaxResistance = creep.Keys().Float("Resistance/MaxResistance", 90),
            Filter = new() { ContainsFlags = Tower },
        };
        // The resistance is read under the mini-boss's prefix whichever creep is passed, so tuning
        // that key changes all ghosts together.
        return creep.Having(Mod.GostResistance, 1f).Having(Mod.MagicalResistance, new("MiniBossGhost/MagicalResistance", 25));
    }

    public static EntitySetting AlwaysInvisible(this EntitySetting creep) => creep.Lasting(6).Having(Mod.Invisible, 1f);

    /// <summary>
    /// By default the status lasts 6 seconds against a cooldown of 10, which leaves at least 4
    /// seconds in which the creep can be seen.
    /// </summary>
    public static EntitySetting VanishesWhenHit(this EntitySetting creep) => creep.Lasting(6).WhenHit(Mod.Invisible, cooldown: 10);

    public static EntitySetting LeapsWhenHit(this EntitySetting creep) => creep.Lasting(3).WhenHit(Mod.InAir, cooldown: 6);

    /// <summary>
    /// Runs on a timer, not on hits: by default the first flight starts after 6 seconds and lasts
    /// 3. "Fly/Duration" is a key of its own but fills the same Duration slot as the other
    /// abilities.
    /// </summary>
    public static EntitySetting TakesWing(this EntitySetting creep) => creep.Lasting(3, "Fly/Duration").With(new OnSelfCasterSetting
    {
        StartDelay = creep.Keys().Float("Fly/StartDelay", 6),
        Cooldown = creep.Keys().Value("Fly/Cooldown", 6),
        Activity = ActivityCondition.Creep,
        Effect = Buff(Mod.Duration, Status(Mod.InAir)),
    });

    /// <summary>Armour takes a share off each hit of the kind it guards against, after the resistances.</summary>
    public static EntitySetting Armoured(this EntitySetting creep, ArmoreType armour)
    {
        (creep.Health ??= new()).Armor = armour;
        return creep;
    }

    /// <summary>A chance in percent to slip each shot that can be dodged.</summary>
    public static EntitySetting Dodges(this EntitySetting creep, float percent) =>
        creep.Having(Mod.DodgeChance, creep.Keys().Float("DodgeChance", percent));

    /// <summary>Heals a share of its own health every second for as long as it lives.</summary>
    public static EntitySetting Regenerates(this EntitySetting creep, float sharePerSecond) => creep.With(new OnSelfCasterSetting
    {
        Effect = new EffectSetting
        {
            Flags = EffectFlags.Hot,
            Hot = new HotSetting { HotType = HotType.Universal, Value = creep.Keys().Share(Mod.MaxHp, "Regeneration/HealCoef", sharePerSecond) },
        },
    });

    /// <summary>
    /// The shield's size is a share of maximum health, and the default of 1 makes it as large as
    /// that health. The key is the modifier's name followed by "Coef".
    /// </summary>
    public static EntitySetting Shielded(this EntitySetting creep, Mod shield) =>
        creep.With(new OnSelfCasterSetting { Effect = Mark(null, Strongest(shield, creep.Keys().Share(Mod.MaxHp, $"{shield}Coef", 1))) });

    /// <summary>Shielded, and the more vulnerable the more it is slowed.</summary>
    public static EntitySetting Undead(this EntitySetting creep, Mod shield, Mod vulnerability) => creep.Shielded(shield).With(
        new ModifierControlTargetModifierSetting
        {
            Cooldown = Pulse,
            Control = new(Mod.MoveSpeedPercentReduction, 0),
            Target = new(vulnerability, 0),
        });

    /// <summary>
    /// Common base of the casters. The shooter passed in must use Link.Shooter, because the wind-up
    /// listens there, and the caller must hang its bullet or splash on Link.Delay to come after the
    /// cast.
    /// </summary>
    private static EntitySetting Magus(this EntitySetting creep, TargetShooterSetting shooter)
    {
        // Writes to the caller's object and overrides an Activity set there, so pass a new shooter
        // for each creep.
        shooter.Activity = ActivityCondition.CreepAura;
        (creep.MainModifiers ??= new()).FireRate = creep.Keys().Float("FireRate", 0.3f);
        return creep.Reaching(6).With(shooter, WindUp(Link.Shooter, MagusCastTime));
    }

    /// <summary>
    /// Creates MainModifiers if the record has none, then overwrites Range. Magus calls this with
    /// 6, so a different default range has to be set after it.
    /// </summary>
    private static EntitySetting Reaching(this EntitySetting creep, float range)
    {
        (creep.MainModifiers ??= new()).Range = creep.Keys().Float("Range", range);
        return creep;
    }

    /// <summary>
    /// A record has one Duration, so a second call replaces the first even when its path differs.
    /// Two timed abilities on one creep would therefore share the later value.
    /// </summary>
    private static EntitySetting Lasting(this EntitySetting creep, float seconds, string path = "Duration")
    {
        (creep.MainModifiers ??= new()).Duration = creep.Keys().Float(path, seconds);
        return creep;
    }

    /// <summary>
    /// The effect takes its length from the creep's Duration, so callers set that through Lasting
    /// first. OnSelf puts the status on the creep that was hit.
    /// </summary>
    private static EntitySetting WhenHit(this EntitySetting creep, Mod status, float cooldown) => creep.With(new OnHittedCasterSetting
    {
        OnSelf = true,
        Activity = ActivityCondition.Creep,
        Cooldown = creep.Keys().Value("Cooldown", cooldown),
        Effect = Buff(Mod.Duration, Status(status)),
    });

    /// <summary>
    /// The result is published as Link.Delay, the link that the spawner, bullet or splash must
    /// follow.
    /// </summary>
    private static DelayComponentSetting WindUp(Link from, float seconds) =>
        new(Link.Delay, from) { Delay = seconds, Activity = ActivityCondition.CreepAura };

    private static ActionComponentSetting SpawnTimer(EntitySetting creep, float cooldown, bool shown) => new(Link.Action)
    {
        RaseShot = shown,
        StartDelay = creep.Keys().Float("Spawner/StartDelay", 6),
        Cooldown = creep.Keys().Value("Spawner/Cooldown", cooldown),
        Activity = ActivityCondition.CreepAura,
    };

    /// <summary>
    /// All spawning abilities read the same "Spawner/Pattern" and "Spawner/Count" keys, so two of
    /// them on one creep could not be tuned apart. The pattern argument only names the default, as
    /// "Waves/{pattern}SpawnerPattern".
    /// </summary>
    private static SpawnerComponentSetting Spawner(EntitySetting creep, Link from, string pattern, int count, float delay = 0) =>
        new(Link.Spawner, from)
        {
            SpawnDelay = delay,
            WavePattern = new ConfigWavePattern(creep.Keys()["Spawner/Pattern"], $"Waves/{pattern}SpawnerPattern"),
            Count = creep.Keys().Int("Spawner/Count", count),
        };

    /// <summary>
    /// Follows Link.Spawner, so it belongs in a record that also has a Spawner.
    /// </summary>
    private static OnTargetModifiersSetting SpawnReward(EntitySetting creep) =>
        new(Link.Modifiers, Link.Spawner) { ApplayModifiers = [Stacking(Mod.RewardCoef, creep.Keys().Value("Spawner/RewardCoef", 1))] };

    private static EffectSetting Haste(ValueGetter duration, ValueGetter percent) =>
        Buff(duration, Strongest(Mod.MoveSpeedPercentBonus, percent), Status(Mod.Accelerated));

    /// <summary>
    /// Sets the Slowed status along with the reduction; the target filter in FreezesTowers relies
    /// on that status.
    /// </summary>
    private static EffectSetting Chill(ValueGetter duration, ValueGetter percent) =>
        Debuff(duration, Strongest(Mod.FireRatePercentReduction, percent), Status(Mod.Slowed));
}
