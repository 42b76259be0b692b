/*
 * Lists the towers a battle can build, with their default numbers. Records makes one setting per
 * line: Row fills in the stats, price, talents and upgrades, then OwnUpkeep or Super may replace
 * some of them, and an extension from TowerAttacks adds the attack. Row has to come first, because
 * the later calls read the key and flags it sets and overwrite its values. The dragged placeholder
 * and the stone block skip Row, since they neither attack nor upgrade. Each call builds new
 * settings, but the evolution tables are shared between them.
 */
using static RirazOvuviru.Entities.Recipes;
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.Entities;

/// <summary>The default values of towers; content/Settings/Configuration/Towers.csv overrides them.</summary>
internal static class TowerTable
{
    /// <summary>Ability gems raise only the ability level of these towers.</summary>
    private const EntityFlags Hexing = Magical | SpecialAbilityGemCase;

    // By upgrade step: coins, and percent of damage and of range.
    private static readonly int[] Cheap = [8, 15, 30, 30, 30], Middling = [10, 20, 40, 40, 40], Dear = [15, 30, 60, 60, 60];
    /// <summary>
    /// Read by step next to the prices, so it needs at least as many entries as the longest price
    /// list; a shorter one throws while the records are built.
    /// </summary>
    private static readonly int[] DamageBonuses = [50, 100, 150, 150, 150];
    private static readonly int[] Steady = [10, 10, 10, 10, 10], Growing = [10, 20, 30, 30, 30], Far = [50, 50, 50, 50, 50];

    /// <summary>
    /// One array serves each tower made by Row, so changing an element in place would change them
    /// all.
    /// </summary>
    private static readonly EvolutionModifiers[] Evolutions = EvolutionTable("Tower", upgrades: true, uses: false);
    private static readonly EvolutionModifiers[] SuperEvolutions = EvolutionTable("SuperTower", upgrades: true, uses: true);

    public static EntitySetting[] Records() =>
    [
        DraggedTower(),

        // Kind, flags, range, shots a second, damage, price, upgrade prices, upgrade range bonuses.
        Row(TowerSentry, Physical, 6, 2, 8, 15, Cheap).OwnUpkeep().Shoots(bulletSpeed: 25),
        Row(TowerAstral, Magical, 8, 1, 8, 15, Cheap).Astral(),
        Row(TowerAntiAir, Physical, 8, 1, 16, 15, Cheap).Shoots(bulletSpeed: 25, Fly),
        Row(TowerFrost, Hexing, 6, 0.5f, 8, 15, Cheap, Growing, duration: 2).OwnUpkeep().Frost(),
        StoneBlock(),
        Row(TowerMortar, Physical, 10, 0.4f, 30, 30, Dear).OwnUpkeep().Mortar(),
        Row(TowerFlamethrower, Magical, 6, 0.5f, 8, 20, Middling).Flamethrower(),
        Row(TowerSlower, Hexing, 6, 0.75f, 4, 30, Dear, Steady, duration: 1.5f).OwnUpkeep().Slower(),
        Row(TowerZoneShooter, Physical, 4, 1, 15, 30, Dear).OwnUpkeep().ShootsAllAround(),
        Row(TowerCurse, Hexing, 8, 1, 8, 15, Cheap, Steady, duration: 2).Curse(),
        Row(TowerChain, Physical, 6, 0.85f, 12, 20, Middling).Chain(),
        Row(TowerLineShooter, Physical, 10, 0.5f, 12, 20, Middling).Pierces(),
        Row(TowerSonar, Physical, 6, 0.85f, 12, 20, Middling, Growing).Sonar(),
        Row(TowerPoison, Hexing, 8, 1, 8, 15, Cheap, Steady, duration: 5, dot: 8).Poison(),
        Row(TowerSuperMortar, Physical, 10, 0.4f, 15, 30, Dear).Mortar(),
        Row(TowerMagicalSniper, Magical, 16, 0.3f, 30, 30, Dear).Snipes(),
        Row(TowerRay, Magical, 8, 3, 6, 20, Middling).Ray(),
        Row(TowerBuff, Magical, 6, 0.85f, 12, 20, Middling, Growing).Rallies(),
        Row(TowerAntiAirWeb, Magical, 8, 1, 16, 15, Cheap, duration: 3).Web(),
        Row(TowerSuperSentry, Physical | IgnoreAuraRange, 8, 1, 8, 100, Cheap, Far).Super().SuperSentry(),
        Row(TowerSuperAstral, Magical, 8, 1, 8, 15, Cheap).Super().SuperAstral(),
        Row(TowerSuperSniper, Physical | Magical, 16, 0.3f, 30, 30, Dear).Super().SuperSniper(),
    ];

