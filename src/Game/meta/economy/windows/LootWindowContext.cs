namespace RirazOvuviru;

/// <summary>The cards just received, and the reward they came in when there is one.</summary>
public sealed class LootWindowContext : IUIWindowContext
{
    public LootWindowContext(ICard[] loot) => Loot = loot;

    public LootWindowContext(IReward reward) => (Reward, Loot) = (reward, reward.GetCards());

    public UIWindowType WindowType => UIWindowType.Loot;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public string LootKey { get; set; } = "";

    public ICard[] Loot { get; }

    /// <summary>Its type picks the view; absent for a plain list of cards.</summary>
    public IReward? Reward { get; }

    /// <summary>The chest to open; a name that finds no chest hands the cards out at once.</summary>
    public string? ChestPrefab { get; set; }

    public bool ShowSummary { get; set; }

    /// <summary>A finished title, shown as it is.</summary>
    public string RewardName { get; set; } = "";
}
