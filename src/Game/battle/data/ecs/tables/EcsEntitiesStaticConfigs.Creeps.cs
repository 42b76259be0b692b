/*
 * Builds entity and spell records in code and hands each one to Add. A creep starts as a table row
 * of default numbers; AddCreep reads its balance keys over them, adds the blueprint and the basic
 * record, and returns that record so that a method for its kind can switch on attacks, resistances
 * or a spawner. Records point at each other by string key, from creep to bullet, child entity or
 * spell, so a key written on one side must equal the Key of the record on the other. Talents come
 * from a second table, with one spell record for each rank that the configuration supplies.
 */
using RirazOvuviru.Entities;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.ecs;

// The creeps that the balance tables cannot express (they shoot, heal, buff, fly up or spawn waves), the enemy base,
// the placeholder, the talents and the hard mode. Keys are the creeps' own, shared with the balance tables.
public partial class EcsEntitiesStaticConfigs
{
    // Game component positions stored as data.
    private const int AttackingStateComponent = 34;
    /// <summary>
    /// Records carry these bare numbers instead of component types, so a change in the order of the
    /// Game components has to be repeated here.
    /// </summary>
    private const int DeadComponent = 66;
    private const int FlyerComponent = 84;
    private const int HealComponent = 94;
    private const int HealthMaxComponent = 97;
    private const int InvisibleComponent = 108;
    private const int SlowedComponent = 188;
    private const int WoundedComponent = 217;

    /// <summary>
    /// Degrees per second, so a half turn takes two seconds. Unlike the other movement numbers it
    /// has no balance key.
    /// </summary>
    private const float CreepRotationSpeed = 90;
    /// <summary>
    /// A spell is found by its key alone, so this text must match the Key of the spell record
    /// exactly.
    /// </summary>
    private const string SaleBlocker = "MagicSaleBlocker_spell";

    /// <summary>
    /// Columns follow CreepRow: the battering ram has 400 health, moves 1 unit per second, pays 1
    /// coin, costs the base 3 lives and carries at most 3 resources. A row by itself creates
    /// nothing; AddCreeps must also pass it to a builder. For an orc, set both the Orc flag, which
    /// targeting goes by, and the bool after the flags.
    /// </summary>
    private static readonly CreepRow[] Creeps =
    [
        new(CreepBatteringRam, Creep | Ground | Physical, false, 400, 1, 1, 3, 3),
        new(CreepSpiderBoss, Creep | Ground | Physical, false, 400, 1, 1, 3, 20),
        new(CreepMagusFrostNormal, Creep | Ground | Caster | Specialist, false, 40, 2, 2, 1, 2),
        new(CreepMagusFrostSlow, Creep | Ground | Caster | Specialist, false, 80, 1.5f, 2, 1, 2),
        new(CreepMagusHealerSlow, Creep | Ground | Caster | Specialist, false, 60, 1.5f, 2, 1, 2),
        new(CreepMagusHealerNormal, Creep | Ground | Caster | Specialist, false, 40, 2, 2, 1, 2),
        new(CreepMagusSwiftSlow, Creep | Ground | Caster | Specialist, false, 40, 1.5f, 2, 1, 2),
        new(CreepMagusSwiftNormal, Creep | Ground | Caster | Specialist, false, 40, 2, 2, 1, 2),
        new(CreepSemiAir, Creep | Ground | Orc | Physical, true, 40, 2, 1, 1, 2),
        new(MiniBossSemiAir, Creep | Ground | Boss | Physical, true, 40, 2, 2, 1, 2),
        new(CreepBossDemonCommander, Creep | Ground | Orc | Physical, true, 40, 2, 1, 1, 2),
        new(CreepGoblin, Creep | Ground | Orc, true, 20, 2.5f, 1, 1, 1),
        new(CreepWyvernUndead, Creep | Fly, false, 40, 2, 1, 1, 2),
        new(CreepBossIceGiant, Creep | Ground | Boss, false, 40, 2, 2, 1, 2),
        new(CreepOrcDrummer, Creep | Ground | Caster | Specialist, false, 40, 1.5f, 2, 1, 2),
        new(MiniBossOrcDrummer, Creep | Ground | Caster | Specialist, false, 40, 2, 2, 1, 2),
        new(EnemyBase, Creep | Ground | Caster | Specialist, false, 3000, null, 2, null, null),
    ];

