/*
 * Registers the towers with their projectiles, auras and spells, and holds the builders that the
 * other tables of this class use too. InitTowers prepares the evolution lists first, because
 * TowerTemplate puts them into each blueprint. An Add method then takes a template filled from the
 * tower's row, completes it with Shoots, Spawns or Casts, stores it, and stores the bullet and
 * spells it names. These links are plain strings, so a key must match wherever it occurs.
 * ShotsPerSecond reads the same rows to turn a card's rate into the battle's.
 */
using RirazOvuviru.Entities;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.ecs;

// The towers with their projectiles, auras and spells. Each super tower follows its base tower.
public partial class EcsEntitiesStaticConfigs
{
    /// <summary>
    /// The evolution tables below hold this many entries; change them together.
    /// </summary>
    private const int MaxEvolution = 5;
    private const float TowerRotationSpeed = 360;
    private const float TowerSpawningDuration = 0.75f;
    /// <summary>
    /// Shared by the fighting towers and the road block.
    /// </summary>
    private const float TowerRadius = 0.2f;

    // Upgrade prices: entry 0 is the tower as placed and is never read.
    private static readonly int[] LowPrices = [0, 15, 30, 30, 30, 30];
    /// <summary>
    /// Six entries, the placed tower and five upgrades, match the five grades of the bonus rows.
    /// All five upgrades cost 8 + 15 + 3 * 30 = 113 here, against 135 for LowPrices.
    /// </summary>
    private static readonly int[] CheapStartPrices = [0, 8, 15, 30, 30, 30];
    /// <summary>
    /// The dearest row: 15 + 30 + 3 * 60 = 225 for all five upgrades.
    /// </summary>
    private static readonly int[] HighPrices = [0, 15, 30, 60, 60, 60];
    private static readonly int[] MiddlePrices = [0, 10, 20, 40, 40, 40];

    // Percent bonuses of grades 1 to 5.
    private static readonly int[] AttackBonuses = [50, 100, 150, 150, 150];
    /// <summary>
    /// Climbs by 35 with each grade up to 175, whereas AttackBonuses stops rising at 150 from grade
    /// 3 on.
    /// </summary>
    private static readonly int[] SlowerAttackBonuses = [35, 70, 105, 140, 175];
    private static readonly int[] FlatRange10 = [10, 10, 10, 10, 10];
    private static readonly int[] RisingRange = [10, 20, 30, 30, 30];
    private static readonly int[] FlatRange17 = [17, 17, 17, 17, 17];
    private static readonly int[] FlatRange50 = [50, 50, 50, 50, 50];

    /// <summary>
    /// The first entry adds nothing; each later one is 40 points higher. Towers, super towers and
    /// magic share this table as their defaults.
    /// </summary>
    private static readonly int[] EvolutionPercents = [0, 40, 80, 120, 160];
    /// <summary>
    /// Defaults for both the extra grades and the extra uses that evolutions grant.
    /// </summary>
    private static readonly int[] EvolutionSteps = [0, 1, 2, 3, 4];

    // Projectiles spawn at the barrel; these are the usual barrels.
    private static readonly Vector3 Barrel = new(0, 1.3f, 0.9f);
    /// <summary>
    /// Lies on the tower's vertical axis, so turning the tower does not move it, unlike Barrel with
    /// its forward offset of 0.9.
    /// </summary>
    private static readonly Vector3 Top = new(0, 1.3f, 0);

