/*
 * Gives callers fixed names for the sound table's keys. The text, not the constant's name, is what
 * AudioManager looks up among its rows, so a changed value needs the same change in the table; a
 * key without a row logs a warning and plays nothing. Each value here repeats its constant's name.
 */
namespace RirazOvuviru;

/// <summary>The effects of the sound table. The content check makes sure that each has its row.</summary>
public static class SoundKeys
{
    /// <summary>
    /// Also the default of ClickSound's parameter, which has to be a compile-time constant.
    /// </summary>
    public const string Click = "Click";
    public const string WindowAppear = "WindowAppear";
    public const string Refusal = "Refusal";
    public const string Coin = "Coin";
    public const string Star = "Star";
    public const string CardLevelUp = "CardLevelUp";
    public const string LootboxOpening = "LootboxOpening";
    public const string CardDropFromLootbox = "CardDropFromLootbox";
    public const string TowerSetup = "TowerSetup";
    public const string TowerUpgrade = "TowerUpgrade";
    public const string TowerSell = "TowerSell";
    public const string Attack = "Attack";
    public const string BowShot = "BowShot";
    public const string CannonShot = "CannonShot";
    public const string MagicShot = "MagicShot";
    public const string FrostShot = "FrostShot";
    public const string LightningShot = "LightningShot";
    public const string Explosion = "Explosion";
    public const string SpellCast = "SpellCast";
    public const string CreepHit = "CreepHit";
    public const string CreepDying = "CreepDying";
    public const string TotemDestroy = "TotemDestroy";
    public const string DecreaseLife = "DecreaseLife";
    public const string WaveHorn = "WaveHorn";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";
}