    /// <summary>
    /// A row names the stat and the entities it reaches, while the number of ranks and their
    /// strength come from the configuration. The talents against bosses, specialists and fliers
    /// raise ReceivedDamage on the creep, so the bonus counts whoever deals the damage; the others
    /// change a stat of the entity that owns it.
    /// </summary>
    private static readonly TalentRow[] Talents =
    [
        new("TalentTowersDamage", StatKey.AttackDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Tower | EntityFlags.Card),
        new("TalentBossDmg", StatKey.ReceivedDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Boss),
        new("TalentMagicalDmg", StatKey.AttackDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Magical | EntityFlags.Card),
        new("TalentSpecialDmg", StatKey.ReceivedDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Specialist),
        new("TalentFlyingDmg", StatKey.ReceivedDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Fly),
        new("TalentMagicDamage1", StatKey.AttackDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Magic | EntityFlags.Card),

        // A shorter cooldown: Min groups take the most negative value.
        new("TalentMagicCooldown", StatKey.UseCooldownDuration, CalcMode.Min, ModifierGroup.TalentPercentageMin, Magic | EntityFlags.Card, -100),
        new("TalentMagicRange", StatKey.Range, CalcMode.Max, ModifierGroup.TalentPercentageMax, Magic | EntityFlags.Card),
        new("TalentMagicDamage2", StatKey.AttackDamage, CalcMode.Max, ModifierGroup.TalentPercentageMax, Magic | EntityFlags.Card),
        new("TalentResourceSpeed", StatKey.Speed, CalcMode.Max, ModifierGroup.TalentPercentageMax, Resource),

        // Whole grades, not percent.
        new("TalentSuperUpgrade", StatKey.GradeMax, CalcMode.Sum, ModifierGroup.TalentAbsoluteSum, Tower, 1),
        new("TalentRuneBuff", StatKey.AbilityEffectiveness, CalcMode.Max, ModifierGroup.TalentPercentageMax, Rune),
    ];

    /// <summary>
    /// The placeholder is a ground tower without blueprint, health or attack. Its range is switched
    /// on here without a number being given.
    /// </summary>
    private void AddPlaceholder()
    {
        var placeholder = Entity(EntityKey.TowerPlaceholder);
        placeholder.Flags = Tower | Ground;
        placeholder.HasRange = true;
        placeholder.HasView = true;
        Add(placeholder);
    }

    private void AddCreeps()
    {
        // Throws on two rows with the same key, and each lookup below throws when its row is
        // missing, so a mismatch between table and calls shows up while the set is being built.
        var row = Creeps.ToDictionary(creep => creep.Key);

        var ram = AddCreep(row[CreepBatteringRam]);
        // Death fires the spawner once, so the ram leaves a single wave behind, with a count of 3
        // by default.
        ram.SpawnerTrigger = DeadComponent;
        ram.SpawnerWavePattern = new ConfigWavePattern("CreepBatteringRam/Spawner/Pattern", "Waves/BatteringRamSpawnerPattern");
        ram.SpawnerWaveEntitiesCount = Int("CreepBatteringRam/Spawner/Count", 3);
        ram.OnCreateSpells = [SaleBlocker];

        // The spider's attack works as a clock for its spawner. It looks for no target and
        // requires none, so it enters the attacking state once per cooldown, 15 seconds by
        // default, and each time the trigger fires a wave. The tiny attack duration is still
        // needed as a number, because only a duration above 0 counts.
        var spider = AddCreep(row[CreepSpiderBoss]);
        spider.IsAttacker = true;
        spider.HasAttackDuration = true;
        spider.AttackDuration = 0.01f;
        spider.SpawnerTrigger = AttackingStateComponent;
        spider.SpawnerWavePattern = new ConfigWavePattern("CreepSpiderBoss/Spawner/Pattern", "Waves/BatteringRamSpawnerPattern");
        spider.SpawnerWaveEntitiesCount = Int("CreepSpiderBoss/Spawner/Count", 3);
        spider.HasAttackCooldown = true;
        spider.AttackCooldown = Divisor(Keys(CreepSpiderBoss)["Spawner/Cooldown"], 15);
        spider.OnCreateSpells = [SaleBlocker];

        AddFrostMage(row[CreepMagusFrostNormal]);
        AddFrostBullet();
        AddFrostMage(row[CreepMagusFrostSlow]);

        AddHealer(row[CreepMagusHealerSlow]);
        AddHealer(row[CreepMagusHealerNormal]);
        // Added here and not in AddHealer because both healers cast it, and a second call would
        // add the same key twice. The slow healer's HealCoef therefore sets the strength for both.
        // It names no lifetime: each healer's AttackSpellDuration decides how long a heal lasts.
        Add(new SpellConfig
        {
            Key = "creep_healer_spell",
            IsSpell = true,
            Chance = 1,
            Effects = [new(StatKey.Heal, Float("CreepMagusHealerSlow/Splash/HealCoef", 0.3f), CalcMode.Sum, ModifierGroup.AbsoluteSum)],
        });

        // Each swift mage needs its own spell key because the strengths differ, 100 and 30 percent
        // by default.
        AddSwiftMage(row[CreepMagusSwiftSlow], "creep_swift_spell_slow", 100);
        AddSwiftMage(row[CreepMagusSwiftNormal], "creep_swift_spell_normal", 30);

        AddSemiAir(row[CreepSemiAir], "spell_semi_air");
        AddSemiAir(row[MiniBossSemiAir], "spell_" + MiniBossSemiAir);

        AddDemonCommander(row[CreepBossDemonCommander]);
        AddCreep(row[CreepGoblin]);
        AddWyvernUndead(row[CreepWyvernUndead]);
        AddIceGiant(row[CreepBossIceGiant]);

        AddDrummer(row[CreepOrcDrummer]);
        AddDrummer(row[MiniBossOrcDrummer]).OnCreateSpells = [SaleBlocker];
        AddEnemyBase(row[EnemyBase]);
    }