    /// <summary>
    /// After the sorter come range, attack damage, fire rate and price: the sentry has range 6,
    /// damage 8, 2 shots a second and price 15. This table must stay below the price and bonus
    /// arrays, since static fields are initialised in textual order and a row would otherwise
    /// capture null.
    /// </summary>
    private static readonly TowerRow[] TowerRows =
    [
        new(TowerSentry, Physical, EntityFlags.None, GameEntitySorter.DefaultSorter, 6, 8, 2, 15, LowPrices, AttackBonuses),
        new(TowerSuperSentry, Physical | IgnoreAuraRange, EntityFlags.None, GameEntitySorter.DefaultSorter, 8, 8, 1, 100, LowPrices, AttackBonuses, FlatRange50),
        new(TowerAstral, Magical, Ground, GameEntitySorter.DefaultSorter, 8, 8, 1, 15, LowPrices, AttackBonuses),
        new(TowerSuperAstral, Magical, Ground, GameEntitySorter.DefaultSorter, 8, 8, 1, 15, LowPrices, AttackBonuses),
        new(TowerChain, Physical, EntityFlags.None, GameEntitySorter.DefaultSorter, 6, 12, 0.85f, 20, LowPrices, AttackBonuses),
        new(TowerAntiAir, Physical, Fly, GameEntitySorter.FirstFlySorter, 8, 16, 1, 15, LowPrices, AttackBonuses),
        new(TowerAntiAirWeb, Physical, Fly, GameEntitySorter.FirstFlySorter, 8, 16, 1, 15, LowPrices, AttackBonuses),
        new(TowerFrost, Magical | SpecialAbilityGemCase, EntityFlags.None, GameEntitySorter.DefaultSorter, 6, 8, 2, 15, CheapStartPrices, AttackBonuses, RisingRange),
        new(TowerSlower, Magical | SpecialAbilityGemCase, Ground, null, 6, 4, 0.75f, 30, CheapStartPrices, SlowerAttackBonuses, FlatRange17, FireRateIsCooldown: true),
        new(TowerMortar, Physical, Ground, GameEntitySorter.DefaultSorter, 10, 30, 0.4f, 30, HighPrices, AttackBonuses),
        new(TowerSuperMortar, Physical, Ground, GameEntitySorter.DefaultSorter, 10, 15, 0.4f, 30, HighPrices, AttackBonuses, DamageCoef: 0.5f),
        new(TowerFlamethrower, Magical, Ground, GameEntitySorter.DefaultSorter, 6, 8, 0.5f, 20, MiddlePrices, AttackBonuses),
        new(TowerRay, Magical, Ground, GameEntitySorter.DefaultSorter, 8, 6, 1.3f, 20, MiddlePrices, AttackBonuses),
        new(TowerMagicalSniper, Magical, EntityFlags.None, GameEntitySorter.DefaultSorter, 16, 30, 0.3f, 30, HighPrices, AttackBonuses),
        new(TowerSuperSniper, Physical | Magical, EntityFlags.None, GameEntitySorter.DefaultSorter, 16, 30, 0.3f, 30, HighPrices, AttackBonuses),
        new(TowerSonar, Magical | SpecialAbilityGemCase, Ground, GameEntitySorter.DefaultSorter, 6, 12, 0.85f, 20, MiddlePrices, AttackBonuses, RisingRange, FireRateIsCooldown: true),
        new(TowerBuff, Magical | SpecialAbilityGemCase, Ground, GameEntitySorter.DefaultSorter, 6, 12, 0.85f, 20, MiddlePrices, AttackBonuses, RisingRange, FireRateIsCooldown: true),
        new(TowerCurse, Magical, EntityFlags.None, GameEntitySorter.CurseSorter, 8, 8, 1, 15, LowPrices, AttackBonuses, FlatRange10),
        new(TowerPoison, Magical, Ground, GameEntitySorter.BleedingSorter, 8, 8, 1, 15, LowPrices, AttackBonuses, FlatRange10),
        new(TowerZoneShooter, Physical | SpecialAbilityGemCase, EntityFlags.None, null, 6, 15, 1, 30, CheapStartPrices, AttackBonuses, FlatRange10),
        new(TowerLineShooter, Physical, EntityFlags.None, GameEntitySorter.DefaultSorter, 6, 50, 2, 15, LowPrices, AttackBonuses),
    ];

    /// <summary>
    /// Must follow TowerRows for the same reason of initialisation order. Two rows with one key
    /// would make ToDictionary throw while the class is being initialised.
    /// </summary>
    private static readonly Dictionary<EntityKey, TowerRow> TowerRowsByKey = TowerRows.ToDictionary(row => row.Key);

    /// <summary>
    /// Empty until AddTowerEvolutions has run; a template made earlier would give its blueprint no
    /// evolutions.
    /// </summary>
    private string[][] _towerEvolutions = [];
    private string[][] _superTowerEvolutions = [];

    public void InitTowers()
    {
        // Has to come before the first call that reaches TowerTemplate.
        AddTowerEvolutions();
        AddTowerBlock();
        AddSentry();
        AddSuperSentry();
        AddAstral();
        AddSuperAstral();
        AddChain();
        AddAntiAir(TowerAntiAir, BulletAntiAir, 30, DamageType.Physical);
        // The null leaves the hit without a damage type; the 45 is the spawn angle, against 30 for
        // the plain anti-air tower.
        AddAntiAir(TowerAntiAirWeb, BulletAntiAirWeb, 45, null);
        AddFrost();
        AddSlower();
        AddMortar();
        AddSuperMortar();
        AddFlamethrower();
        AddRay();
        AddMagicalSniper();
        AddSuperSniper();
        AddSonar();
        AddBuffTower();
        AddCurse();
        AddPoison();
        AddZoneShooter();
        AddLineShooter();
        // The bonus is a fraction, as in the percent parameters that are divided by 100, so 1
        // means 100 percent.
        Add(Plain("speed_boost", new(StatKey.Speed, 1, CalcMode.Max, ModifierGroup.PercentageMax), Status(StatKey.Invisibility, 10)));
    }

    private void AddTowerEvolutions()
    {
        // Towers and super towers start from equal defaults but read separate keys, so each group
        // can be tuned without touching the other.
        CreatePercentageEvolutionSpellsSettings("tower_evolution_{0}_attack_spell", "Tower/Evolution{0}/AttackDamagePercentBonus",
            StatKey.AttackDamage, CalcMode.Sum, ModifierGroup.PercentageSum, EvolutionPercents);
        CreateIntEvolutionSpellsSettings("tower_evolution_{0}_max_grade_spell", "Tower/Evolution{0}/MaxUpgradeLevel",
            StatKey.GradeMax, CalcMode.Max, ModifierGroup.AbsoluteMax, EvolutionSteps);
        CreatePercentageEvolutionSpellsSettings("super_tower_evolution_{0}_attack_spell", "SuperTower/Evolution{0}/AttackDamagePercentBonus",
            StatKey.AttackDamage, CalcMode.Sum, ModifierGroup.PercentageSum, EvolutionPercents);
        CreateIntEvolutionSpellsSettings("super_tower_evolution_{0}_max_grade_spell", "SuperTower/Evolution{0}/MaxUpgradeLevel",
            StatKey.GradeMax, CalcMode.Max, ModifierGroup.AbsoluteMax, EvolutionSteps);
        // Super towers also gain uses by evolution; the ordinary towers get no such spell here.
        CreateIntEvolutionSpellsSettings("super_tower_evolution_{0}_use_count_spell", "SuperTower/Evolution{0}/UseCount",
            StatKey.UseCount, CalcMode.Max, ModifierGroup.AbsoluteMax, EvolutionSteps);
        _towerEvolutions = CreateTowerEvolutionSettings(MaxEvolution);
        _superTowerEvolutions = CreateSuperTowerEvolutionSettings(MaxEvolution);
    }

