namespace RirazOvuviru;

/// <summary>
/// The player levels and the progress modifiers by difficulty level, each from its own table. A refreshed text
/// replaces a table only when it is whole and has rows, so a bad download never leaves the game without levels.
/// </summary>
public sealed class PlayerProgressSetting : IFileAsset
{
    public const string DefaultPath = "Settings/PlayerProgressSetting";
    private const int LevelColumns = 8;

    private static PlayerLevelSetting[] _levels = [];
    private static readonly Dictionary<string, int> OpenLevels = [];
    private static readonly Dictionary<string, float[]> ModifierValues = [];

    public string PlayerLevelsUrl = "";
    public string ModifiersUrl = "";
    public PlayerLevelSetting[] PlayerLevels = [];
    public ProgressModifier[] Modifiers = [];

    static PlayerProgressSetting() => ProcessState.OnReset(() =>
    {
        _levels = [];
        OpenLevels.Clear();
        ModifierValues.Clear();
    });

    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".csv", LoadPlayerLevelsFromCsv) & SettingsHelper.ReadFile(path + ".Modifiers.csv", LoadModifiersFromCsv);

    public static void Init(PlayerProgressSetting setting)
    {
        _levels = [.. setting.PlayerLevels];
        OpenLevels.Clear();
        for (var level = 1; level <= _levels.Length; level++)
        {
            foreach (var key in _levels[level - 1].Opens ?? [])
                OpenLevels[key] = level;
        }

        ModifierValues.Clear();
        foreach (var modifier in setting.Modifiers)
            ModifierValues[modifier.Key] = modifier.Values;
    }

    /// <summary>None below level 1; beyond the table, the last row.</summary>
    public static PlayerLevelSetting? GetLevel(int level) =>
        level < 1 || _levels.Length == 0 ? null : _levels[Math.Min(level, _levels.Length) - 1];

    /// <summary>The rows of levels 1 to <paramref name="level"/>, the last row standing in for those beyond the table.</summary>
    public static IEnumerable<PlayerLevelSetting> GetLevels(int level)
    {
        for (var n = 1; n <= level; n++)
        {
            if (GetLevel(n) is { } row)
                yield return row;
        }
    }

    /// <returns>-1 when no level opens the key.</returns>
    public static int GetOpenLevel(string key) => OpenLevels.GetValueOrDefault(key, -1);

    /// <summary>The value for the difficulty level; levels beyond the values take the last, those below 1 the first.</summary>
    public static float GetModifier(int difficultyLevel, string? key, float defaultValue)
    {
        if (string.IsNullOrEmpty(key) || !ModifierValues.TryGetValue(key, out var values) || values.Length == 0)
            return defaultValue;
        return values[Math.Min(Math.Max(difficultyLevel, 1), values.Length) - 1];
    }

    public IEnumerator Loading()
    {
        yield return SettingsHelper.Loading("Player Levels", PlayerLevelsUrl, LoadPlayerLevelsFromCsv);
        yield return SettingsHelper.Loading("Progress Modifiers", ModifiersUrl, LoadModifiersFromCsv);
    }

    public bool LoadPlayerLevelsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, LevelColumns) is not { } table)
            return false;

        var levels = new List<PlayerLevelSetting>();
        var maxCardLevel = 0;
        var whole = true;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (!row.Require(LevelColumns))
            {
                whole = false;
                continue;
            }

            maxCardLevel = row.Int(4, maxCardLevel);
            levels.Add(new PlayerLevelSetting
            {
                MaxExp = row.Int(1),
                RewardKey = row[2],
                RewardCoef = row.Float(3, 1),
                MaxCardLevel = maxCardLevel,
                Opens = ParseHelper.ToStringArrayOrNull(row[5], ',', removeSpaces: true),
                DescriptionKey = row[6],
                DescriptionImage = row[7],
            });
        }

        if (!whole || !IsPlayable(levels))
            return false;
        PlayerLevels = [.. levels];
        return true;
    }

    public bool LoadModifiersFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, minColumns: 1) is not { } table)
            return false;

        var keys = table.Header.Skip(1).ToArray();
        var columns = keys.Select(_ => new List<float>()).ToArray();
        foreach (var row in table.Rows(minCells: 0))
        {
            // A missing or bad cell repeats the value of the row above.
            for (var i = 0; i < keys.Length; i++)
                columns[i].Add(row.Float(i + 1, columns[i].Count > 0 ? columns[i][^1] : 1));
        }

        Modifiers = [.. keys.Select((key, i) => new ProgressModifier { Key = key, Values = [.. columns[i]] })];
        return true;
    }

    // Without a row nobody can level, and a level that needs no experience would be left at once, every frame.
    private static bool IsPlayable(List<PlayerLevelSetting> levels)
    {
        if (levels.Count == 0)
        {
            Log.Error("The player levels table has no rows; the levels are kept as they were.");
            return false;
        }

        var free = levels.FindIndex(level => level.MaxExp <= 0);
        if (free >= 0)
        {
            Log.Error($"Player level {free + 1} needs no experience; the levels are kept as they were.");
            return false;
        }

        return true;
    }

    /// <summary>A modifier's values by difficulty level: value i is for level i + 1.</summary>
    public sealed class ProgressModifier
    {
        public string Key = "";
        public float[] Values = [];
    }
}
