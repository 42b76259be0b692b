namespace RirazOvuviru;

/// <summary>A gem's progress measured inside one grade, for progress bars.</summary>
public static class GemCardExtensions
{
    public static int CurrentGradeProgressMax(this IGemCard gem) => gem.UpgradeSetting.UpgradePoints[gem.Grade];

    /// <summary>The width of a grade; a grade past the table is taken as the top one.</summary>
    public static int GradeRelProgressMax(this IGemCard gem, int grade)
    {
        var points = gem.UpgradeSetting.UpgradePoints;
        grade = Math.Min(grade, gem.GradeMax);
        return grade <= 0 ? points[0] : points[grade] - points[grade - 1];
    }

    public static int GradeRelProgress(this IGemCard gem, int grade, int progress)
    {
        grade = Math.Min(grade, gem.GradeMax);
        return grade <= 0 ? progress : progress - gem.UpgradeSetting.UpgradePoints[grade - 1];
    }
}