    /// <summary>A stone that only blocks the road.</summary>
    private void AddTowerBlock()
    {
        var blueprint = Blueprint(TowerBlock);
        blueprint.SpawningDuration = TowerSpawningDuration;
        blueprint.LargeIcon = "Art/TowerBlock.png";
        Add(blueprint);

        // Built without TowerTemplate, as it has no row, no grades and no attack. It repeats the
        // template's radius, spawning time and occupier flag so that it takes its place like a
        // tower.
        var block = Entity(TowerBlock);
        block.Flags = Tower | Ground;
        block.HasView = true;
        block.IsOccupier = true;
        block.HasBlueprint = true;
        block.Coins = Int("TowerBlock/UsePrice", 5);
        block.UseLimit = Int("TowerBlock/UseCount", 5);
        block.Radius = TowerRadius;
        Add(block);
    }

    /// <summary>
    /// The shots a second that a battle fires for a tower whose card reads <paramref name="cardRate"/>. The slower, the sonar
    /// and the buff tower read their "FireRate" key as seconds between shots; their card's rate is that keyed value times its
    /// bonuses, so the battle fires the bonuses over the keyed seconds. Every other tower fires what its card says.
    /// </summary>
    public static float ShotsPerSecond(EntityKey key, float cardRate)
    {
        // A key without a row, such as TowerBlock, takes the same way out as a tower whose rate is
        // already in shots per second.
        if (!TowerRowsByKey.TryGetValue(key, out var row) || !row.FireRateIsCooldown)
            return cardRate;
        // Zero, a negative value or NaN fails the test and falls back to the row's default, which
        // keeps the division below valid.
        var seconds = Configuration.GetFloat(Keys(key)["FireRate"], row.FireRate) is > 0 and var keyed ? keyed : row.FireRate;
        // The first division strips the keyed seconds from the card's rate and leaves the bonuses,
        // the second turns them into shots per second. With 0.85 s and a bonus factor of 1.5 the
        // card reads 1.275, which gives 1.5 and then about 1.76.
        return cardRate / seconds / seconds;
    }

    /// <summary>The tower template: blueprint, grade spells, then the record, which the caller completes and adds.</summary>
    private GameEntityConfig TowerTemplate(EntityKey key, bool super = false)
    {
        // Throws for a key without a row, so a new tower needs its row first.
        var row = TowerRowsByKey[key];
        ConfigKeys keys = key;
        var name = key.ToString();

        var blueprint = Blueprint(key);
        blueprint.SpawningDuration = TowerSpawningDuration;
        blueprint.UpkeepPrices = CreateDefaultUpkeepPrices(name);
        blueprint.UpgradeSettings = CreateUpgradeSettings(name, row.Prices);
        blueprint.EvolutionSpells = super ? _superTowerEvolutions : _towerEvolutions;
        blueprint.AttackDamageBonusPerLevel = GameConstants.TowerLevelAttackDamageBonus;
        blueprint.LargeIcon = $"Art/{name}_Art1.png";
        // The blueprint is stored before the method returns. A caller that wants to alter it has
        // to look it up again, as AddSuperAstral does for its icon.
        Add(blueprint);
        // The choice hangs on null: the sentry has no range row and gets attack bonuses alone, the
        // frost tower gets both.
        Add(row.RangeBonuses is { } range
            ? CreateAttackAndRangeGradeSpellsSettings(name, row.AttackBonuses, range)
            : CreateAttackGradeSpellsSettings(name, row.AttackBonuses));

        var tower = Entity(key);
        tower.Flags = Tower | Ground | row.Flags;
        tower.HasView = true;
        tower.HasBlueprint = true;
        tower.IsOccupier = true;
        tower.Radius = TowerRadius;
        tower.HasRotationSpeed = true;
        tower.RotationSpeed = TowerRotationSpeed;
        tower.IsAttacker = true;
        tower.IsRequireTargetForAttack = true;
        tower.IsLookForTarget = true;
        tower.IsRotateToTarget = true;
        tower.HasGrade = true;
        tower.HasRange = true;
        tower.Range = Float(keys["Range"], row.Range);
        // The coefficient also scales a configured value. The super mortar's default 15 becomes
        // 7.5, and as both its splashes cover the centre, the centre takes 15 in total.
        tower.AttackDamage = Float(keys["AttackDamage"], row.AttackDamage) * row.DamageCoef;
        tower.HasAttackCooldown = true;
        // The row's flag decides how the number is read: the sentry's 2 shots a second become a
        // cooldown of 0.5 s, while the slower's 0.75 is already the cooldown.
        tower.AttackCooldown = row.FireRateIsCooldown ? Divisor(keys["FireRate"], row.FireRate) : Reciprocal(keys["FireRate"], row.FireRate);
        tower.AnyTargetFlags = Creep | Totem;
        // Comes on top of the Creep or Totem choice: a tower with Fly here takes targets that are
        // one of the two and also fly.
        tower.RequiredTargetFlags = row.RequiredTargetFlags;
        // Null for the slower and the zone shooter, which collect their targets in range instead
        // of picking one by order.
        tower.TargetSorter = row.Sorter;
        // A default that a caller may replace as a whole; the slower does so to pass over fliers
        // too.
        tower.IgnoreTargetsWithModifiers = [InvisibleComponent];
        tower.Coins = Int(keys["UsePrice"], row.UsePrice);
        tower.AttackDamageBonusPerLevel = GameConstants.TowerLevelAttackDamageBonus;
        tower.AttackDamageFuseKey = GameConstants.TowerAttackDamageFuseKey;
        // Not stored yet, so the caller must pass it to Add once its attack is complete.
        return tower;
    }