    /// <summary>The creep template: its blueprint, then its record, which the caller completes.</summary>
    private GameEntityConfig AddCreep(CreepRow row)
    {
        var keys = Keys(row.Key);
        // HasBlueprint below links the creep to this blueprint through the shared key, so both
        // must be made from the same row. The health bonus per level that counts is the one set
        // here.
        var blueprint = Blueprint(row.Key);
        blueprint.HealthBonusPerLevel = GameConstants.CreepMaxHpBonus;
        // A null in the row means that the balance key is not read at all, so a value in the
        // balance tables cannot give the enemy base resources. MoveSpeed and PlayerDamage below
        // follow the same rule.
        if (row.MaxResources is { } resources)
            blueprint.CarriedResourcesMax = Int(keys["MaxResources"], resources);
        Add(blueprint);

        var creep = Entity(row.Key);
        creep.Flags = row.Flags;
        creep.CanMove = true;
        creep.HasView = true;
        creep.IsCreep = true;
        creep.HasHealth = true;
        creep.HasBlueprint = true;
        creep.IsOrc = row.Orc;
        creep.Health = Float(keys["MaxHp"], row.MaxHp);
        // Without a speed the switch stays off, which keeps the enemy base in place even though
        // CanMove is set above.
        if (row.MoveSpeed is { } speed)
        {
            creep.HasMoveSpeed = true;
            creep.MoveSpeed = Float(keys["MoveSpeed"], speed);
        }

        creep.HasRotationSpeed = true;
        creep.RotationSpeed = CreepRotationSpeed;
        creep.Coins = Int(keys["Reward"], row.Reward);
        creep.Radius = Float(keys["ThicknessRadius"], 0.2f);
        if (row.PlayerDamage is { } lives)
            creep.AttackDamage = Int(keys["PlayerDamage"], lives);
        // Callers go on setting fields after this, which relies on the set holding this same
        // object and not a copy.
        Add(creep);
        return creep;
    }

    /// <summary>The attacker set: it picks its own targets within its range.</summary>
    private static void MakeAttacker(GameEntityConfig creep, float range = 6)
    {
        // The caller still has to supply the target flags, the attack spells and a cooldown. The
        // range given is only the default for the creep's own Range key.
        creep.IsAttacker = true;
        creep.IsLookForTarget = true;
        creep.IsRequireTargetForAttack = true;
        creep.CanCollectTargets = true;
        creep.HasRange = true;
        creep.Range = Float(Keys(creep.EntityKey)["Range"], range);
    }

