namespace RirazOvuviru;

/// <summary>One gem, as saved.</summary>
public class GemCardState
{
    public int Id;
    public string Key = "";
    public int Progress;
}
