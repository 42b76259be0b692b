namespace RirazOvuviru;

/// <summary>The random boxes. A row with a key starts a box; a row with an index adds a slot to the box in hand.</summary>
public class RandomBoxStorage : IFileAsset
{
    public const string DefaultPath = "Settings/RandomBoxSettings";

    private const int Columns = 7;

    public string Url = "";
    public RandomBoxSetting[] RandomBoxSettings = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadDataFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading GachaSetting");
        yield return SettingsHelper.Loading("random box", Url, LoadDataFromCsv);
        Log.Message("Finish load GachaSetting");
    }

    /// <summary>
    /// The table is replaced only by a text with boxes; slot rows before the first box are dropped. A row short of its
    /// cells is warned of and read with its missing cells empty.
    /// </summary>
    public bool LoadDataFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var boxes = new List<RandomBoxSetting>();
        var slots = new List<RandomBoxSlotSetting>();
        RandomBoxSetting? box = null;
        foreach (var row in table.Rows(minCells: 0))
        {
            // Every row is read for its box and its slot; a short one's missing cells read as empty.
            row.WarnIfShort(row[2] == "" ? 3 : Columns);
            if (row[0] != "")
            {
                Close();
                box = new RandomBoxSetting { Key = row[0], TicketType = row.Enum(1, PlayerResourceType.None) };
            }

            if (row[2] == "" || box is null)
                continue;
            slots.Add(new RandomBoxSlotSetting
            {
                Index = row.Int(2),
                Category = row.Enum(3, RandomBoxCategory.None),
                GroupKey = row[4],
                WinChance = row.Float(5),
                Comment = row[6],
            });
        }

        Close();
        if (boxes.Count == 0)
        {
            Log.Error("Wrong format!!! the random box table has no boxes");
            return false;
        }
        RandomBoxSettings = [.. boxes];
        return true;

        void Close()
        {
            if (box is not null)
            {
                box.Slots = [.. slots];
                boxes.Add(box);
            }
            slots.Clear();
        }
    }
}
