/*
 * Identifies a battle entity in two ways at once, so neither a member's number nor its name can
 * change freely. SettingsStorage files its balance records in a dictionary under the enum value,
 * while the implicit conversion to ConfigKeys calls ToString, which makes the member's name the
 * prefix of its tunables. Give each member its own number: with two names on one number, ToString
 * could return either, and a record registered later would replace the earlier one. A member need
 * not have a record, and GetEntitySetting then returns null.
 */
namespace RirazOvuviru;

/// <summary>
/// Every kind of battle entity. The number is stored in content and saves; the name starts the kind's configuration keys.
/// </summary>
public enum EntityKey
{
    /// <summary>
    /// Zero is what an unassigned EntityKey field holds, so no real kind may take this number.
    /// </summary>
    None = 0,

    // Map blockers
    Obstacle = 400,
    BuildLocker = 401,

    // The mine and the crystal dropped from it
    Mine = 500,
    MineResource = 510,

    // Towers
    TowerPlaceholder = 999,
    /// <summary>
    /// Converted to ConfigKeys, this becomes the prefix "TowerSentry", and Float("Range", ...)
    /// reads "TowerSentry/Range". After a rename the values configured under the old name are no
    /// longer found and the defaults in code apply.
    /// </summary>
    TowerSentry = 1001,
    TowerAstral = 1002,
    TowerAntiAir = 1003,
    TowerFrost = 1004,
    TowerMortar = 1010,
    TowerFlamethrower = 1011,
    TowerChain = 1020,
    TowerSlower = 1030,
    TowerZoneShooter = 1031,
    TowerCurse = 1035,
    TowerBlock = 1050,
    TowerLineShooter = 1060,
    TowerSonar = 1065,
    TowerPoison = 1070,
    TowerSuperMortar = 1080,
    TowerMagicalSniper = 1090,
    TowerRay = 1100,
    TowerBuff = 1110,
    TowerAntiAirWeb = 1120,
    TowerSuperSentry = 1130,
    TowerSuperAstral = 1140,
    TowerSuperSniper = 1150,

    // Spells
    MagicPlaceholder = 1500,
    MagicFireball = 1510,
    MagicCyclone = 1520,
    MagicFanOfKnifes = 1530,
    MagicBless = 1540,
    MagicRustingCurse = 1550,
    MagicThunderstrike = 1560,
    MagicPiano = 1570,
    MagicAntimagic = 1580,
    MagicTerror = 1590,
    MagicStarfall = 1600,
    MagicEarthquake = 1610,
    MagicSaleBlocker = 1620,

    // Demons
    CreepDemonImp = 2000,
    CreepDemonHeavy = 2030,
    CreepDemonGrunt = 2040,
    CreepDemonFlying = 2050,
    CreepDemonHellbat = 2060,

    // Creeps
    CreepGoblin = 3000,
    CreepFlea = 3001,
    CreepOrcBig = 3010,
    CreepOrcFatty = 3020,
    CreepOrcDrummer = 3030,
    CreepOrcArmored = 3040,
    CreepOrcHeavy = 3045,
    CreepBatteringRam = 3050,
    CreepRamCart = 3055,
    CreepWolf = 3100,
    CreepWolfArmored = 3110,
    CreepWyvern = 3150,
    CreepSpider = 3160,
    CreepYeti = 3170,
    CreepFireGolem = 3180,
    CreepFireGolemSmall = 3181,
    CreepShieldKnight = 3182,
    CreepShieldKnightElite = 3183,
    CreepSpiderArmored = 3184,
    CreepSpiderBig = 3185,
    CreepSpiderArmoredElite = 3186,
    CreepSpiderBoss = 3187,
    /// <summary>
    /// A boss by name, yet numbered among the ordinary creeps and not in the 3700 block. Tell kinds
    /// apart by the flags from SettingsStorage.GetEntityFlags, not by a range of numbers.
    /// </summary>
    CreepBossUndeadGirl = 3188,
    CreepSkeletonUndead = 3189,
    CreepWyvernUndead = 3190,

    // Casters and special walkers
    CreepMagusFrostSlow = 3500,
    CreepMagusFrostNormal = 3501,
    /// <summary>
    /// Its name also prefixes the healing share of the other healer: CreepAbilities.HealsCreeps
    /// reads "Splash/HealCoef" under this key whichever creep it is given.
    /// </summary>
    CreepMagusHealerSlow = 3510,
    CreepMagusHealerNormal = 3511,
    CreepMagusSwiftSlow = 3520,
    CreepMagusSwiftNormal = 3521,
    CreepSummoner = 3522,
    CreepInvisible = 3523,
    CreepGhost = 3524,
    CreepSemiAir = 3525,

