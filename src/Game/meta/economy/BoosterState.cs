namespace RirazOvuviru;

/// <summary>One booster, as saved.</summary>
public class BoosterState
{
    public string Key = "";
    public bool Active;

    /// <summary>In the binary date form.</summary>
    public long EndTime;

    public float Progress;
}
