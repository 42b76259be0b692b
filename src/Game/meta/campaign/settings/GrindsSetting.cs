/*
 * Turns five CSV tables into rows and answers static lookups over them. The work has two stages:
 * the loaders, run by ReadFiles or Loading, parse text into the instance's public arrays, and Init
 * then indexes those arrays into the static collections that the getters read. Newly loaded rows
 * therefore stay invisible to the getters until Init runs. The indexes are shared by the whole
 * process and hold the asset's own row objects, not copies. Lookups by an unknown key give null or
 * a default instead of throwing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// What generated levels are made of: wave patterns by group, maps, one rule row per grind type, hard modes and the quota
/// of grinds by player level. The shipped tables sit beside the asset and can be refreshed from their addresses at
/// start-up; <see cref="Init"/> then indexes the rows for the rest of the run.
/// </summary>
public class GrindsSetting : IFileAsset
{
    public const string DefaultPath = "Settings/GrindsSetting";

    /// <summary>
    /// These widths must exceed the highest cell index their loader reads: patterns read cells 0 to
    /// 11, so 12. The hard mode table is the exception, since its last column repeats and a record
    /// may run wider.
    /// </summary>
    private const int PatternColumns = 12;
    private const int LevelColumns = 16;
    private const int CategoryColumns = 25;
    private const int QuotaColumns = 3;
    private const int HardModeColumns = 3;

    // Single records of a cell: field names as keys, absent keys keep their defaults, unknown keys are ignored.
    private static readonly JsonSerializerOptions CellJson = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Dictionary<string, WavePatternSetting> _patterns = [];
    private static readonly Dictionary<string, List<WavePatternSetting>> _patternsByGroup = [];
    private static readonly Dictionary<string, GrindLevelSetting> _grindLevels = [];
    private static readonly Dictionary<MapLevelType, GrindCategorySetting> _grinds = [];
    private static readonly Dictionary<MapLevelType, HardModeSetting[]> _hardModesByMapType = [];
    /// <summary>
    /// The lists keep table order for callers that walk all rows, while the dictionaries serve
    /// lookups by key; Init must change both together.
    /// </summary>
    private static readonly List<WavePatternSetting> _patternList = [];
    private static readonly List<GrindLevelSetting> _levelList = [];
    private static PlayerLevelGrindParams[] _playerLevelGrindParams = [];

    public string WavePatternsUrl = "";
    public string GrindLevelsUrl = "";
    public string GrindsUrl = "";
    public string HardModeUrl = "";
    public string ProfileLevelGrindParams = "";
    /// <summary>
    /// The loaders replace these arrays whole, and Init reads them. A loader that cannot open its
    /// table returns false before assigning, so the previous rows stay.
    /// </summary>
    public WavePatternSetting[] PatternSettings = [];
    public GrindLevelSetting[] GrindLevels = [];
    public GrindCategorySetting[] Grinds = [];
    public MapLevelHardModes[] HardModeSettings = [];
    public PlayerLevelGrindParams[] GrindTypesAtProfileLevel = [];

    static GrindsSetting() => ProcessState.OnReset(() =>
    {
        // Clear leaves the quota rows alone, so the reset has to empty them separately.
        Clear();
        _playerLevelGrindParams = [];
    });

    public static void Init(GrindsSetting asset)
    {
        // Emptying first lets Init run again after a refresh without rows of the earlier run
        // lingering.
        Clear();
        foreach (var pattern in asset.PatternSettings)
        {
            // The last row with a key wins and takes its own place in the list: keys A, B, A leave
            // B followed by the second A.
            if (_patterns.TryGetValue(pattern.Key, out var replaced))
                _patternList.Remove(replaced);
            _patterns[pattern.Key] = pattern;
            _patternList.Add(pattern);
            // A pattern without a group is filed under the empty name, because a dictionary key
            // cannot be null.
            var group = pattern.Group ?? "";
            if (!_patternsByGroup.TryGetValue(group, out var list))
                _patternsByGroup[group] = list = [];
            list.Add(pattern);
        }

        foreach (var level in asset.GrindLevels)
        {
            if (_grindLevels.TryGetValue(level.Key, out var replaced))
                _levelList.Remove(replaced);
            // The weight changes during play on this shared row object, so indexing starts every
            // map level again.
            level.Weight = 1;
            _grindLevels[level.Key] = level;
            _levelList.Add(level);
        }

        // A later row for the same grind type silently replaces the earlier one.
        foreach (var category in asset.Grinds)
            _grinds[category.LevelType] = category;
        foreach (var modes in asset.HardModeSettings)
            _hardModesByMapType[modes.MapLevelType] = modes.HardModes;
        // Kept in table order, which must ascend by player level for GetPlayerLevelGrindParams to
        // stop at the right row.
        _playerLevelGrindParams = asset.GrindTypesAtProfileLevel;
    }

    public static GrindCategorySetting? GetGrindSetting(MapLevelType type) => _grinds.GetValueOrDefault(type);

    public static GrindLevelSetting? GetLevelSetting(string? key) => key is null ? null : _grindLevels.GetValueOrDefault(key);

    public static IReadOnlyList<GrindLevelSetting> GetGrindLevels() => _levelList;

    public static IReadOnlyList<WavePatternSetting> GetWavePatterns() => _patternList;

    public static WavePatternSetting? GetWavePatternSetting(string? key) => key is null ? null : _patterns.GetValueOrDefault(key);

    /// <summary>
    /// Null for an unknown key or a row without a pattern object; GrindLevel then builds that wave
    /// empty.
    /// </summary>
    public static WavePattern? GetWavePattern(string? key) => GetWavePatternSetting(key)?.PatternObject?.Data;

    public static WaveType GetWavePatternType(string? key) => GetWavePatternSetting(key)?.Type ?? WaveType.Minor;

    public static IReadOnlyList<WavePatternSetting>? GetWavePatternsByGroup(string? group) =>
        group is null ? null : _patternsByGroup.GetValueOrDefault(group);

    /// <summary>
    /// The first pattern speaks for the group, as the loader gives the rows under a group heading
    /// the heading's type. An unknown group counts as minor.
    /// </summary>
    public static WaveType GetGroupWaveType(string? group) => GetWavePatternsByGroup(group) is [var first, ..] ? first.Type : WaveType.Minor;

    /// <summary>
    /// The level is a position in the type's array, counted from 0, and is not compared with the
    /// mode's LevelIndex. Null when it lies outside the array.
    /// </summary>
    public static HardModeSetting? GetHardMode(MapLevelType type, int level) =>
        _hardModesByMapType.TryGetValue(type, out var modes) && level >= 0 && level < modes.Length ? modes[level] : null;

    /// <summary>The row of the highest player level not above the given one; the first row below them all.</summary>
    /// <returns>An empty row, offering nothing, when the table has none.</returns>
    public static PlayerLevelGrindParams GetPlayerLevelGrindParams(int playerLevel)
    {
        // With rows for levels 1, 5 and 10, level 7 passes 1 and 5, stops at 10 and gets row 5;
        // level 0 stops at once with nothing behind it and gets row 1; level 12 runs off the end
        // and gets row 10.
        PlayerLevelGrindParams? previous = null;
        foreach (var row in _playerLevelGrindParams)
        {
            if (row.PlayerLevel == playerLevel)
                return row;
            if (row.PlayerLevel > playerLevel)
                return previous ?? row;
            previous = row;
        }

        return previous ?? new PlayerLevelGrindParams { PlayerLevel = playerLevel };
    }

    /// <summary>
    /// The single &amp; runs every read even after one has failed, where &amp;&amp; would leave the
    /// later tables unread. The result is true only if all five succeed.
    /// </summary>
    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".WavePatterns.csv", LoadWavePatternsFromCsv)
        & SettingsHelper.ReadFile(path + ".GrindLevels.csv", LoadGrindLevelsFromCsv)
        & SettingsHelper.ReadFile(path + ".Grinds.csv", LoadGrindsFromCsv)
        & SettingsHelper.ReadFile(path + ".HardModes.csv", LoadHardModeSettingFromCsv)
        & SettingsHelper.ReadFile(path + ".Params.csv", LoadProfileLevelGrindParamsFromCsv);

    /// <summary>
    /// Fetches one table after another into the arrays; Init has to follow for the getters to see
    /// the result.
    /// </summary>
    public IEnumerator Loading()
    {
        yield return SettingsHelper.Loading("WavePatterns", WavePatternsUrl, LoadWavePatternsFromCsv);
        yield return SettingsHelper.Loading("GrindLevels", GrindLevelsUrl, LoadGrindLevelsFromCsv);
        yield return SettingsHelper.Loading("Grinds", GrindsUrl, LoadGrindsFromCsv);
        yield return SettingsHelper.Loading("HardMode", HardModeUrl, LoadHardModeSettingFromCsv);
        yield return SettingsHelper.Loading("Grind params", ProfileLevelGrindParams, LoadProfileLevelGrindParamsFromCsv);
    }

    /// <summary>A row with a group name sets the group and wave type of the rows that follow; each row names one pattern file.</summary>
    public bool LoadWavePatternsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, PatternColumns) is not { } table)
            return false;

        var patterns = new List<WavePatternSetting>();
        var (group, type) = ("", WaveType.Minor);
        foreach (var row in table.Rows(minCells: 0))
        {
            // This runs before the pattern lookup, so a heading row whose own pattern is missing
            // still sets the group for the rows below. The type cell is read only on a heading
            // row.
            if (row[0] != "")
                (group, type) = (row[0], row.Enum(1, WaveType.Minor));
            if (WavePatternObject.Load(row[2]) is not { } pattern)
            {
                Log.Warning("Can't find wave pattern: " + WavePatternObject.Folder + row[2]);
                continue;
            }

            // The longest length coefficient comes before the shortest in the table, unlike the
            // wave index and count pairs, which put the minimum first.
            patterns.Add(new WavePatternSetting
            {
                Group = group,
                Type = type,
                Key = row[2],
                AddWaveDelay = row.Float(3),
                MinWaveIndex = row.Int(4, 1),
                MaxWaveIndex = row.Int(5, 15),
                MinCount = row.Int(6, 1),
                CountStep = row.Int(7, 1),
                MaxCount = row.Int(8, 1),
                MaxLengthCoef = row.Float(9, 1),
                MinLengthCoef = row.Float(10, 1),
                AvailableAfter = row[11],
                PatternObject = pattern,
            });
        }

        PatternSettings = [.. patterns];
        return true;
    }

    public bool LoadGrindLevelsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, LevelColumns) is not { } table)
            return false;

        // An empty grind type or event deck cell may become null instead of an empty array, so
        // readers must check for it.
        GrindLevels = [.. table.Rows().Select(row => new GrindLevelSetting
        {
            Key = row[0],
            GrindTypes = ParseHelper.ToEnumArrayOrNull<MapLevelType>(row[1], ','),
            // The name may come from a download; one that leaves the content folder finds nothing.
            TileMap = row[2] == "" ? null : Content.Load<TileMap>(TileMap.Folder + row[2]),
            ScenarioKey = row[3],
            ScenarioType = row.Enum(4, GameScenarioType.Standart),
            DifficultyCoef = row.Float(5, 1),
            EventDeck = ParseHelper.ToStringArrayOrNull(row[6], ',', removeSpaces: true),
            MinRunes = row.Int(7),
            MaxRunes = row.Int(8),
            WavesCount = row.Int(9, 1),
            StartLives = row.Int(10, 1),
            StartCoins = row.Int(11),
            AvailableAfter = row[12],
            Art = row[13],
            StatEntitiesGroupKey = row[14],
            LevelModifiersKey = row[15],
        })];
        return true;
    }

    public bool LoadGrindsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, CategoryColumns) is not { } table)
            return false;

        // Cell 22 is not read, but it still counts in the column width, which keeps cells 23 and
        // 24 in their places.
        Grinds = [.. table.Rows(minCells: 0).Select(row => new GrindCategorySetting
        {
            LevelType = row.Enum(0, MapLevelType.None),
            WinKeyType = row[1],
            // An empty cell is no key and a factor of 0.
            DifficultyCoef = ParseHelper.ToKeyFloat(row[2], '*', 1),
            DifficultyMode = row.Enum(3, DifficultyMode.None),
            MajorPercentage = row.Float(4),
            MajorDiversity = row.Float(5, 1),
            WavesCountCoef = ParseHelper.ToKeyFloat(row[6], '*', 1),
            LootKey = row[7],
            LootAmountCoef = row.Float(8, 1),
            ShardsReward = row[9],
            ShardsAmountCoef = row.Float(10, 1),
            KeyReward = row[11],
            KeysAmountCoef = row.Float(12, 1),
            KeyRewardChance = row.Float(13, 1),
            ThreeStarsReward = row[14],
            AvailableAfter = row[15],
            MandatoryWaveGroups = ParseHelper.ToStringArrayOrNull(row[16], ',', removeSpaces: true),
            HasHardMode = row.Bool(17),
            HardModeCondition = row[18],
            ActivityDuration = row.Float(19, -1),
            RechargeTimerKey = row[20],
            HardModeResetTimerKey = row[21],
            CustomDifficultyCoefs = Parts(row[23]),
            CustomRewardCoefs = Parts(row[24]),
        })];
        return true;
    }

    /// <summary>
    /// One record per grind type: the type, its open condition, then one JSON object per hardness level, as many as the
    /// type has. A record without a single hardness level is logged and skipped.
    /// </summary>
    public bool LoadHardModeSettingFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, HardModeColumns) is not { } table)
            return false;

        var byType = new List<MapLevelHardModes>();
        var modes = new Dictionary<MapLevelType, List<HardModeSetting>>();
        foreach (var row in table.Rows(lastColumnRepeats: true))
        {
            var type = row.Enum(0, MapLevelType.None);
            // Here the first record for a type wins and later ones are logged and dropped, the
            // reverse of how Init treats repeated keys.
            if (modes.ContainsKey(type))
            {
                Log.Error("there are more than one hard mode settings for key: " + type);
                continue;
            }

            var list = modes[type] = [];
            byType.Add(new MapLevelHardModes { MapLevelType = type, OpenConditionKey = row[1] });
            // Hardness levels start at the third cell and run to the end of the record, however
            // many there are.
            for (var column = 2; column < row.Count; column++)
            {
                // Empty cells, unreadable ones and modes with a negative LevelIndex are left out
                // without a gap: if the second of three cells is dropped, the third becomes
                // position 1.
                if (row[column] != "" && ReadHardMode(row[column]) is { LevelIndex: >= 0 } mode)
                    list.Add(mode);
            }
        }

        // The lists are complete only now, so they are turned into arrays after the last record.
        foreach (var row in byType)
            row.HardModes = [.. modes[row.MapLevelType]];
        HardModeSettings = [.. byType];
        return true;
    }

    /// <summary>A row with a player level starts a quota; every row adds one type and amount to the quota it is in.</summary>
    public bool LoadProfileLevelGrindParamsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, QuotaColumns) is not { } table)
            return false;

        var rows = new List<PlayerLevelGrindParams>();
        var amounts = new List<MapLevelTypeAmount>();
        var current = new PlayerLevelGrindParams();
        // Tells a table with player levels from one without; only in the latter does the starting
        // quota get listed.
        var started = false;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (row[0] != "")
            {
                // Amounts above the first player level belong to no row.
                Close();
                current = new PlayerLevelGrindParams { PlayerLevel = row.Int(0) };
                rows.Add(current);
                started = true;
            }

            // Rows (1, A, 2), (empty, B, 1), (5, A, 3) give level 1 the amounts A 2 and B 1, and
            // level 5 the amount A 3.
            amounts.Add(new MapLevelTypeAmount { MapLevelType = row.Enum(1, MapLevelType.None), Amount = row.Int(2) });
        }

        // No further heading follows the last quota, so its amounts are handed over here.
        Close();
        // Without any player level the gathered amounts still form one quota, at the default
        // level.
        if (!started)
            rows.Add(current);
        GrindTypesAtProfileLevel = [.. rows];
        return true;

        // Gives the gathered amounts to the current quota, so it must run before current is
        // replaced. The array is a copy, which lets the list be emptied and reused.
        void Close()
        {
            current.GrindTypeAmounts = [.. amounts];
            amounts.Clear();
        }
    }

    /// <summary>
    /// An empty cell gives an empty array; spaces around the parts are kept.
    /// </summary>
    private static string[] Parts(string cell) => cell.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static HardModeSetting? ReadHardMode(string cell)
    {
        // A malformed cell costs only its own mode, not the table. The JSON literal null also
        // comes back as null, without a warning.
        try
        {
            return JsonSerializer.Deserialize<HardModeSetting>(cell, CellJson);
        }
        catch (JsonException exception)
        {
            Log.Warning("Skipped a hard mode that is not a JSON object: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Empties what Init fills by adding; the quota array is not among them because Init assigns it
    /// whole.
    /// </summary>
    private static void Clear()
    {
        _patterns.Clear();
        _patternsByGroup.Clear();
        _grindLevels.Clear();
        _grinds.Clear();
        _hardModesByMapType.Clear();
        _patternList.Clear();
        _levelList.Clear();
    }
}