    // Bosses
    CreepBossWarlock = 3700,
    CreepBossOrcRaider = 3701,
    CreepBossOrcCommander = 3702,
    CreepBossDemonCommander = 3703,
    CreepBossFireGolem = 3704,
    CreepBossFireGolemMedium = 3705,
    CreepBossFireGolemSmall = 3706,
    CreepBossIceGiant = 3707,
    CreepBossKasai = 3708,
    /// <summary>
    /// Carries no "Creep" or "MiniBoss" prefix, so a test on the start of the name would miss this
    /// boss.
    /// </summary>
    EternalBoss = 3709,

    // Mini-bosses
    MiniBossOrcHeavy = 3800,
    MiniBossWolfArmored = 3801,
    MiniBossDemonFlying = 3802,
    MiniBossDemonHeavy = 3803,
    MiniBossBatteringRam = 3804,
    MiniBossSemiAir = 3805,
    MiniBossSpiderQueen = 3806,
    MiniBossOrcDrummer = 3807,
    /// <summary>
    /// CreepAbilities.Ghost spells this name out in the string "MiniBossGhost/MagicalResistance".
    /// The compiler does not link the two, so a rename must be made in both places.
    /// </summary>
    MiniBossGhost = 3810,
    MiniBossOrcRaider = 3811,
    MiniBossOrcCommander = 3812,

    // Elite creeps
    CreepEliteOrcBig = 3901,
    CreepEliteOrcHeavy = 3902,
    CreepEliteWyvern = 3903,
    CreepEliteDemonGrunt = 3904,
    CreepEliteDemonHeavy = 3905,
    CreepEliteInvisible = 3906,
    CreepEliteSpider = 3907,

    // Runes
    RuneDamage = 4000,
    RuneRange = 4010,
    RuneSpeed = 4020,

    // Totems and the enemy base
    TotemBlock = 4100,
    TotemDebuff = 4110,
    TotemHeal = 4120,
    TotemSwift = 4130,
    TotemDefence = 4140,
    /// <summary>
    /// Lies between two totem numbers, 4140 and 4160, so the span of the totems is not made up of
    /// totems alone.
    /// </summary>
    EnemyBase = 4150,
    TotemCocoon = 4160,

    // Card buff
    GameCardBuff = 4200,

    // Projectiles
    BulletIce = 4310,
    BulletMortar = 4311,
    SplashSlower = 4312,
    BulletSentry = 4313,
    BulletAstral = 4314,
    BulletAntiAir = 4315,
    BulletSuperMortar = 4316,
    BulletCurse = 4317,
    BulletPoison = 4318,
    BulletLineShooter = 4319,
    BulletSuperSentry = 4320,
    BulletSuperAstral = 4321,
    BulletAntiAirWeb = 4322,
    BulletMagusFrost = 4323,

    // Auras
    AuraFrost = 4610,
    AuraSlower = 4611,
    AuraBuff = 4612,
    AuraSuperSentry = 4613,
    AuraSuperAstral = 4614,
    AuraSuperSniper = 4615,
    AuraSonar = 4616,
    AuraBlessTowers = 4617,
    AuraBlessCreeps = 4618,
    AuraBossIceGiant = 4619,

    // Hit effects
    EffectIceHit = 4710,
    EffectSlowerSplash = 4711,
    EffectSlowerState = 4712,

    // Gems: the last digit is the rarity
    GemRangeCommon = 5101,
    GemRangeRare = 5102,
    GemRangeEpic = 5103,
    GemRangeLegendary = 5104,
    GemRangeGold = 5105,
    GemDamageCommon = 5111,
    /// <summary>
    /// 5112 splits into 511 for damage and 2 for rare. The number has no place for a grade, whereas
    /// GemEntitiesSettingsStorage looks gems up by strings that end in one, such as
    /// "GemDamageRare2".
    /// </summary>
    GemDamageRare = 5112,
    GemDamageEpic = 5113,
    GemDamageLegendary = 5114,
    GemDamageGold = 5115,
    GemPenetrationCommon = 5121,
    GemPenetrationRare = 5122,
    GemPenetrationEpic = 5123,
    GemPenetrationLegendary = 5124,
    GemPenetrationGold = 5125,
    GemPriceCommon = 5131,
    GemPriceRare = 5132,
    GemPriceEpic = 5133,
    GemPriceLegendary = 5134,
    GemPriceGold = 5135,
    GemTimeCommon = 5141,
    GemTimeRare = 5142,
    GemTimeEpic = 5143,
    GemTimeLegendary = 5144,
    GemTimeGold = 5145,
    GemAbilityCommon = 5151,
    GemAbilityRare = 5152,
    GemAbilityEpic = 5153,
    GemAbilityLegendary = 5154,
    GemAbilityGold = 5155,

    // Dungeon map
    UserAvatar = 6000,
    BattlePoint = 6001,
    BonusPoint = 6002,
}
