namespace RirazOvuviru;

/// <summary>Carried in the table and offered to the views; nothing behaves differently by it.</summary>
public enum GameEventType
{
    None = 0,
    Basic = 1,
    Mission = 2,
}

/// <summary>One row of the game event table.</summary>
public class GameEventSetting
{
    public string Key = "";
    public GameEventType GameEventType;

    /// <summary>UTC ticks.</summary>
    public long StartDate;

    /// <summary>UTC ticks; the event is over from this moment.</summary>
    public long EndDate;

    /// <summary>Below 1 means none; -1 when the cell is empty.</summary>
    public int DurationHours = -1;

    public string ShopCategory = "";
    public PlayerResourceType EventCurrency;

    /// <summary>Set to zero when the event ends.</summary>
    public PlayerResourceType[]? EventResources;

    public MapLevelType[]? LevelTypes;
    public string AdditionalDrop = "";
    public float AdditionalDropCoef = 1;
    public string AvailableAfter = "";
    public string Icon = "";
    public string Art = "";
}
