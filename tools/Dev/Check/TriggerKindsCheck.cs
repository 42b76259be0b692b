namespace RirazOvuviru.Dev;

/// <summary>
/// The trigger table refuses rows of a scene kind that this game never plays, so that none is recorded as seen; each
/// such row is a fault to take out of the table. Rows that name a story or a tutorial must name one that exists.
/// </summary>
public sealed class TriggerKindsCheck : IContentCheck
{
    private const string File = TriggerSettings.DefaultPath + ".csv";

    public void Run(CheckReport report)
    {
        var tutorials = report.Load<TutorialSettings>(TutorialSettings.DefaultPath)?.Settings.Select(row => row.Key).ToHashSet() ?? [];
        var stories = report.Load<StoriesSetting>(StoriesSetting.DefaultPath)?.Stories.Select(story => story.Key).ToHashSet() ?? [];
        var table = ContentFaults.While(File, () => Content.ReadText(File) is { } text ? CsvTable.Open(text, 6) : null);
        foreach (var row in table?.Rows(minCells: 6) ?? [])
        {
            var (target, kind) = (row[4], row[5]);
            if (kind == TriggerSettings.RefusedTargetKind)
                report.Fault(File, row.Line, $"the kind {kind} is refused: this game plays no such scene, so the row is dropped");
            else if (kind == TriggerManager.TutorialTarget && row[3] != nameof(TriggerActionType.Complete) && !tutorials.Contains(target))
                report.Fault(File, row.Line, $"there is no tutorial '{target}'");
            else if (kind is TriggerManager.StoryTarget or "CardScene" && !stories.Contains(target))
                report.Fault(File, row.Line, $"there is no story '{target}'");
        }
    }
}
