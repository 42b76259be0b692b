namespace RirazOvuviru;

/// <summary>How a group of chances is drawn from.</summary>
public enum RandomGroupType
{
    /// <summary>One weighted pick.</summary>
    One = 0,

    /// <summary>Every item is rolled on its own.</summary>
    Set = 1,

    /// <summary>Several weighted picks.</summary>
    Subset = 2,
}
