namespace RirazOvuviru;

/// <summary>One shop, as saved.</summary>
public class ShopState
{
    public string Key = "";

    /// <summary>In the binary date form.</summary>
    public long ResetTime;
}