    /// <summary>
    /// The bullet is referred to by the name of its key, so a bullet entity must be stored under
    /// that same key. A null spawn still makes the tower a shooter, but sets no spawn point or
    /// angle.
    /// </summary>
    private static void Shoots(GameEntityConfig tower, EntityKey bullet, Vector3? spawn, float angle = 0)
    {
        tower.IsShooter = true;
        tower.HasBulletKey = true;
        tower.BulletKey = bullet.ToString();
        Spawns(tower, spawn, angle);
    }

    private static void Spawns(GameEntityConfig tower, Vector3? spawn, float angle = 0)
    {
        // Leaves the entity's spawn fields untouched on null.
        if (spawn is not { } offset)
            return;
        tower.HasProjectileSpawn = true;
        tower.ProjectileSpawn = offset;
        tower.ProjectileSpawnAngle = angle;
    }

    /// <summary>
    /// Sets the list and the flag that switches it on together. A second call replaces the earlier
    /// list instead of extending it.
    /// </summary>
    private static void Casts(GameEntityConfig entity, params string[] spells)
    {
        entity.HasAttackSpells = true;
        entity.AttackSpells = spells;
    }

    /// <summary>
    /// The counterpart of Casts for spells that belong to the end of an attack or a flight; most
    /// bullets here carry their hit this way.
    /// </summary>
    private static void CastsAtEnd(GameEntityConfig entity, params string[] spells)
    {
        entity.HasEndSpells = true;
        entity.EndSpells = spells;
    }

    /// <summary>A projectile that flies at its tower's bullet speed.</summary>
    private static GameEntityConfig Projectile(EntityKey key, EntityKey tower, float speed, DamageType damageType)
    {
        var bullet = Entity(key);
        bullet.IsProjectile = true;
        bullet.HasView = true;
        bullet.HasMoveSpeed = true;
        // Read under the tower's key, for example "TowerSentry/BulletSpeed", not under the
        // bullet's.
        bullet.MoveSpeed = Float(Keys(tower)["BulletSpeed"], speed);
        bullet.HasDamageType = true;
        bullet.DamageType = damageType;
        return bullet;
    }

    /// <summary>A projectile that homes in on its target, turning as it goes.</summary>
    private static GameEntityConfig Homing(EntityKey key, EntityKey tower, float speed, DamageType damageType, bool arc = false)
    {
        var bullet = Projectile(key, tower, speed, damageType);
        // The arc alters just the trajectory type; the bullet follows its target either way.
        bullet.TrajectoryType = arc ? TrajectoryType.Arc : TrajectoryType.None;
        bullet.CanMove = true;
        bullet.CanMoveFree = true;
        bullet.IsRotateToTarget = true;
        bullet.HasTarget = true;
        return bullet;
    }

    /// <summary>A shell lobbed at a spot, hurting all around where it lands.</summary>
    private static GameEntityConfig Shell(EntityKey key, EntityKey tower, float radius)
    {
        var shell = Projectile(key, tower, 8, DamageType.Physical);
        shell.TrajectoryType = TrajectoryType.Arc;
        shell.CanMove = true;
        // Has a target position where a homing bullet has a target, so it does not follow a creep
        // that walks on.
        shell.HasTargetPosition = true;
        shell.CanCollectTargets = true;
        shell.HasRange = true;
        // For both mortars this is the key that their outer splash reads as well, so the shell's
        // range and the splash radius change together.
        shell.Range = Float(Keys(tower)["Splash/Radius"], radius);
        return shell;
    }

    /// <summary>A bolt that bounces on to further targets within its range.</summary>
    private static GameEntityConfig Bouncing(EntityKey key, EntityKey tower, int bounces, float radius)
    {
        var bolt = Homing(key, tower, 10, DamageType.Magical);
        // Lets the bolt search for its next target; the bounce count and the range limit that
        // search.
        bolt.IsLookForTarget = true;
        bolt.BouncingCount = bounces;
        bolt.HasRange = true;
        bolt.Range = Float(Keys(tower)["Bounce/Radius"], radius);
        return bolt;
    }

