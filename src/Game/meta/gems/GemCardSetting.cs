namespace RirazOvuviru;

/// <summary>A gem kind in the gem catalogue. Everything else about it is on the card row of the same key.</summary>
public class GemCardSetting
{
    public string Key = "";
}