    /// <summary>Shoots at towers that are not slowed yet.</summary>
    private void AddFrostMage(CreepRow row)
    {
        var keys = Keys(row.Key);
        var mage = AddCreep(row);
        // These are the switches of MakeAttacker without CanCollectTargets, and with IsShooter,
        // which makes the attack launch the record named by BulletKey.
        mage.IsLookForTarget = true;
        mage.IsRequireTargetForAttack = true;
        mage.IsAttacker = true;
        mage.IsShooter = true;
        mage.HasAttackCooldown = true;
        mage.AttackCooldown = Divisor(keys["Spawner/Cooldown"], 3);
        mage.HasRange = true;
        mage.Range = Float(keys["Range"], 6);
        mage.HasBulletKey = true;
        mage.BulletKey = nameof(BulletMagusFrost);
        mage.HasAttackSpellDuration = true;
        // How long the slow lasts is set here, on the mage: neither the bullet nor its freeze
        // spell names a time.
        mage.AttackSpellDuration = Float(keys["Duration"], 3);
        mage.AnyTargetFlags = Tower;
        mage.TargetWithoutFlags = Placeholder;
        // The freeze spell applies the Slowed status, so a tower already hit is passed over and
        // the mage turns to another one. The ice giant's aura applies the same status, so towers
        // slowed by it are skipped too.
        mage.IgnoreTargetsWithModifiers = [SlowedComponent];
    }

    /// <summary>Both frost mages shoot it, so its numbers are the plain mage's and its slow the slow mage's.</summary>
    private void AddFrostBullet()
    {
        var bullet = Entity(BulletMagusFrost);
        bullet.IsProjectile = true;
        bullet.HasTarget = true;
        bullet.HasView = true;
        bullet.CanMove = true;
        bullet.CanMoveFree = true;
        bullet.HasMoveSpeed = true;
        bullet.MoveSpeed = Float("CreepMagusFrostNormal/BulletSpeed", 10);
        bullet.IsRotateToTarget = true;
        // The bullet is given no attack damage; what it does on arrival is this end spell.
        bullet.HasEndSpells = true;
        bullet.EndSpells = ["frost_bullet_freeze_spell"];
        bullet.HasDamageType = true;
        bullet.DamageType = DamageType.Magical;
        Add(bullet);

        // The default 50 becomes -50 / 100 = -0.5, half the attack rate. The minus sign matters: a
        // Min group starts at 0 and keeps the lowest value, so a positive number would be lost.
        Add(new SpellConfig
        {
            Key = "frost_bullet_freeze_spell",
            IsSpell = true,
            Chance = 1,
            Effects =
            [
                new(StatKey.AttackRate, -Float("CreepMagusFrostSlow/Attack/FireRatePercentReduction", 50) / 100f, CalcMode.Min, ModifierGroup.PercentageMin),
                Status(StatKey.Slowed),
            ],
        });
    }

    /// <summary>Heals wounded creeps and totems that nobody heals yet.</summary>
    private void AddHealer(CreepRow row)
    {
        var keys = Keys(row.Key);
        var healer = AddCreep(row);
        MakeAttacker(healer);
        healer.HasAttackSpells = true;
        healer.AttackSpells = ["creep_healer_spell"];
        healer.HasAttackSpellDuration = true;
        healer.AttackSpellDuration = Float(keys["FireRate"], 0.3f);
        healer.HasAttackCooldown = true;
        // The key holds attacks per second and the field the seconds between two attacks, so 0.3
        // gives about 3.33.
        healer.AttackCooldown = Reciprocal(keys["FireRate"], 0.3f);
        // Either flag is enough here, since this is AnyTargetFlags; RequiredTargetFlags would
        // demand both. The two component filters then narrow the choice to the wounded without a
        // running heal.
        healer.AnyTargetFlags = Creep | Totem;
        healer.RequireTargetsWithComponents = [WoundedComponent];
        healer.IgnoreTargetsWithModifiers = [HealComponent];
    }

