/*
 * Builds the default settings of the enemy units that cross the map, from small creeps to bosses.
 * Records holds one entry per kind and hands its plain numbers to Row, which turns them into an
 * EntitySetting whose main figures the configuration can override. Calls chained after Row, such
 * as Dodges or SpawnsOnDeath, work on the record that Row returned and add the special traits of a
 * kind. No state is kept here: Records builds a new array with new records when it is called. The
 * flags given here also decide which units the filters in MagicTable and FieldTable pick.
 */
using static RirazOvuviru.EntityFlags;
using static RirazOvuviru.EntityKey;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>The default values of creeps, elites and bosses; content/Settings/Configuration/Creeps.csv overrides them.</summary>
internal static class CreepTable
{
    // The first letter is Cyrillic, as in the configurations that are already out there.
    private const string HellbatKeys = "\u0421reepDemonHellbat";

    /// <summary>
    /// Flags and resistances are separate arguments, and neither sets the other. Flags steer
    /// targeting: in MagicTable, Rust reaches only living entities flagged Physical, the silence of
    /// Antimagic only those flagged Caster, and Thunder picks its stronger hit by Fly. A resistance
    /// argument merely adds a modifier, so a new kind needs both considered. A reward of 0, as for
    /// CreepBossOrcRaider, is a real default and is passed on like any other number.
    /// </summary>
    public static EntitySetting[] Records() =>
    [
        // Kind, flags, health, speed, lives taken, reward, crystals carried, radius; resistances in percent, seconds spent dying.
        // The later chapters bring the tougher bodies: stone golems that blunt arrows, imps and hellbats quick enough to slip
        // a shot, and a yeti whose hide dulls magic and whose wounds close.
        Row(CreepDemonImp, Ground | Demon, 20, 2.5f, 1, 1, 1, 0.2f).Dodges(15),
        Row(CreepDemonHeavy, Ground | Magical | Demon, 250, 1.5f, 3, 4, 3, 0.4f, magical: 75, dead: 2.65f),
        Row(CreepEliteDemonHeavy, Ground | Magical | Demon, 250, 1.5f, 3, 4, 3, 0.4f, magical: 75, dead: 2.65f),
        Row(CreepDemonGrunt, Ground | Magical | Demon, 40, 2, 1, 2, 2, 0.2f, magical: 25),
        Row(CreepEliteDemonGrunt, Ground | Magical | Demon, 40, 2, 1, 2, 2, 0.2f, magical: 25),
        Row(CreepDemonFlying, Fly | Magical | Demon, 40, 2, 1, 2, 1, 0.2f, magical: 25),
        Row(CreepDemonHellbat, Fly | Magical | Demon, 10, 2.5f, 1, 1, 1, 0.1f, magical: 25, keysOf: HellbatKeys).Dodges(20),
        Row(CreepGoblin, Ground | Orc, 20, 2.5f, 1, 1, 1, 0.2f),
        Row(CreepFlea, Ground | Magical | Demon, 10, 2.5f, 1, 1, 1, 0.1f, magical: 25),
        Row(CreepOrcBig, Ground | Orc | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25),
        Row(CreepEliteOrcBig, Ground | Orc | Physical, 600, 2, 1, 50, 2, 0.2f, physical: 25),
        Row(CreepOrcDrummer, Ground | Orc | Caster | Physical | Specialist, 40, 2, 1, 2, 2, 0.2f, physical: 25).Drums(),
        Row(CreepOrcFatty, Ground | Orc | Physical, 150, 1.5f, 2, 3, 3, 0.4f, physical: 25),
        Row(CreepOrcArmored, Ground | Orc | Physical, 80, 2, 2, 3, 3, 0.2f, physical: 50),
        Row(CreepOrcHeavy, Ground | Orc | Physical, 250, 1.5f, 3, 4, 3, 0.4f, physical: 75, dead: 2.65f),
        Row(CreepEliteOrcHeavy, Ground | Orc | Physical, 250, 1.5f, 3, 4, 3, 0.4f, physical: 75, dead: 2.65f),
        Row(CreepBatteringRam, Ground | Physical, 400, 1, 3, 1, 3, 1, physical: 25).SpawnsOnDeath("BatteringRam", 3),
        Row(CreepRamCart, Ground | Physical, 400, 1, 3, 1, 3, 0.4f, physical: 25).SpawnsOnDeath("CartRam", 3),
        Row(CreepWolf, Ground, 30, 3.5f, 1, 2, 1, 0.2f),
        Row(CreepWolfArmored, Ground | Physical, 100, 3.5f, 2, 4, 2, 0.3f, physical: 25),
        Row(CreepWyvern, Fly, 40, 2, 1, 2, 1, 0.2f),
        Row(CreepEliteWyvern, Fly, 40, 2, 1, 2, 1, 0.2f),
        Row(CreepYeti, Ground, 500, 1.5f, 3, 4, 3, 0.3f, dead: 4.4f).Giant(spellDamageCoef: 3).Armoured(ArmoreType.LowMagical).Regenerates(0.02f),
        Row(CreepFireGolem, Ground, 250, 1.5f, 3, 4, 3, 0.3f, dead: 4.45f).SpawnsOnDeath("CreepFireGolem", 2).Armoured(ArmoreType.LowPhysical),
        Row(CreepFireGolemSmall, Ground, 250, 1.5f, 3, 4, 3, 0.2f, dead: 4.45f).Armoured(ArmoreType.LowPhysical),
        Row(CreepMagusFrostSlow, Ground | Caster | Specialist, 80, 1.5f, 1, 2, 2, 0.2f).FreezesTowers(),
        Row(CreepMagusFrostNormal, Ground | Caster | Specialist, 40, 2, 1, 2, 2, 0.2f).FreezesTowers(),
        Row(CreepMagusHealerSlow, Ground | Caster | Specialist, 60, 1.5f, 1, 2, 2, 0.2f).HealsCreeps(),
        Row(CreepMagusHealerNormal, Ground | Caster | Specialist, 40, 2, 1, 2, 2, 0.2f).HealsCreeps(),
        Row(CreepMagusSwiftSlow, Ground | Caster | Specialist, 80, 1.5f, 1, 2, 2, 0.2f).Hastens(percent: 100),
        Row(CreepMagusSwiftNormal, Ground | Caster | Specialist, 40, 2, 1, 2, 2, 0.2f).Hastens(percent: 30),
        Row(CreepSummoner, Ground | Caster | Specialist, 40, 1.5f, 1, 2, 2, 0.2f)
            .Summons("Summoner", 6, cooldown: 6, castTime: 0.25f),
        Row(CreepSpider, Ground, 10, 3.5f, 1, 1, 1, 0.1f),
        Row(CreepEliteSpider, Ground, 10, 3.5f, 1, 1, 1, 0.1f),
        Row(CreepInvisible, Ground, 40, 2, 1, 2, 2, 0.2f).AlwaysInvisible(),
        Row(CreepEliteInvisible, Ground, 40, 2, 1, 2, 2, 0.2f).VanishesWhenHit(),
        Row(CreepGhost, Ground | Magical, 40, 2, 1, 2, 2, 0.2f).Ghost(),
        Row(CreepSemiAir, Ground | Orc | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25).LeapsWhenHit(),
        Row(CreepShieldKnight, Ground | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25).Shielded(Mod.MagicalShield),
        Row(CreepShieldKnightElite, Ground | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25).Shielded(Mod.MagicalShield),

        Row(CreepBossWarlock, Ground | Boss | Caster, 5000, 1, 20, 20, 20, 0.4f, dead: 4)
            .Summons("BossWarlock", 7, cooldown: 15, castTime: 0),
        Row(CreepBossOrcRaider, Ground | Boss | Orc | Physical, 900, 2.5f, 20, 0, 20, 0.2f, physical: 25)
            .SpawnsOnDeath("BossOrcRaider", 1, delay: 2),
        Row(CreepBossOrcCommander, Ground | Boss | Orc | Physical, 600, 1.5f, 20, 20, 20, 0.2f, physical: 50),
        Row(CreepBossDemonCommander, Ground | Boss | Magical | Demon, 40, 2, 1, 2, 2, 0.4f, magical: 25).TakesWing(),
        Row(CreepBossFireGolem, Ground | Boss, 250, 1.5f, 3, 4, 3, 0.4f, dead: 4.45f).SpawnsOnDeath("BossFireGolem", 2),
        Row(CreepBossFireGolemMedium, Ground | Boss, 250, 1.5f, 3, 4, 3, 0.3f, dead: 4.45f)
            .SpawnsOnDeath("BossFireGolemMedium", 2),
        Row(CreepBossFireGolemSmall, Ground | Boss, 250, 1.5f, 3, 4, 3, 0.2f, dead: 4.45f),
        Row(CreepBossIceGiant, Ground | Boss, 2000, 1.5f, 20, 20, 20, 0.4f, dead: 4.4f).Giant(spellDamageCoef: 5).ChillsTowers(),
        Row(CreepBossKasai, Ground | Boss | Magical | Demon, 40, 2, 1, 2, 2, 0.2f, magical: 50).Shielded(Mod.PhysicalShield),

        Row(MiniBossOrcHeavy, Ground | Boss | Orc | Physical, 250, 1.5f, 20, 50, 3, 0.4f, physical: 75, dead: 2.65f),
        Row(MiniBossWolfArmored, Ground | Boss | Physical, 100, 3.5f, 2, 4, 2, 0.3f, physical: 25),
        Row(MiniBossDemonFlying, Fly | Boss | Magical | Demon, 40, 2, 1, 2, 1, 0.2f, magical: 25),
        Row(MiniBossDemonHeavy, Ground | Boss | Magical | Demon, 250, 1.5f, 3, 4, 3, 0.4f, magical: 75, dead: 2.65f),
        Row(MiniBossBatteringRam, Ground | Boss | Physical, 400, 1, 3, 1, 3, 1, physical: 25)
            .SpawnsOnDeath("MiniBossBatteringRam", 3),
        Row(MiniBossSemiAir, Ground | Boss | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25).LeapsWhenHit(),
        Row(MiniBossSpiderQueen, Ground | Boss | Caster, 5000, 1, 20, 20, 20, 0.4f, dead: 4).Breeds("MiniBossSpiderQueen"),
        Row(MiniBossOrcDrummer, Ground | Boss | Orc | Caster | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25).Drums(),
        Row(MiniBossGhost, Ground | Boss | Magical, 40, 2, 1, 2, 2, 0.2f).Ghost(),
        Row(MiniBossOrcRaider, Ground | Boss | Orc | Physical, 900, 2.5f, 20, 0, 20, 0.2f, physical: 25)
            .SpawnsOnDeath("MiniBossOrcRaider", 1, delay: 2),
        Row(MiniBossOrcCommander, Ground | Boss | Orc | Physical, 600, 1.5f, 20, 20, 20, 0.2f, physical: 50),

        Row(CreepSpiderArmored, Ground, 10, 3.5f, 1, 1, 1, 0.1f, physical: 25),
        Row(CreepSpiderArmoredElite, Ground, 10, 3.5f, 1, 1, 1, 0.1f, physical: 25),
        Row(CreepSpiderBig, Ground | Boss | Caster, 5000, 1, 20, 20, 20, 0.4f, magical: 25, dead: 4).Breeds("SpiderBig"),
        Row(CreepSpiderBoss, Ground | Boss | Caster, 5000, 1, 20, 20, 20, 0.4f, magical: 25, dead: 4).Breeds("SpiderBig"),
        Row(CreepBossUndeadGirl, Ground | Boss | Magical | Demon, 40, 2, 1, 2, 2, 0.2f, physical: 50)
            .Undead(Mod.MagicalShield, Mod.MagicalVulnerability),
        Row(CreepSkeletonUndead, Ground | Physical, 40, 2, 1, 2, 2, 0.2f, physical: 25)
            .Undead(Mod.MagicalShield, Mod.MagicalVulnerability),
        Row(CreepWyvernUndead, Fly, 40, 2, 1, 2, 1, 0.2f).Undead(Mod.PhysicalShield, Mod.PhysicalVulnerability),
        Row(EternalBoss, Fly | Ground | Boss | Orc | Physical, 250, 1.5f, 20, 50, 3, 0.4f, physical: 50, magical: 50, dead: 2.65f, keysOf: "CreepEternalBoss")
            ,
    ];

