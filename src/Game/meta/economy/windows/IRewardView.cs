namespace RirazOvuviru;

/// <summary>A view that the loot window can host: it shows the cards and says when the player is done.</summary>
public interface IRewardView
{
    event Action? OnClose;

    void Show(UIWindowsManager? manager, LootWindowContext context);
}