    private void AddSwiftMage(CreepRow row, string spellKey, float speedPercent)
    {
        var keys = Keys(row.Key);
        var mage = AddCreep(row);
        MakeAttacker(mage);
        mage.HasAttackSpells = true;
        mage.AttackSpells = [spellKey];
        mage.HasAttackDuration = true;
        mage.AttackDuration = 0.001f;
        mage.HasAttackSpellDuration = true;
        // The same value as the cooldown below, so the speed bonus lasts until the next cast is
        // due. Change both together, or the buff will lapse between casts or outlive them.
        mage.AttackSpellDuration = Reciprocal(keys["FireRate"], 0.3f);
        mage.HasAttackCooldown = true;
        mage.AttackCooldown = Reciprocal(keys["FireRate"], 0.3f);
        mage.AnyTargetFlags = Creep;

        // The bonus sits in a Max group, so a creep reached by both kinds of swift mage gets the
        // larger one: 1.0 and 0.3 give 1.0, not 1.3.
        Add(new SpellConfig
        {
            Key = spellKey,
            IsSpell = true,
            Chance = 1,
            Effects =
            [
                new(StatKey.Speed, Percent(keys["Splash/MoveSpeedPercentBonus"], speedPercent), CalcMode.Max, ModifierGroup.BuffPercentageMax),
                Status(StatKey.Accelerated),
            ],
        });
    }

    /// <summary>Jumps into the air when hit, out of reach of ground attacks for a while.</summary>
    private void AddSemiAir(CreepRow row, string spellKey)
    {
        var keys = Keys(row.Key);
        var creep = AddCreep(row);
        // A resistance above 0 counts without hasResistance, so that switch is left alone here.
        creep.physicalResistance = Percent(keys["PhysicalResistance"], 25);
        creep.OnHitSpells = [spellKey];
        // With the defaults, a hit at second 0 keeps the creep in the air until second 3, and the
        // next jump can come at second 6 at the earliest.
        creep.HitReactionCooldown = Float(keys["Cooldown"], 6);
        Add(InAirSpell(spellKey, Float(keys["Duration"], 3), hasTarget: true));
    }

    /// <summary>Lifts itself into the air now and then.</summary>
    private void AddDemonCommander(CreepRow row)
    {
        var keys = Keys(row.Key);
        var spellKey = row.Key + "_spell_fly";
        var demon = AddCreep(row);
        // Being its own target, the demon needs no range, target search or flags; the cooldown
        // alone decides when it lifts off, every 6 seconds by default for 3 seconds.
        demon.IsSelfAsTarget = true;
        demon.IsAttacker = true;
        demon.HasAttackCooldown = true;
        demon.AttackCooldown = Divisor(keys["Fly/Cooldown"], 6);
        demon.HasAttackSpells = true;
        demon.AttackSpells = [spellKey];
        demon.magicalResistance = Percent(keys["MagicalResistance"], 25);
        demon.OnCreateSpells = [SaleBlocker];
        Add(InAirSpell(spellKey, Float(keys["Duration"], 3), hasTarget: false));
    }

    /// <summary>
    /// ControllerIsTarget puts the status on whoever casts the spell. The time in the air is the
    /// spell's own Lifetime, because neither caster sets an AttackSpellDuration.
    /// </summary>
    private static SpellConfig InAirSpell(string key, float lifetime, bool hasTarget) => new()
    {
        Key = key,
        IsSpell = true,
        Chance = 1,
        HasTarget = hasTarget,
        ControllerIsTarget = true,
        HasLifetime = true,
        Lifetime = lifetime,
        Effects = [Status(StatKey.InAir)],
    };

    /// <summary>Its shield is as large as its health, and the slower it goes, the more damage it takes.</summary>
    private void AddWyvernUndead(CreepRow row)
    {
        var spellKey = row.Key + "_start_spell";
        var wyvern = AddCreep(row);
        wyvern.hasResistance = true;
        // A factor of 1 leaves damage unchanged, but a value above 0 is what gives the wyvern this
        // stat, which the spell below then writes to.
        wyvern.ReceivedDamageCoef = 1;
        wyvern.HasShield = true;
        wyvern.PhysicalShield = 300;
        // The shield is maximum health times the coefficient, so 40 health at 1 gives 40. It
        // depends on the blueprint that AddCreep has linked.
        wyvern.PhysicalShieldSourceTag = HealthMaxComponent;
        wyvern.PhysicalShieldAmountCoef = 1;
        wyvern.OnCreateSpells = [spellKey];
        // There are no effects and no lifetime: all the work is done by the retranslator, which
        // copies the stat again every frame.
        Add(new SpellConfig
        {
            Key = spellKey,
            IsSpell = true,
            Chance = 1,
            ControllerIsTarget = true,
            ParamRetranslator = new ParamRetranslator { Source = StatKey.Speed, Target = StatKey.ReceivedDamage, Coef = 1 },
        });
    }