    /// <summary>An aura made by its tower, casting its effect on the entities in range.</summary>
    private static GameEntityConfig Aura(EntityKey key, string rangeKey, float range, float spellDuration, float cooldown, string spell)
    {
        // The caller still sets the target flags and adds the result. It passes the range key
        // whole because some auras use the tower's key and others a name of their own. Callers
        // choose a spell duration no shorter than the cooldown, such as 0.45 s against 0.4 s, so
        // that the effect does not lapse between two casts.
        var aura = Entity(key);
        aura.IsAura = true;
        aura.IsAttacker = true;
        aura.IsLookForTarget = true;
        aura.IsRequireTargetForAttack = true;
        aura.HasGrade = true;
        aura.HasRange = true;
        aura.Range = Float(rangeKey, range);
        aura.CanCollectTargets = true;
        aura.HasAttackSpellDuration = true;
        aura.AttackSpellDuration = spellDuration;
        aura.HasAttackCooldown = true;
        aura.AttackCooldown = cooldown;
        aura.HasView = true;
        Casts(aura, spell);
        return aura;
    }

    /// <summary>A damage action: it deals the attack's damage once.</summary>
    private static SpellConfig Damage(string key, DamageType? damageType, float attackCoef = 0) => new()
    {
        Key = key,
        Chance = 1,
        IsSpell = true,
        IsIrreversible = true,
        HasDamageType = damageType is not null,
        DamageType = damageType ?? DamageType.Universal,
        AttackCoef = attackCoef,
    };

    /// <summary>
    /// A coefficient of 0 means the full attack damage, as the super mortar uses it; other values
    /// are shares of that damage.
    /// </summary>
    private static SpellConfig Splash(string key, float radius, float attackCoef) =>
        With(Damage(key, DamageType.Physical, attackCoef), spell => (spell.RequiredTargetFlags, spell.Radius) = (Ground, radius));

    /// <summary>
    /// Bare spell without lifetime, diminution or gem scaling; Debuff and Boost add these through
    /// With.
    /// </summary>
    private static SpellConfig Plain(string key, params EffectParam[] effects) => new() { Key = key, Chance = 1, IsSpell = true, Effects = effects };

    /// <summary>A slow or a curse: weaker on targets of higher level, stronger with ability gems.</summary>
    private static SpellConfig Debuff(string key, params EffectParam[] effects) =>
        With(Plain(key, effects), spell => (spell.UseDiminution, spell.UseAbilityEffectiveness) = (true, true));

    /// <summary>An aura's boost to the towers around it.</summary>
    private static SpellConfig Boost(string key, float lifetime, EffectParam bonus) => With(Plain(key, bonus, Status(StatKey.Rage)),
        spell => (spell.HasLifetime, spell.Lifetime, spell.UseAbilityEffectiveness) = (true, lifetime, true));

    /// <summary>
    /// Takes a positive fraction and stores it negated, so the minimum is the strongest: of -0.3
    /// and -0.5 the -0.5 counts, and two slows do not add up.
    /// </summary>
    private static EffectParam Reduction(StatKey stat, float fraction) => new(stat, -fraction, CalcMode.Min, ModifierGroup.PercentageMin);

    /// <summary>
    /// Lets a record be completed within an expression. It suits reference types; a struct would be
    /// changed in the callback's copy and come back unaltered.
    /// </summary>
    private static T With<T>(T record, Action<T> complete)
    {
        complete(record);
        return record;
    }

    /// <summary>
    /// The plain pattern that other shooters vary: a tower naming its bullet, a bullet naming its
    /// end spell, and that spell. Leaving one out breaks the chain of keys.
    /// </summary>
    private void AddSentry()
    {
        var tower = TowerTemplate(TowerSentry);
        Shoots(tower, BulletSentry, Barrel, 5);
        Add(tower);
        var bullet = Homing(BulletSentry, TowerSentry, 25, DamageType.Physical, arc: true);
        CastsAtEnd(bullet, "BulletSentry_damage_effect_1");
        Add(bullet);
        Add(Damage("BulletSentry_damage_effect_1", DamageType.Physical));
    }

    private void AddAstral()
    {
        var tower = TowerTemplate(TowerAstral);
        Shoots(tower, BulletAstral, Top);
        Add(tower);
        var bolt = Bouncing(BulletAstral, TowerAstral, 1, 3);
        // The first target takes this spell, later ones the secondary spell. With the default
        // coefficient of 0.5 a bolt of 8 damage deals 8, then 4 on the bounce.
        Casts(bolt, "BulletAstral_damage_effect_1");
        bolt.SecondaryTargetsSpells = ["BulletAstral_damage_effect_2"];
        Add(bolt);
        Add(Damage("BulletAstral_damage_effect_1", DamageType.Magical));
        Add(Damage("BulletAstral_damage_effect_2", DamageType.Magical, Float("TowerAstral/Bounce/DamageCoef", 0.5f)));
    }

    private void AddChain()
    {
        var tower = TowerTemplate(TowerChain);
        // Undoes the template's turning, since the chain starts at Top, on the axis. There is no
        // bullet: the tower casts its spells itself.
        tower.IsRotateToTarget = false;
        tower.IsChainAttacker = true;
        // Reach and number of links are fixed in code, whereas the damage share below is
        // configurable; by default 12 damage becomes 6 on the secondary targets.
        tower.ChainRange = 3;
        tower.ChainCount = 3;
        Spawns(tower, Top);
        Casts(tower, "TowerChain_damage_effect_1");
        tower.SecondaryTargetsSpells = ["TowerChain_damage_effect_2"];
        Add(tower);
        Add(Damage("TowerChain_damage_effect_1", DamageType.Physical));
        Add(Damage("TowerChain_damage_effect_2", DamageType.Physical, Float("TowerChain/Chain/DamageCoef", 0.5f)));
    }

