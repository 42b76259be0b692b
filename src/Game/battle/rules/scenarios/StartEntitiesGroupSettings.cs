using System.Text.Json;

namespace RirazOvuviru.Entities;

/// <summary>The groups from which generated levels draw their runes, totems and enemy bases.</summary>
public class StartEntitiesGroupSettings : IFileAsset
{
    public const string DefaultPath = "Settings/StartEntitiesGroupSettings";

    private const int RowCells = 6;
    private const int Columns = 14;

    private static readonly Dictionary<string, StartEntitiesGroup> Table = [];

    public string StartEntitiesGroupUrl = "";
    public StartEntitiesGroup[] StartEntitiesGroups = [];

    static StartEntitiesGroupSettings() => ProcessState.OnReset(Table.Clear);

    /// <summary>Adds the asset's groups to those already known, replacing any of the same key.</summary>
    public static void Init(StartEntitiesGroupSettings storage)
    {
        foreach (var group in storage.StartEntitiesGroups)
            Table[group.Key] = group;
    }

    public static IEnumerable<StartEntitiesGroup> GetStartEntitiesGroups() => Table.Values;

    public static StartEntitiesGroup? GetStartEntitiesGroup(string? key) => key is null ? null : Table.GetValueOrDefault(key);

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadLootFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading Start entities groups");
        yield return SettingsHelper.Download(StartEntitiesGroupUrl, text =>
        {
            if (LoadLootFromCsv(text))
                Log.Message("Finish load start entities groups");
        }, emptyUrlWarning: " Start entities groups url is empty");
    }

    /// <summary>
    /// The rows below a group leave empty the cells they carry over and stop after the last one they set; but every row
    /// holds at least the cells up to the inner group, so a row short of those is logged and skipped.
    /// </summary>
    public bool LoadLootFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var reader = new GroupReader();
        foreach (var row in table.Rows(minCells: RowCells))
            reader.Read(row);
        StartEntitiesGroups = [.. reader.Groups];
        return true;
    }

    public void ShowString() => Log.Message(JsonSerializer.Serialize(StartEntitiesGroups, Content.JsonOptions));

    /// <summary>A group, an entity and a component key each stay open over the following rows until the next is named.</summary>
    private sealed class GroupReader
    {
        private ComponentCustomData[] _customData = [];
        private CustomizableComponentKey _componentKey;

        public List<StartEntitiesGroup> Groups { get; } = [];

        public void Read(CsvRow row)
        {
            if (row[0] != "")
                OpenGroup(row);
            if (Groups is not [.., var group])
                return;

            var chance = ParseHelper.ToKeyFloat(row[2], '*', 1);
            if (row[5] != "")
                group.InnerGroups = [.. group.InnerGroups, new InnerGroupData { Key = row[5], Chance = chance }];
            if (row[7] != "")
                OpenEntity(group, new StartEntityData { UniqueKey = row[6], EntityKey = row.Enum<EntityKey>(7), Chance = chance });
            if (row[8] != "")
                _componentKey = row.Enum<CustomizableComponentKey>(8);
            if (row[9] != "")
                _customData = [.. _customData, ReadCustomData(row)];
            if (group.StartEntities is [.., var entity])
                entity.ComponentsData = _customData;
        }

        private void OpenGroup(CsvRow row)
        {
            _customData = [];
            Groups.Add(new StartEntitiesGroup
            {
                Key = row[0],
                Type = row.Enum(1, RandomGroupType.One),
                AmountMin = row.Int(3, 1),
                AmountMax = row.Int(4, 1),
            });
        }

        private void OpenEntity(StartEntitiesGroup group, StartEntityData entity)
        {
            // Data rows above a group's first entity are that entity's.
            if (group.StartEntities.Length > 0)
                _customData = [];
            group.StartEntities = [.. group.StartEntities, entity];
        }

        private ComponentCustomData ReadCustomData(CsvRow row) =>
            new() { ComponentKey = _componentKey, DataKey = row.Enum<CustomDataKey>(9), StringParam = row[10], FloatParam = row.Float(11) };
    }
}
