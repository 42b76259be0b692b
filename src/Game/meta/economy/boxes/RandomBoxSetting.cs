namespace RirazOvuviru;

/// <summary>The kind of a random box's slot.</summary>
public enum RandomBoxCategory
{
    /// <summary>An ordinary slot that the window lists nowhere.</summary>
    None = 0,

    /// <summary>Every paid spin wins one ordinary slot while one is left.</summary>
    Guaranteed = 1,

    /// <summary>A spin may also win one of these, with the slot's chance.</summary>
    Rare = 2,
}

/// <summary>One box: the resource of which one unit pays a spin, and its slots.</summary>
public class RandomBoxSetting
{
    /// <summary>Also the box's saved state, its title ("/Name" added), its shop card and part of the keys of its spin items.</summary>
    public string Key = "";

    /// <summary><see cref="PlayerResourceType.None"/> when only bought spins pay.</summary>
    public PlayerResourceType TicketType;

    public RandomBoxSlotSetting[] Slots = [];
}

public class RandomBoxSlotSetting
{
    /// <summary>Ties a saved slot to its row, and is what a spin reports as won.</summary>
    public int Index;

    public RandomBoxCategory Category;

    /// <summary>The loot key that the slot's card is drawn from.</summary>
    public string GroupKey = "";

    /// <summary>0 to 1; read for Rare slots only.</summary>
    public float WinChance;

    /// <summary>The text key of the caption under the slot's card.</summary>
    public string Comment = "";
}
