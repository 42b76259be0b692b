namespace RirazOvuviru;

/// <summary>What a talent improves. The talent tree sums its values per type.</summary>
public enum TalentType
{
    None = 0,
    TowerSlot = 1,
    MagicSlot = 2,
    LevelUpCost = 3,
    CallNextWaveReward = 4,
    StartCoins = 5,
    TowerDamage = 6,
    RuneBuff = 7,
    BossDamage = 8,
    MagicalDamage = 9,
    PhysicalDamage = 10,
    StoneCount = 11,
    SpecialDamage = 12,
    FlyingDamage = 13,
    TowerUpgrade = 14,
    MagicCooldown = 15,
    MagicRange = 16,
    MagicDamage = 17,
    ResourceSpeed = 18,
    SuperUpgrade = 19,
    Upkeep = 20,
    _Count = 21,
}
