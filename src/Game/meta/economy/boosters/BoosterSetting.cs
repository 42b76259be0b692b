namespace RirazOvuviru;

public enum BoosterType
{
    None = 0,
    XP = 1,
}

/// <summary>One kind of booster; its key is also the key of the booster card that switches it on.</summary>
public class BoosterSetting
{
    public string Key = "";
    public BoosterType Type;

    /// <summary>Hours; 0 or less is no time limit.</summary>
    public int Duration;

    /// <summary>For an experience booster: the coefficient and the most extra experience, as "1.5,1000".</summary>
    public string Params = "";

    public string IconPath = "";
    public string ArtPath = "";
}
