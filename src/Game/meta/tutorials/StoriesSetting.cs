/*
 * Reads the story scenes and card stories from two CSV tables and serves them by key. ReadFiles
 * and Loading feed the same two parsers, one pair from files and the other from downloads, and
 * each parser replaces its array only once its whole table has been read. The static lookups work
 * on dictionaries that Init fills from an instance, so newly loaded tables are not seen through
 * them until Init is called again.
 */
using System.Globalization;
using System.Numerics;

namespace RirazOvuviru;

/// <summary>The story scenes and the card stories, each refreshable from an address.</summary>
public class StoriesSetting : IFileAsset
{
    public const string DefaultPath = "Settings/StoriesSetting";

    private const int StoryColumns = 13;
    private const int CardStoryColumns = 5;

    /// <summary>
    /// Shared by the whole process, unlike the arrays below, and emptied on a process reset.
    /// </summary>
    private static readonly Dictionary<string, Story> _storiesDict = [];
    private static readonly Dictionary<string, CardStory> _cardStoriesDict = [];

    public string Url = "";
    public string CardsStoriesUrl = "";
    /// <summary>
    /// Stands in for an empty size cell while the table is parsed, so a change here affects only
    /// later loads.
    /// </summary>
    public Vector2 DefaultPictureSize = new(1920, 1080);
    public string DefaultReturnButtonKey = "UI/Label/Return";
    public Story[] Stories = [];
    public CardStory[] CardStories = [];

    static StoriesSetting() => ProcessState.OnReset(() =>
    {
        _storiesDict.Clear();
        _cardStoriesDict.Clear();
    });

    /// <summary>Of two entries with one key the later wins.</summary>
    public static void Init(StoriesSetting setting)
    {
        // Cleared first, so that entries gone from the new table are not still found.
        _cardStoriesDict.Clear();
        foreach (var story in setting.CardStories)
            _cardStoriesDict[story.Key] = story;
        _storiesDict.Clear();
        foreach (var story in setting.Stories)
            _storiesDict[story.Key] = story;
    }

    public static Story? GetStory(string? key) => string.IsNullOrEmpty(key) ? null : _storiesDict.GetValueOrDefault(key);

    public static CardStory? GetCardStory(string? key) => string.IsNullOrEmpty(key) ? null : _cardStoriesDict.GetValueOrDefault(key);

    public static IEnumerable<CardStory> GetCardStories() => _cardStoriesDict.Values;

    public Story[] GetStories() => Stories;

    /// <summary>
    /// The single &amp; reads both files even when the first fails; the result is true only if both
    /// succeed.
    /// </summary>
    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".csv", LoadStoriesPlayFromCsv) & SettingsHelper.ReadFile(path + ".Cards.csv", LoadCardStoriesFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading StoriesSetting");
        // The downloads run one after the other, scenes first.
        yield return LoadStories(Url, LoadStoriesPlayFromCsv);
        yield return LoadStories(CardsStoriesUrl, LoadCardStoriesFromCsv);
        Log.Message("Finish load StoriesSetting");
    }

    /// <summary>
    /// The parsing happens inside the log call, as its message is put together, so taking out the
    /// log line would also take out the load.
    /// </summary>
    public static IEnumerator LoadStories(string? url, Func<string, bool> callback) =>
        SettingsHelper.Download(url, text => Log.Message("reading csv from " + url + " success: " + callback(text)), "url is empty");

    public bool LoadStoriesPlayFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, StoryColumns) is not { } table)
            return false;

        // A row short of its cells is logged and skipped; a story's own row takes its lines with it, lest they join the
        // story above.
        var stories = new List<Story>();
        var refused = false;
        // With no minimum, short rows reach the check below, which has to see whether they carried
        // a key.
        foreach (var row in table.Rows(minCells: 0))
        {
            if (!row.Require(StoryColumns))
            {
                // A short row with a key also shuts out the keyless rows after it, until the next
                // good story. A short row without a key loses only itself. With A complete, B
                // short and then a keyless row, that last row is dropped and does not become a
                // frame of A.
                refused |= row[0] != "";
                continue;
            }
            if (row[0] != "")
            {
                // This row goes on to the code below as well, so it supplies the story's first
                // frame.
                stories.Add(new Story { Key = row[0], Category = row[9], ReturnLabelKey = row[10] == "" ? DefaultReturnButtonKey : row[10] });
                refused = false;
            }
            else if (stories.Count == 0 || refused)
            {
                continue;
            }

            // One unreadable point refuses the whole table and leaves Stories as it was. Empty
            // cells are fine: they give the default size and a zero offset.
            if (ReadVector(row[4], DefaultPictureSize) is not { } size || ReadVector(row[8], Vector2.Zero) is not { } offset)
                return Refused(row);
            stories[^1].Items.Add(new StoryItem
            {
                TitleKey = row[1],
                Background = row[2],
                Picture = row[3],
                PictureSize = size,
                TextKey = row[5],
                Side = row.Enum(6, PictureSide.None),
                Voice = row[7],
                Offset = offset,
                EnterEffect = row[11],
                ExitEffect = row[12],
            });
        }

        Stories = [.. stories];
        return true;
    }

    public bool LoadCardStoriesFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, CardStoryColumns) is not { } table)
            return false;

        // A row short of its cells is logged and skipped; a story's own row takes its conditions with it, lest they
        // bind the story above.
        var stories = new List<CardStory>();
        var refused = false;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (row[0] != "")
            {
                // A story's own row needs all five cells, while a keyless row needs three, since
                // only its condition in the third is read.
                if (!row.Require(CardStoryColumns))
                {
                    refused = true;
                    continue;
                }
                // Read before the story is added; a bad offset refuses the whole table, and
                // CardStories keeps its earlier content.
                if (ReadVector(row[4], Vector2.Zero) is not { } offset)
                    return Refused(row);
                stories.Add(new CardStory { Key = row[0], CardKey = row[1], Art = row[3], Offset = offset });
                refused = false;
            }
            else if (!row.Require(3) || stories.Count == 0 || refused)
            {
                continue;
            }

            // Runs for the story's own row too, so its third cell is the first condition, even
            // when empty.
            stories[^1].Conditions.Add(row[2]);
        }

        CardStories = [.. stories];
        return true;
    }

    /// <summary>
    /// "x,y" in invariant numbers, so that one table reads the same on every device. Empty or without a comma gives the
    /// default; numbers that do not read give null.
    /// </summary>
    public static Vector2? ReadVector(string cell, Vector2 defaultValue)
    {
        // "1920,1080" gives that point, "" and "5" give the default, and "5,abc" gives null. Parts
        // after the second are ignored, so "1,2,3" reads as 1 and 2.
        var parts = cell.Split(',');
        if (parts.Length < 2)
            return defaultValue;
        const NumberStyles style = NumberStyles.Float;
        return float.TryParse(parts[0], style, CultureInfo.InvariantCulture, out var x) && float.TryParse(parts[1], style, CultureInfo.InvariantCulture, out var y)
            ? new Vector2(x, y)
            : null;
    }

    /// <summary>
    /// Returns false in every case, so a parser can log the row and give up in one statement.
    /// </summary>
    private static bool Refused(CsvRow row)
    {
        Log.Error($"Wrong format!!! a point at line {row.Line} is not \"x,y\"");
        return false;
    }
}