    /// <summary>The web's hit carries no damage type of its own.</summary>
    private void AddAntiAir(EntityKey key, EntityKey bulletKey, float angle, DamageType? hitType)
    {
        var tower = TowerTemplate(key);
        Shoots(tower, bulletKey, Barrel, angle);
        Add(tower);
        // The bullet is physical for both towers; just the spell it casts at its end differs in
        // damage type.
        var bullet = Homing(bulletKey, key, 25, DamageType.Physical, arc: true);
        CastsAtEnd(bullet, bulletKey + "_damage_effect_1");
        Add(bullet);
        Add(Damage(bulletKey + "_damage_effect_1", hitType));
    }

    private void AddFrost()
    {
        ConfigKeys keys = TowerFrost;
        var tower = TowerTemplate(TowerFrost);
        Shoots(tower, BulletIce, new Vector3(0, 2, 1));
        tower.DamageRadius = Float(keys["Splash/Radius"], 1.5f);
        // The freeze spell sets no lifetime of its own, so the tower carries its duration, 2 s by
        // default.
        tower.HasAttackSpellDuration = true;
        tower.AttackSpellDuration = Float(keys["Duration"], 2);
        Add(tower);
        var bullet = Homing(BulletIce, TowerFrost, 10, DamageType.Magical);
        // These keys are not built from the bullet's name, so renaming the bullet leaves them as
        // they are.
        CastsAtEnd(bullet, "ice_bullet_collision_effect", "ice_bullet_freeze_spell");
        Add(bullet);
        Add(Damage("ice_bullet_collision_effect", DamageType.Magical));
        // The default of 30 percent becomes -0.3 on speed.
        Add(Debuff("ice_bullet_freeze_spell",
            Reduction(StatKey.Speed, Percent(keys["Splash/MoveSpeedPercentReduction"], 30)), Status(StatKey.Slowed)));
        Add(new SpellConfig
        {
            Key = "AuraFrost",
            EntityKey = EntityKey.AuraFrost,
            Chance = 1,
            Radius = 5,
            UseControllerRange = true,
            IsAura = true,
            BindToCaster = true,
            IsConstant = true,
            HasView = true,
            HasZoneSpells = true,
            ZoneSpells = ["frost_tower_aura_freeze_spell"],
        });
        // Named in the zone list of AuraFrost above. It halves speed and counts against
        // invisibility, with amounts fixed in code.
        Add(With(Plain("frost_tower_aura_freeze_spell", Reduction(StatKey.Speed, 0.5f), Status(StatKey.Invisibility, -1)),
            spell => spell.IsDependent = true));

        // No battle record refers to it, and its zone list stays off, as no "bleeding_spell" exists.
        Add(new SpellConfig
        {
            Key = "frost_tower_bleed_aura",
            Chance = 1,
            Radius = 5,
            HasAttackCooldown = true,
            AttackCooldown = 60,
            IsAura = true,
            ZoneSpells = ["bleeding_spell"],
        });
    }

    /// <summary>Slows every ground creep in range at once.</summary>
    private void AddSlower()
    {
        var tower = TowerTemplate(TowerSlower);
        tower.IsRotateToTarget = false;
        // Together with the template's missing sorter this makes each attack fall on the collected
        // targets instead of a chosen one.
        tower.CanCollectTargets = true;
        tower.HasAttackSpellDuration = true;
        // By default 1.6 s against a cooldown of 0.75 s, so a creep that stays in range is slowed
        // again before the effect ends.
        tower.AttackSpellDuration = Float("TowerSlower/Duration", 1.6f);
        tower.IgnoreTargetsWithModifiers = [InvisibleComponent, FlyerComponent];
        Casts(tower, "slower_damage_effect", "slower_spell");
        Add(tower);
        // The 30 percent slow is fixed in code, unlike the frost tower's, which reads a key.
        Add(With(Debuff("slower_spell", Reduction(StatKey.Speed, 0.3f), Status(StatKey.Slowed)), spell => spell.IsDependent = true));
        Add(Damage("slower_damage_effect", DamageType.Magical));
    }

    private void AddMortar()
    {
        var tower = TowerTemplate(TowerMortar);
        Shoots(tower, BulletMortar, new Vector3(0, 1.9f, 0.9f));
        Add(tower);
        var shell = Shell(BulletMortar, TowerMortar, 3);
        CastsAtEnd(shell, "BulletMortar_damage_effect_1", "BulletMortar_damage_effect_2");
        Add(shell);
        // Both splashes hit the centre and their coefficients add up to 1: of 30 damage a creep
        // within 0.5 takes 18 + 12 = 30, one further out but within 3 takes 12.
        Add(Splash("BulletMortar_damage_effect_1", Float("TowerMortar/Splash/CenterRadius", 0.5f), 0.6f));
        Add(Splash("BulletMortar_damage_effect_2", Float("TowerMortar/Splash/Radius", 3), 0.4f));
    }

