namespace RirazOvuviru;

/// <summary>What a button or bar means: green goes ahead, red takes away, blue is a plain choice.</summary>
public enum Tone
{
    Neutral,
    Confirm,
    Destroy,
    Plain,
    Gold,
}
