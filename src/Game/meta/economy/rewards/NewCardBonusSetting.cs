namespace RirazOvuviru;

/// <summary>From a player level on, the level that a newly assembled card of each rarity is raised toward.</summary>
public class NewCardBonusSetting
{
    public int PlayerLevel;
    public int CommonCardLevel;
    public int RareCardLevel;
    public int EpicCardLevel;
    public int LegendaryCardLevel;
    public int GoldCardLevel;

    public int GetLevel(Rarity rarity) => rarity switch
    {
        Rarity.Common => CommonCardLevel,
        Rarity.Rare => RareCardLevel,
        Rarity.Epic => EpicCardLevel,
        Rarity.Legendary => LegendaryCardLevel,
        Rarity.Gold => GoldCardLevel,
        _ => 0,
    };
}
