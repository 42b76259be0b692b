namespace RirazOvuviru;

/// <summary>A kind of timer.</summary>
public class GameTimerSetting
{
    public string Key = "";

    /// <summary>In ticks. 0 or less: each timer takes the duration it is started with.</summary>
    public long Duration;

    /// <summary>At most one timer of this kind runs at a time.</summary>
    public bool IsUnique;
}