    /// <summary>Takes more magical damage, and its aura slows the towers around it.</summary>
    private void AddIceGiant(CreepRow row)
    {
        var keys = Keys(row.Key);
        var giant = AddCreep(row);
        giant.hasResistance = true;
        // The key is a percentage of extra damage, while the field is a resistance, so the sign is
        // turned: 5 / -100 = -0.05, which is 5 % more magical damage taken.
        giant.magicalResistance = Float(keys["Health/MagicDamageCoef"], 5) / -100f;
        // The aura is an entity of its own, created together with the giant and found by this
        // name.
        giant.OnCreateGameEntities = [nameof(AuraBossIceGiant)];
        giant.OnCreateSpells = [SaleBlocker];

        var aura = Entity(AuraBossIceGiant);
        aura.IsAura = true;
        aura.IsAttacker = true;
        aura.IsLookForTarget = true;
        aura.IsRequireTargetForAttack = true;
        aura.HasGrade = true;
        aura.HasRange = true;
        // The aura has no balance keys of its own; its range and its slow are read from the
        // giant's.
        aura.Range = Float(keys["Range"], 4.5f);
        aura.RequiredTargetFlags = Tower;
        aura.TargetWithoutFlags = Placeholder;
        aura.CanCollectTargets = true;
        aura.HasAttackSpellDuration = true;
        // Longer than the 0.2 cooldown, so each new cast arrives 0.05 seconds before the last one
        // ends and the slow does not flicker on a tower that stays in range. Keep it above the
        // cooldown.
        aura.AttackSpellDuration = 0.25f;
        aura.HasAttackCooldown = true;
        aura.AttackCooldown = 0.2f;
        aura.HasView = true;
        aura.HasAttackSpells = true;
        aura.AttackSpells = [aura.Key + "_effect"];
        Add(aura);

        // This slow is in another modifier group than the frost bullet's, so the two are not
        // weighed against each other for the lower value.
        Add(new SpellConfig
        {
            Key = aura.Key + "_effect",
            IsSpell = true,
            Chance = 1,
            Effects =
            [
                new(StatKey.AttackRate, -Percent(keys["Aura/FireRatePercentReduction"], 50), CalcMode.Min, ModifierGroup.AbilityMin),
                Status(StatKey.Slowed),
            ],
        });
    }

    /// <summary>Hardens the orcs around it.</summary>
    private GameEntityConfig AddDrummer(CreepRow row)
    {
        var keys = Keys(row.Key);
        var spellKey = row.Key + "_spell";
        var drummer = AddCreep(row);
        MakeAttacker(drummer);
        drummer.HasAttackSpells = true;
        drummer.AttackSpells = [spellKey];
        drummer.HasAttackSpellDuration = true;
        // Equal to the cooldown, so the resistance holds until the next beat.
        drummer.AttackSpellDuration = Reciprocal(keys["FireRate"], 0.3f);
        drummer.HasAttackCooldown = true;
        drummer.AttackCooldown = Reciprocal(keys["FireRate"], 0.3f);
        // A target must have both flags. The drummers' own rows lack Orc, so they harden neither
        // themselves nor each other.
        drummer.RequiredTargetFlags = Creep | Orc;

        // One number serves both resistances. Max groups keep the largest value, so two drummers
        // at 0.5 still give 0.5.
        var resistance = Percent(keys["Aura/UniversalResistance"], 50);
        Add(new SpellConfig
        {
            Key = spellKey,
            IsSpell = true,
            Chance = 1,
            Effects =
            [
                Status(StatKey.Defence),
                new(StatKey.PhysicalResistance, resistance, CalcMode.Max, ModifierGroup.BuffAbsoluteMax),
                new(StatKey.MagicResistance, resistance, CalcMode.Max, ModifierGroup.BuffAbsoluteMax),
            ],
        });
        return drummer;
    }

