namespace RirazOvuviru;

/// <summary>The upgrade table of one gem rarity, with an entry per grade.</summary>
public class GemCardUpgradeSetting
{
    public Rarity Rarity;

    /// <summary>The total progress at which each grade ends. The last entry only bounds the top grade's progress bar.</summary>
    public int[] UpgradePoints = [];

    public int[] UpgradePrices = [];
    public int[] FusePoints = [];

    public int CalculateGrade(int progress) =>
        Array.FindIndex(UpgradePoints, end => progress < end) is >= 0 and var grade ? grade : UpgradePoints.Length - 1;

    public int GetGradeProgress(IGemCard gem) => gem.Progress - GradeStart(gem.Grade);
    public int GetGradeProgressMin(IGemCard gem) => GradeStart(gem.Grade);
    public int GetGradeProgressMax(IGemCard gem) => UpgradePoints[gem.Grade];
    public int GetRelProgressMax(int progress) => GetRelGradeProgressMax(CalculateGrade(progress));
    public int GetRelGradeProgressMax(int grade) => UpgradePoints[grade] - GradeStart(grade);

    /// <summary>How far through its grade the progress is; it can pass 1 at the top grade.</summary>
    public float GetGradeProgressShare(int progress)
    {
        var grade = CalculateGrade(progress);
        return (progress - GradeStart(grade)) / (float)GetRelGradeProgressMax(grade);
    }

    private int GradeStart(int grade) => grade < 1 ? 0 : UpgradePoints[grade - 1];
}
