namespace RirazOvuviru;

/// <summary>One item of the shop table: a card drawn from a loot key, sold for one currency.</summary>
public class ShopItemSetting
{
    public string Key = "";
    public string ShopKey = "";
    public string Category = "";

    /// <summary>The card is drawn again at every daily reset of the shop.</summary>
    public bool IsDaily;

    /// <summary>Purchases allowed until the card is drawn again; 0 or less for no limit.</summary>
    public int PurchaseCountLimit;

    /// <summary>A loot group or a plain card key.</summary>
    public string Product = "";

    /// <summary>The loot coefficient of the draw; for a child, the factor on its parent's card amount.</summary>
    public int AmountCoef;

    /// <summary>A fraction: 0.25 is 25 % off.</summary>
    public float DiscountPercent;

    public PlayerResourceType Currency;

    /// <summary>Negative: the price follows the card's own worth.</summary>
    public int ShopPrice = -1;

    /// <summary>The key of an offer; while the player has it and it does not run, the item is off sale.</summary>
    public string AppearanceCondition = "";

    public int Bonus;
    public int BonusSizeType;

    /// <summary>The row's place in the table, counted from 0.</summary>
    public int Index;

    /// <summary>A child is a wholesale pack of its parent's card.</summary>
    public string Parent = "";

    /// <summary>The item's state is never saved with the profile.</summary>
    public bool Unsaved;

    /// <summary>The chest shown opening a loot box bought here; empty for the plain loot window.</summary>
    public string PrefabName = "";

    /// <summary>The picture's path on the content host.</summary>
    public string IconUrl = "";
}
