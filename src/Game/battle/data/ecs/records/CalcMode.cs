namespace RirazOvuviru;

/// <summary>
/// How an effect's value joins the others of its modifier group. Every group starts at 0, so increases belong in
/// <see cref="Max"/> groups and decreases, as negative values, in <see cref="Min"/> groups.
/// </summary>
public enum CalcMode : short
{
    /// <summary>A status: only the sign of the value counts.</summary>
    Bool = 0,
    Sum = 1,
    Max = 2,
    Min = 3,
}