    /// <summary>Stands still, armoured, and heals the wounded around it.</summary>
    private void AddEnemyBase(CreepRow row)
    {
        var keys = Keys(row.Key);
        // The base heals once per cooldown, and its fire rate is one over it.
        var cooldown = Divisor(keys["Cooldown"], 0.3f);
        var enemyBase = AddCreep(row);
        MakeAttacker(enemyBase);
        enemyBase.HasAttackSpells = true;
        enemyBase.AttackSpells = ["EnemyBase_heal_spell"];
        enemyBase.HasAttackSpellDuration = true;
        // Each heal lives for one cooldown, 0.3 seconds by default, so the next one can follow as
        // it ends.
        enemyBase.AttackSpellDuration = cooldown;
        enemyBase.HasAttackDuration = true;
        enemyBase.AttackDuration = 0.001f;
        enemyBase.HasAttackCooldown = true;
        enemyBase.AttackCooldown = cooldown;
        enemyBase.AnyTargetFlags = Creep | Totem;
        enemyBase.RequireTargetsWithComponents = [WoundedComponent];
        enemyBase.IgnoreTargetsWithModifiers = [HealComponent];
        // Keeps the resistance stats in place even if the balance tables set both values to 0.
        enemyBase.hasResistance = true;
        enemyBase.physicalResistance = Percent(keys["PhysicalResistance"], 75);
        enemyBase.magicalResistance = Percent(keys["MagicalResistance"], 75);

        Add(new SpellConfig
        {
            Key = "EnemyBase_heal_spell",
            IsSpell = true,
            Chance = 1,
            Effects = [new(StatKey.Heal, Float(keys["HealCoef"], 0.1f), CalcMode.Sum, ModifierGroup.AbsoluteMax)],
        });
    }

    /// <summary>The upkeep talent, the talent ranks by the talent table, and the hard mode.</summary>
    private void AddTalents()
    {
        // A quarter off the price: a card of 100 coins costs 75. IsTalent is not set, so unlike
        // the ranks below it does not reach cards by itself and has to be cast by its key.
        Add(new SpellConfig
        {
            Key = "talent_upkeep_0_spell",
            IsSpell = true,
            RequiredTargetFlags = EntityFlags.Card,
            Effects = [new(StatKey.Price, -0.25f, CalcMode.Min, ModifierGroup.TalentPercentageMin)],
        });

        foreach (var talent in Talents)
        {
            // A talent without configured ranks gets no records, and the loop below simply does
            // not run.
            var ranks = EcsConfigSources.TalentRanks(talent.Key) ?? [];
            for (var rank = 0; rank < ranks.Length; rank++)
            {
                // Ranks are numbered from 1 in the key, so the first entry of TalentBossDmg
                // becomes TalentBossDmg_1. A parameter of 15 becomes 15 / 100 = 0.15; the cooldown
                // talent divides by -100 and gets -0.15, the sign its Min group needs; the grade
                // talent divides by 1, so 1 stays one whole grade.
                Add(new SpellConfig
                {
                    Key = $"{talent.Key}_{Number(rank + 1)}",
                    IsSpell = true,
                    IsTalent = true,
                    RequiredTargetFlags = talent.Targets,
                    Effects = [new(talent.Stat, ranks[rank] / talent.Divisor, talent.Mode, talent.Group)],
                });
            }
        }

        // The battle replaces the value by the hard mode's own health bonus.
        Add(new SpellConfig
        {
            Key = "hard_mode_effect",
            IsSpell = true,
            RequiredTargetFlags = Creep,
            Effects = [new(StatKey.Health, 0.25f, CalcMode.Sum, ModifierGroup.PercentageSum)],
        });
    }

    /// <summary>
    /// The avatar is only something to show: it has a view but no flags, body or attack.
    /// </summary>
    private void AddUserAvatar() => Add(new GameEntityConfig { Key = nameof(UserAvatar), EntityKey = UserAvatar, HasView = true });

    /// <summary>The code defaults of a creep's main keys; null for a value it does not have.</summary>
    private sealed record CreepRow(
        EntityKey Key, EntityFlags Flags, bool Orc, float MaxHp, float? MoveSpeed, int Reward, int? PlayerDamage, int? MaxResources);

    /// <summary>A talent's stat; its ranks' parameters are divided by <see cref="Divisor"/>, percent by default.</summary>
    private sealed record TalentRow(
        string Key, StatKey Stat, CalcMode Mode, ModifierGroup Group, EntityFlags Targets, float Divisor = 100);
}