    /// <summary>
    /// The defaults come from the table and each is looked up under the tower's own keys first.
    /// Duration and dot stay null unless given, so a row whose attack slows, curses or poisons must
    /// pass them.
    /// </summary>
    private static EntitySetting Row(
        EntityKey key, EntityFlags flags, float range, float rate, float damage, int price, int[] upgradePrices,
        int[]? rangeBonuses = null, float? duration = null, float? dot = null)
    {
        ConfigKeys keys = key;
        var tower = Building(key, flags, radius: 0.2f);
        tower.MainModifiers = new()
        {
            Range = keys.Float("Range", range),
            FireRate = keys.Float("FireRate", rate),
            AttackDamage = keys.Float("AttackDamage", damage),
            UsePrice = keys.Int("UsePrice", price),
            Duration = keys.Optional("Duration", duration),
            AttackDot = keys.Optional("AttackDot", dot),
            AttackDamageBonusPerLevel = GameConstants.TowerLevelAttackDamageBonus,
            AttackDamageFuseKey = GameConstants.TowerAttackDamageFuseKey,
            MaxUpgradeLevel = 1,
        };
        tower.Evolutions = Evolutions;
        // The mask drops other flags first, so Magical with SpecialAbilityGemCase still counts as
        // Magical. A tower with both kinds, such as TowerSuperSniper, matches neither case and
        // gets the universal talents.
        tower.Talents = (flags & (Physical | Magical)) switch
        {
            Physical => EntityTalents.PhysicalTower,
            Magical => EntityTalents.MagicalTower,
            _ => EntityTalents.UniversalTower,
        };
        tower.UseUpkeeps = GameConstants.TowerUseUpkeeps;
        // The length of the price list decides how many upgrades there are, so five prices make
        // five steps.
        tower.TowerSetting = new() { Upgrades = [.. upgradePrices.Select((cost, step) => Upgrade(keys, step, cost, rangeBonuses))] };
        return tower;
    }

    /// <summary>
    /// Steps count from 0 in the arrays but from 1 in the keys. For TowerFrost step 2 reads
    /// Upgrade3, with defaults of 30 coins, 150 percent damage and 30 percent range.
    /// </summary>
    private static UpgradeSetting Upgrade(ConfigKeys tower, int step, int price, int[]? rangeBonuses)
    {
        var keys = new ConfigKeys(tower[$"Upgrade{step + 1}"]);
        var damage = Bonus(ModifierType.AttackDamagePercentBonus, DamageBonuses);
        // Without range bonuses the step carries the damage modifier alone, and no
        // RangePercentBonus key is read for it.
        return new()
        {
            Price = keys.Int("Price", price),
            Modifiers = rangeBonuses is null ? [damage] : [damage, Bonus(ModifierType.RangePercentBonus, rangeBonuses)],
        };

        // The modifier type's name is also its configuration key, so renaming the enum member
        // would stop existing settings from being found.
        ModifierSetting Bonus(ModifierType type, int[] byStep) =>
            new() { Type = type, Group = ModifierGroup.UpgradeSum, Value = keys.Float(type.ToString(), byStep[step]) };
    }

    /// <summary>
    /// Replaces the common upkeep set by Row with the one for this tower's key, so it must follow
    /// Row.
    /// </summary>
    private static EntitySetting OwnUpkeep(this EntitySetting tower)
    {
        tower.UseUpkeeps = GameConstants.UpkeepsOf(tower.Key);
        return tower;
    }

    /// <summary>One to a battle, until evolutions allow more.</summary>
    private static EntitySetting Super(this EntitySetting tower)
    {
        // Overwrites the table Row assigned; called before Row's values were set, it would be
        // lost.
        tower.Evolutions = SuperEvolutions;
        (tower.MainModifiers ??= new()).UseCount = tower.Keys().Int("UseCount", 1);
        return tower;
    }

    private static EntitySetting DraggedTower()
    {
        // Carries the Tower and Ground flags like a built tower, but no occupier component is
        // added here.
        var placeholder = PlaceholderOf(EntityKey.TowerPlaceholder, Tower | Ground, despawn: 0.5f);
        placeholder.Effects = EffectsComponentSetting.Default;
        return placeholder.With(new TowerPlaceholderSetting());
    }

    /// <summary>
    /// Has no attack and no upgrade steps. Its wider radius, 0.5 against 0.2 for a Row tower, and
    /// its use count of 5 are its own defaults.
    /// </summary>
    private static EntitySetting StoneBlock()
    {
        var block = Building(TowerBlock, EntityFlags.None, radius: 0.5f);
        block.MainModifiers = new() { Range = 1f, UsePrice = block.Keys().Int("UsePrice", 5), UseCount = block.Keys().Int("UseCount", 5) };
        block.Talents = [TalentType.StoneCount];
        block.TowerSetting = new();
        return block;
    }

    /// <summary>
    /// Adds Tower and Ground to whatever flags are passed, which is how the tower auras find these
    /// records even when the caller passes None.
    /// </summary>
    private static EntitySetting Building(EntityKey key, EntityFlags flags, float radius) => new()
    {
        Key = key,
        Flags = Tower | Ground | flags,
        Transform = new() { Radius = radius },
        StateSwitcher = States(spawn: 0.5f, despawn: 1),
        Effects = EffectsComponentSetting.Default,
        Components = [new OccupierComponentSetting()],
    };
}
