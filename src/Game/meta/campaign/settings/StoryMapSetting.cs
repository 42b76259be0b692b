using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The campaign: its chapters in order and its story levels. The shipped tables sit beside the asset and can be refreshed
/// from their addresses at start-up; <see cref="Init"/> then indexes the rows for the rest of the run.
/// </summary>
public class StoryMapSetting : IFileAsset
{
    public const string DefaultPath = "Settings/StoryMapSetting";

    /// <summary>The chapter under which the test levels are listed.</summary>
    public const string TestChapterKey = "Test";

    private const int ChapterColumns = 6;
    private const int LevelColumns = 18;

    private static readonly Dictionary<string, StoryChapterSetting> _chaptersDict = [];
    private static readonly Dictionary<string, StoryLevelSetting> _levelsDict = [];
    private static readonly Dictionary<string, List<StoryLevelSetting>> _levelsByChapters = [];
    private static string[] _chaptersKeys = [];
    private static string[] _levelsKeys = [];

    public string ChaptersUrl = "";
    public string LevelsUrl = "";

    /// <summary>Kept only in the asset; never read from a table.</summary>
    public StoryLevelSetting[] TestLevels = [];

    public StoryChapterSetting[] Chapters = [];
    public StoryLevelSetting[] Levels = [];

    static StoryMapSetting() => ProcessState.OnReset(() =>
    {
        _chaptersDict.Clear();
        _levelsDict.Clear();
        _levelsByChapters.Clear();
        (_chaptersKeys, _levelsKeys) = ([], []);
    });

    public static IReadOnlyList<string> ChaptersKeys => _chaptersKeys;

    public static IReadOnlyList<string> LevelsKeys => _levelsKeys;

    public static void Init(StoryMapSetting asset)
    {
        _chaptersDict.Clear();
        _levelsByChapters.Clear();
        _chaptersKeys = [.. asset.Chapters.Select(chapter => chapter.Key)];
        foreach (var chapter in asset.Chapters)
            _chaptersDict[chapter.Key] = chapter;

        _levelsDict.Clear();
        foreach (var level in asset.TestLevels)
        {
            _levelsDict[level.Key] = level;
            ListOf(TestChapterKey).Add(level);
        }

        _levelsKeys = [.. asset.Levels.Select(level => level.Key)];
        foreach (var level in asset.Levels)
        {
            _levelsDict[level.Key] = level;
            ListOf(level.ChapterKey).Add(level);
        }
    }

    public static StoryChapterSetting? GetChapterSetting(string? chapterKey) =>
        chapterKey is null ? null : _chaptersDict.GetValueOrDefault(chapterKey);

    public static StoryLevelSetting? GetLevelSetting(string? levelKey) => levelKey is null ? null : _levelsDict.GetValueOrDefault(levelKey);

    public static IReadOnlyList<StoryLevelSetting>? GetLevelsForChapter(string? chapterKey) =>
        chapterKey is null ? null : _levelsByChapters.GetValueOrDefault(chapterKey);

    public static string? GetNextChapter(string? chapterKey) =>
        Array.IndexOf(_chaptersKeys, chapterKey) is >= 0 and var index && index + 1 < _chaptersKeys.Length ? _chaptersKeys[index + 1] : null;

    public static string? GetPrevChapter(string? chapterKey) =>
        Array.IndexOf(_chaptersKeys, chapterKey) is > 0 and var index ? _chaptersKeys[index - 1] : null;

    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".Chapters.csv", LoadChaptersFromCsv) & SettingsHelper.ReadFile(path + ".Levels.csv", LoadLevelsFromCsv);

    public IEnumerator Loading()
    {
        yield return SettingsHelper.Loading("Chapters", ChaptersUrl, LoadChaptersFromCsv);
        yield return SettingsHelper.Loading("Levels", LevelsUrl, LoadLevelsFromCsv);
    }

    /// <summary>
    /// A row with a key starts a chapter; any row with a step's stars adds a step to the chapter it is in. A row short of
    /// the six cells is logged and skipped, and the steps after it stay in their chapter.
    /// </summary>
    public bool LoadChaptersFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, ChapterColumns) is not { } table)
            return false;

        var chapters = new List<StoryChapterSetting>();
        var steps = new List<StoryChapterSetting.StepReward>();
        StoryChapterSetting? chapter = null;
        foreach (var row in table.Rows())
        {
            if (row[0] != "")
            {
                Close();
                chapter = new StoryChapterSetting { Key = row[0], SceneName = row[1], MaxStars = row.Int(2) };
                chapters.Add(chapter);
            }

            // Steps above the first chapter belong to nothing.
            if (chapter is not null && row[3] != "")
                steps.Add(new StoryChapterSetting.StepReward { MaxProgress = row.Int(3), RewardKey = row[4], RewardCoef = row.Float(5, 1) });
        }

        Close();
        Chapters = [.. chapters];
        return true;

        void Close()
        {
            chapter?.StepRewards = [.. steps];
            steps.Clear();
        }
    }

    public bool LoadLevelsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, LevelColumns) is not { } table)
            return false;

        // A row short of its cells is logged and skipped.
        Levels = [.. table.Rows().Select(row =>
        {
            var level = new StoryLevelSetting
            {
                Key = row[0],
                ChapterKey = row[1],
                ChapterPoint = row[2],
                WinChapter = row.Bool(3),
                NextLevel = ParseHelper.ToKeyInt(row[4], '+'),
                CompleteAccessLevelKey = row[5],
                LevelType = row.Enum(6, MapLevelType.None),
                StartLives = row.Int(7),
                StartCoins = row.Int(8),
                DifficultyLevel = row.Int(9),
                FirstLoot = row[12],
                DefaultLoot = row[13],
                TwoStarsReward = row[14],
                ThreeStarsReward = row[15],
                Art = row[16],
                DelayTicks = HoursToTicks(row.Double(17)),
                // The last two columns are optional, so that an older table without them still reads.
                LevelModifiersKey = row[18],
                CardBuffs = ParseCardBuffs(row[0], row[19]),
            };
            // The names may come from a download; a name that leaves the content folder finds nothing.
            level.ReadLater(row[10] == "" ? null : TileMap.Folder + row[10], row[11] == "" ? null : GameScenarioObject.Folder + row[11]);
            return level;
        })];
        return true;
    }

    /// <summary>
    /// Buffs written as card, modifier and percent joined by colons, several separated by semicolons:
    /// "TowerAntiAir:AttackDamagePercentBonus:50". A malformed entry is logged and left out.
    /// </summary>
    public static StoryLevelSetting.CardBuff[] ParseCardBuffs(string levelKey, string cell)
    {
        var buffs = new List<StoryLevelSetting.CardBuff>();
        foreach (var entry in cell.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':', StringSplitOptions.TrimEntries);
            if (parts.Length == 3 && parts[0] != "" && Enum.TryParse<ModifierType>(parts[1], out var type) && Enum.IsDefined(type)
                && float.TryParse(parts[2], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value))
            {
                buffs.Add(new(parts[0], type, value));
            }
            else
            {
                Log.Error("The level " + levelKey + " has a card buff that cannot be read: " + entry);
            }
        }
        return [.. buffs];
    }

    /// <summary>Rounded to the millisecond first, so that a cell such as 1.0000001 gives a whole number of them.</summary>
    public static long HoursToTicks(double hours) => (long)Math.Round(hours * 3_600_000, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond;

    private static List<StoryLevelSetting> ListOf(string chapterKey)
    {
        if (!_levelsByChapters.TryGetValue(chapterKey, out var list))
            _levelsByChapters[chapterKey] = list = [];
        return list;
    }
}
