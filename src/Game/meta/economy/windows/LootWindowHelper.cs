/*
 * Wraps received cards in a LootWindowContext and opens the loot window on it. What goes into the
 * context decides the view, since LootWindow picks it by the type of the reward.
 */
namespace RirazOvuviru;

/// <summary>Shows cards that a feature has already added to the collection; the window grants nothing itself.</summary>
public static class LootWindowHelper
{
    /// <summary>
    /// The cards are wrapped in a reward of type Chest because a bare card array carries no reward
    /// and would end in the plain list.
    /// </summary>
    public static LootWindow? ShowChestLoot(UIWindowsManager? manager, ICard[] loot, string? chestPrefab, string chestName) =>
        WindowHelper.Show<LootWindow>(manager, new LootWindowContext(new ImmediateReward(loot, RewardType.Chest))
        {
            ChestPrefab = chestPrefab,
            RewardName = chestName,
        });

    /// <summary>
    /// The text goes into RewardName without being localized here.
    /// </summary>
    public static LootWindow? ShowLoot(UIWindowsManager? manager, ICard[] loot, string nameKey) =>
        WindowHelper.Show<LootWindow>(manager, new LootWindowContext(loot) { RewardName = nameKey });

    public static LootWindow? ShowLoot(UIWindowsManager? manager, IReward reward, string? chestPrefab) =>
        WindowHelper.Show<LootWindow>(manager, new LootWindowContext(reward) { ChestPrefab = chestPrefab });

    public static LootWindow? GetLoot(UIWindowsManager? manager) =>
        WindowHelper.Get<LootWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.Loot);
}
