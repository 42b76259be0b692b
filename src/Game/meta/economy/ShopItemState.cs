namespace RirazOvuviru;

/// <summary>One shop item, as saved.</summary>
public class ShopItemState
{
    public string Key = "";
    public ShopItemStatus Status;
    public string CardKey = "";
    public int Amount;
    public int PurchaseCount;
}

/// <summary>Saved by number; <see cref="NotSeen"/> is a flag beside the others.</summary>
public enum ShopItemStatus
{
    NotActive = 0,
    Active = 1,
    Bought = 2,
    NotSeen = 0x10000,
}
