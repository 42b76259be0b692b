namespace RirazOvuviru;

/// <summary>The economy's managers of the profile: loot, boosters, the reward queue with the mystery boxes, mines and random boxes.</summary>
public sealed partial class PlayerProfile
{
    public PlayerLootManager LootManager { get; private set; } = null!;
    public PlayerBoostersManager BoostersManager { get; private set; } = null!;
    public PlayerRewardsManager RewardsManager { get; private set; } = null!;
    public PlayerMinesManager Mines { get; private set; } = null!;
    public RandomBoxManager Gacha { get; set; } = null!;
}
