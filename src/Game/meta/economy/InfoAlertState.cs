namespace RirazOvuviru;

/// <summary>One sale alert, as saved. The times are plain UTC tick counts.</summary>
public class InfoAlertState
{
    public string Key = "";
    public AlertType AlertType;
    public bool WasShown;
    public bool Completed;
    public long FirstShownTicks;
    public long LastShownTicks;
}

/// <summary>Saved by number.</summary>
public enum AlertType
{
    None = 0,
    Sale = 1,
}
