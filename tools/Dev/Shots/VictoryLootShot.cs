using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A victory that brings many kinds of loot at once, to see the tiles share the well.</summary>
public sealed class VictoryLootShot : BattleWindowShot
{
    private static readonly (string Key, int Amount)[] Loot =
    [
        ("TowerFrost", 1), ("SoftCurrency", 250), ("MagicFireball", 1), ("HardCurrency", 5), ("TowerSentry", 2),
        ("TowerMortar", 1), ("Essence", 40), ("TowerAstral", 1), ("MagicFireball", 1), ("TowerChain", 1), ("TowerPoison", 3),
    ];

    public override string Name => "battle-victory-loot";

    protected override void Show(Stage stage)
    {
        ICard[] loot = [.. Loot.Select(card => Cards.CreateCard(card.Key, card.Amount)).OfType<ICard>()];
        GameVictoryWindowHelper.ShowGameVictory(Windows, Host, new GameReward { CurrentStars = 3, Loot = loot }, Contexts, isHardMode: false);
    }
}
