/*
 * Checks that each expected column stands in the fuse table exactly once, and that every column,
 * expected or not, has at least two values, all above 0.
 */
namespace RirazOvuviru.Dev;

/// <summary>The fuse table is the only growth by level: a missing column freezes a value, and a 0 wipes it out.</summary>
public sealed class FuseCoefsCheck : IContentCheck
{
    private const string File = FuseCoefsSetting.DefaultPath + ".csv";

    private static readonly string[] Keys =
        ["CreepMaxHpFuseCoef", "TotemMaxHpFuseCoef", "EnemyBaseMaxHpFuseCoef", "TowerAttackDamageFuseCoef", "MagicAttackDamageFuseCoef"];

    public void Run(CheckReport report)
    {
        if (report.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is not { } setting)
            return;

        foreach (var key in Keys.Where(key => setting.Table.Count(column => column.Key == key) != 1))
            report.Fault(File, 1, $"there must be exactly one column '{key}'");
        foreach (var (key, values) in setting.Table)
        {
            if (values.Length < 2)
                report.Fault(File, 1, $"'{key}' needs two levels or more");
            // FindIndex gives -1 when no value is bad, and otherwise the first bad index, which
            // then serves as the row's key: for 1, 2, 0 it is 2, and the fault goes to the row
            // that starts with "2,".
            if (Array.FindIndex(values, value => value <= 0) is >= 0 and var level)
                report.Fault(File, level.ToString(), $"'{key}' must be above 0");
        }
    }
}