    private void AddFlamethrower()
    {
        var tower = TowerTemplate(TowerFlamethrower);
        // The cone replaces a bullet, so Shoots is not called; Spawns just sets where the flame
        // starts.
        tower.IsConeAttacker = true;
        tower.ConeAngle = 60;
        tower.ConeSpeed = 10;
        tower.HasAttackPreparation = true;
        tower.AttackPreparationDuration = 0.2f;
        Spawns(tower, Top);
        Casts(tower, "TowerFlamethrower_damage_effect_1");
        Add(tower);
        // The damage waits 0.5 s after the cast, apart from the tower's own preparation of 0.2 s.
        Add(With(Damage("TowerFlamethrower_damage_effect_1", DamageType.Magical), spell => spell.ActivationDelay = 0.5f));
    }

    /// <summary>A long beam that burns hotter in four stages, three pulses each.</summary>
    private void AddRay()
    {
        const int Stages = 4, PulsesPerStage = 3, Pulses = Stages * PulsesPerStage;
        var tower = TowerTemplate(TowerRay);
        Spawns(tower, Top);
        // Twelve pulses have eleven gaps between them. At the default 1.3 pulses a second that is
        // 11 / 1.3, about 8.46 s, and the extra 0.1 s keeps the beam alive past the last pulse.
        tower.AttackDuration = Reciprocal(Keys(TowerRay)["FireRate"], 1.3f) * (Pulses - 1) + 0.1f;
        // Integer division groups the pulses by stage, while the cast to float keeps the second
        // value a fraction. Pulses 0 to 2 name effect 1, pulse 3 names effect 2 at 3 / 12 = 0.25,
        // and pulse 11 names effect 4 at about 0.92.
        tower.AttackSpellsSchedule =
        [
            .. Enumerable.Range(0, Pulses).Select(pulse =>
                new Effect.ScheduledSpell($"TowerRay_damage_effect_{Number(pulse / PulsesPerStage + 1)}", pulse / (float)Pulses)),
        ];
        Add(tower);

        // One entry per stage; raising Stages without extending this array would run past its end.
        // The 0 of the first stage means the full attack damage, so the beam climbs from 1 to 1.9
        // times.
        float[] stageCoefs = [0, 1.3f, 1.6f, 1.9f];
        for (var stage = 1; stage <= Stages; stage++)
        {
            Add(With(Damage($"TowerRay_damage_effect_{Number(stage)}", DamageType.Magical, stageCoefs[stage - 1]),
                spell => spell.UseAbilityEffectiveness = true));
        }
    }

    private void AddMagicalSniper()
    {
        var tower = TowerTemplate(TowerMagicalSniper);
        // Hits without a projectile: the tower casts the damage spell itself.
        Casts(tower, "TowerMagicalSniper_damage_effect_1");
        Add(tower);
        Add(Damage("TowerMagicalSniper_damage_effect_1", DamageType.Magical));
    }

    /// <summary>Silences creeps around it and shows the invisible.</summary>
    private void AddSonar()
    {
        var tower = TowerTemplate(TowerSonar);
        Casts(tower, "TowerSonar_damage_effect");
        // Must equal the key of the aura stored below, which the tower creates along with itself.
        tower.OnCreateGameEntities = [nameof(AuraSonar)];
        Add(tower);
        Add(Damage("TowerSonar_damage_effect", DamageType.Magical));
        // Shares the tower's range key and default, so the silence and the attack start from the
        // same reach. It is recast every 0.4 s while its effect lasts 0.65 s.
        var aura = Aura(AuraSonar, "TowerSonar/Range", 6, 0.65f, 0.4f, "AuraSonar_aura_effect");
        aura.AnyTargetFlags = Creep | Totem;
        Add(aura);
        Add(With(Plain("AuraSonar_aura_effect", Status(StatKey.BuffBlock), Status(StatKey.Silenced), Status(StatKey.Invisibility, -1)),
            spell => (spell.HasLifetime, spell.Lifetime) = (true, 0.65f)));
    }

    /// <summary>Strengthens the towers around it.</summary>
    private void AddBuffTower()
    {
        var tower = TowerTemplate(TowerBuff);
        // The template has switched turning on; both the speed and the turning to the target are
        // taken back here.
        tower.HasRotationSpeed = false;
        tower.RotationSpeed = 0;
        tower.IsRotateToTarget = false;
        Casts(tower, "TowerBuff_damage_effect");
        tower.OnCreateGameEntities = [nameof(AuraBuff)];
        Add(tower);
        Add(Damage("TowerBuff_damage_effect", DamageType.Magical));
        var aura = Aura(AuraBuff, "TowerBuff/Range", 6, 0.45f, 0.4f, "TowerBuff_aura_effect");
        aura.RequiredTargetFlags = Tower;
        // Excludes placeholders but not IgnoreAuraRange, so the super sentry, which the super
        // auras pass over, can be strengthened by this one.
        aura.TargetWithoutFlags = Placeholder;
        Add(aura);
        // With the maximum as its mode, two buff towers of 30 percent give 0.3 and not 0.6.
        Add(Boost("TowerBuff_aura_effect", 0.45f, new(StatKey.AttackDamage,
            Float("TowerBuff/Aura/AttackDamagePercentBonus", 30) / 100f, CalcMode.Max, ModifierGroup.BuffPercentageMax)));
    }

