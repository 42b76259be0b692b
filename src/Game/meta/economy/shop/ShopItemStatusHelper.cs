namespace RirazOvuviru;

public static class ShopItemStatusHelper
{
    /// <summary>The state without the <see cref="ShopItemStatus.NotSeen"/> flag.</summary>
    public static ShopItemStatus GetCleanStatus(ShopItemStatus status) => status & ~ShopItemStatus.NotSeen;
}