    /// <summary>
    /// The numbers go in by position, and lives, reward and carries are all whole numbers, so the
    /// compiler won't notice if two of them are swapped. CreepDemonHeavy, for example, gives 250
    /// health, speed 1.5, 3 lives, reward 4, 3 crystals and radius 0.4, then names magical: 75 and
    /// dead: 2.65f. CreepWolf names nothing, so it spends the default 2 seconds dying and gets no
    /// resistance modifier. Leaving out a resistance is therefore not the same as passing 0, which
    /// would add a modifier with that default.
    /// </summary>
    private static EntitySetting Row(
        EntityKey key, EntityFlags flags, float health, float speed, int lives, int reward, int carries, float radius,
        float? physical = null, float? magical = null, float dead = 2, string? keysOf = null)
    {
        // The text of the key is the prefix under which the configuration is searched, unless
        // keysOf replaces it. EternalBoss, for instance, reads its values under
        // "CreepEternalBoss". The override holds only for the reads made in Row: it isn't stored
        // in the record, and the Keys() helper in Recipes starts from record.Key alone.
        var keys = new ConfigKeys(keysOf ?? key.ToString());
        // Adds the Creep flag in one place, so the entries need not repeat it; without it, filters
        // such as Living(Creep) would pass the unit over. MaxResources matters beyond its number,
        // because the mine and loose crystals accept only living creeps that have this modifier.
        // The health bonus per level and its fuse key come from shared constants, so bosses and
        // small creeps differ in their starting health but not in these two settings.
        var creep = new EntitySetting
        {
            Key = key,
            Flags = Creep | flags,
            MainModifiers = new()
            {
                MaxHp = keys.Float("MaxHp", health),
                MaxHpBonusPerLevel = GameConstants.CreepMaxHpBonus,
                MaxHpFuseKey = GameConstants.CreepMaxHpFuseKey,
                MoveSpeed = keys.Float("MoveSpeed", speed),
                PlayerDamage = keys.Int("PlayerDamage", lives),
                Reward = keys.Int("Reward", reward),
                MaxResources = keys.Int("MaxResources", carries),
            },
            Transform = new() { Radius = keys.Float("ThicknessRadius", radius) },
            StateSwitcher = Recipes.States(dead: dead),
            Health = new(),
            Effects = EffectsComponentSetting.Default,
            PathMover = new(),
            Components = [new CreepComponentSetting()],
        };
        // Resistances are added after the record exists because they go into its list of
        // modifiers, not into MainModifiers. The configuration is read only when the entry names a
        // default: CreepGoblin passes none, so Row never looks up a PhysicalResistance for it, and
        // an override needs a default here first.
        if (physical is not null)
            creep.Having(Mod.PhysicalResistance, keys.Float("PhysicalResistance", physical.Value));
        // Independent of the check above, so a unit can have both. EternalBoss passes 50 for each
        // and ends up with two modifiers, one per damage type.
        if (magical is not null)
            creep.Having(Mod.MagicalResistance, keys.Float("MagicalResistance", magical.Value));
        // The same instance goes on to the chained calls. Having, used above, appends to the
        // modifiers already there, so resistances set here survive when a later step adds more
        // through it.
        return creep;
    }
}