    private void AddCurse()
    {
        ConfigKeys keys = TowerCurse;
        var tower = TowerTemplate(TowerCurse);
        Shoots(tower, BulletCurse, Barrel);
        tower.HasAttackSpellDuration = true;
        // Carries the length of the curse, as the curse spell has no lifetime itself.
        tower.AttackSpellDuration = Float(keys["Duration"], 2);
        Add(tower);
        var bullet = Homing(BulletCurse, TowerCurse, 25, DamageType.Magical);
        CastsAtEnd(bullet, "BulletCurse_damage_effect", "BulletCurse_spell");
        Add(bullet);
        Add(Damage("BulletCurse_damage_effect", DamageType.Magical));
        // A default of 25 becomes 0.25. It stays positive and combines by maximum, as more
        // received damage is worse for the creep, while the slow beside it is negative and
        // combines by minimum.
        var vulnerability = Percent(keys["Attack/UniversalVulnerability"], 25);
        Add(Debuff("BulletCurse_spell",
            // The cursed creep takes this share more damage of any kind, resistance or none.
            new(StatKey.ReceivedDamage, vulnerability, CalcMode.Max, ModifierGroup.PercentageMax),
            Reduction(StatKey.Speed, Percent(keys["Attack/MoveSpeedPercentReduction"], 25)),
            Status(StatKey.Cursed)));
    }

    private void AddPoison()
    {
        ConfigKeys keys = TowerPoison;
        var tower = TowerTemplate(TowerPoison);
        Shoots(tower, BulletPoison, Barrel);
        tower.HasAttackSpellDuration = true;
        tower.AttackSpellDuration = Float(keys["Duration"], 2);
        Add(tower);
        var bullet = Homing(BulletPoison, TowerPoison, 25, DamageType.Magical);
        // The third key's spelling recurs where the spell is added below; change both or neither.
        CastsAtEnd(bullet, "BulletPoison_damage_effect", "BulletPoison_bleeding_spell", "BulletPoison_vulnarebility_spell");
        Add(bullet);
        Add(Damage("BulletPoison_damage_effect", DamageType.Magical));

        // The bleeding scales with the tower's damage, so its coefficient turns that damage back into the configured dot.
        var dot = Float(keys["AttackDot"], 45.5f);
        // With the defaults the coefficient is 45.5 / 8 = 5.6875, so an unboosted tower of 8
        // damage yields 45.5 and one raised to 12 yields 68.25. The 8 must match the attack damage
        // in the tower's row, or the default dot would come out wrong.
        Add(new SpellConfig
        {
            Key = "BulletPoison_bleeding_spell",
            Chance = 1,
            IsSpell = true,
            HasDamageType = true,
            DamageType = DamageType.Magical,
            UseControllerAttackDamage = true,
            AttackCoef = dot / Divisor(keys["AttackDamage"], 8),
            Effects = [new(StatKey.Bleeding, dot, CalcMode.Max, ModifierGroup.AbsoluteMax)],
        });
        Add(Debuff("BulletPoison_vulnarebility_spell",
            Reduction(StatKey.PhysicalResistance, Percent(keys["Attack/PhysicalResistanceReduction"], 25))));
    }

    private void AddZoneShooter()
    {
        var tower = TowerTemplate(TowerZoneShooter);
        // Hits the collected targets around it at once, so it neither turns nor needs a bullet.
        tower.IsRotateToTarget = false;
        tower.CanCollectTargets = true;
        Casts(tower, "TowerZoneShooter_damage_effect");
        Add(tower);
        Add(Damage("TowerZoneShooter_damage_effect", DamageType.Physical));
    }

    /// <summary>A bolt that flies straight through every creep in its way until it has covered its range.</summary>
    private void AddLineShooter()
    {
        var tower = TowerTemplate(TowerLineShooter);
        Shoots(tower, BulletLineShooter, Barrel);
        Add(tower);
        // Built with Projectile, not Homing, so it is not set to turn towards its target.
        var bolt = Projectile(BulletLineShooter, TowerLineShooter, 12, DamageType.Physical);
        bolt.CanMove = true;
        bolt.CanMoveFree = true;
        bolt.HitAnyTarget = true;
        bolt.HasTarget = true;
        // Keeps the bolt from hurting one creep again while it passes through; HitLimit caps the
        // hits of a flight at 100.
        bolt.UniqueAttackPerTarget = true;
        bolt.HitLimit = 100;
        bolt.HasRange = true;
        bolt.Range = 1.5f;
        bolt.HasLifetime = true;
        // Distance over speed gives the flight time: 6 / 12 = 0.5 s. The distance has its own key
        // under the bullet's name, apart from the tower's range and from the bolt's Range of 1.5.
        // The default speed of 12 must match the one passed to Projectile, or the bolt would cover
        // another distance.
        bolt.Lifetime = Float("BulletLineShooter/Range", 6) / Divisor(Keys(TowerLineShooter)["BulletSpeed"], 12);
        CastsAtEnd(bolt, "BulletLineShooter_damage_effect_1");
        Add(bolt);
        Add(Damage("BulletLineShooter_damage_effect_1", DamageType.Physical));
    }

    /// <summary>
    /// The code defaults of a tower's main keys and upgrade rows. A fire rate is attacks per second, except where it is
    /// the cooldown itself; a tower without a range row gets only attack bonuses from its grades.
    /// </summary>
    private sealed record TowerRow(
        EntityKey Key, EntityFlags Flags, EntityFlags RequiredTargetFlags, GameEntitySorter? Sorter,
        float Range, float AttackDamage, float FireRate, int UsePrice, int[] Prices, int[] AttackBonuses, int[]? RangeBonuses = null,
        bool FireRateIsCooldown = false, float DamageCoef = 1);
}
