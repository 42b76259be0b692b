namespace RirazOvuviru;

/// <summary>How a projectile flies.</summary>
public enum TrajectoryType
{
    None = 0,
    Line = 1,
    Arc = 2,
}
