namespace RirazOvuviru;

/// <summary>Which way a user moved in the league at its last re-ranking.</summary>
public enum RankChangeType
{
    None = 0,
    Increase = 1,
    Decrease = 2,
}
