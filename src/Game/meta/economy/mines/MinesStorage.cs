namespace RirazOvuviru;

/// <summary>The mine table. A keyed row starts a mine; it and the rows after it each may add a resource, a reward and a view marker.</summary>
public class MinesStorage : IFileAsset
{
    public const string DefaultPath = "Settings/MinesStorage";

    private const int Columns = 11;

    public string MinesUrl = "";
    public MineSetting[] Settings = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading("Mines", MinesUrl, LoadFromCsv);

    /// <summary>
    /// Replaces the table only with a text that has mines, since saved mines are dropped when their kind is gone. A row
    /// short of its cells is logged and skipped; when it is a mine's own row, the rows below it go with it rather than
    /// join the mine above.
    /// </summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var mines = new List<(MineSetting Mine, List<ResourceMiningSetting> Resources, List<MineRewardSetting> Rewards, List<MineViewSetting> Views)>();
        var refused = false;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (!row.Require(Columns))
            {
                refused |= row[0] != "";
                continue;
            }
            if (row[0] != "")
            {
                var mine = new MineSetting
                {
                    Key = row[0],
                    Lifetime = row.Float(1),
                    WaitDuration = row.Float(2),
                    MinCollectTime = row.Float(3),
                    LaunchCondition = row[4],
                };
                mines.Add((mine, [], [], []));
                refused = false;
            }
            else if (mines.Count == 0 || refused)
            {
                continue;
            }

            var current = mines[^1];
            if (row[5] != "")
                current.Resources.Add(new ResourceMiningSetting { ResourceType = row.Enum(5, PlayerResourceType.None), MaxLifetimeValue = row.Int(6) });
            if (row[7] != "")
                current.Rewards.Add(new MineRewardSetting { RewardKey = row[7], TriggerTime = row.Float(8) });
            if (row[9] != "")
                current.Views.Add(new MineViewSetting { Key = row[9], TriggerTime = row.Float(10) });
        }

        if (mines.Count == 0)
        {
            Log.Error("Wrong format!!! the mines table has no mines");
            return false;
        }

        foreach (var (mine, resources, rewards, views) in mines)
            (mine.ResourceSettings, mine.RewardSettings, mine.ViewSettings) = ([.. resources], [.. rewards], [.. views]);
        Settings = [.. mines.Select(entry => entry.Mine)];
        return true;
    }
}
