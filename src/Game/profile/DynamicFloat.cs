namespace RirazOvuviru;

/// <summary>A named number, as saved.</summary>
public class DynamicFloat
{
    public string Key = "";
    public float Value;
}
