namespace RirazOvuviru;

/// <summary>
/// The shops and their items. The shipped tables sit beside the asset and can be refreshed at start-up; the lookups keep
/// the rows for the whole run.
/// </summary>
public class ShopSettings : IFileAsset
{
    public const string DefaultPath = "Settings/ShopSettings";
    public const string ShopsFile = DefaultPath + ".Shops.csv";
    public const string ShopItemsFile = DefaultPath + ".ShopItems.csv";

    private const int ShopColumns = 5;
    private const int ItemColumns = 18;

    private static readonly Dictionary<string, ShopSetting> _shops = [];
    private static readonly Dictionary<string, ShopItemSetting> _items = [];

    static ShopSettings() => ProcessState.OnReset(() =>
    {
        _shops.Clear();
        _items.Clear();
    });

    public string ShopsUrl = "";
    public string ShopItemsUrl = "";
    public ShopSetting[] Shops = [];
    public ShopItemSetting[] ShopItems = [];

    /// <summary>A later row of a key takes the place of an earlier one; every row keeps its own place in the table.</summary>
    public static void Init(ShopSettings storage)
    {
        _items.Clear();
        for (var index = 0; index < storage.ShopItems.Length; index++)
        {
            var item = storage.ShopItems[index];
            item.Index = index;
            _items[item.Key] = item;
        }

        _shops.Clear();
        foreach (var shop in storage.Shops)
            _shops[shop.Key] = shop;
    }

    public static ShopItemSetting? GetShopItemSetting(string? key) => string.IsNullOrEmpty(key) ? null : _items.GetValueOrDefault(key);

    public static ShopSetting? GetShopSetting(string? key) => string.IsNullOrEmpty(key) ? null : _shops.GetValueOrDefault(key);

    /// <summary>In the order in which their keys first came.</summary>
    public static IEnumerable<ShopItemSetting> GetAllShopItemSetting() => _items.Values;

    public static IEnumerable<ShopSetting> GetAllShopSettings() => _shops.Values;

    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".Shops.csv", ParseShopsCsv) & SettingsHelper.ReadFile(path + ".ShopItems.csv", ParseShopItemsCsv);

    public IEnumerator Loading()
    {
        yield return SettingsHelper.Loading("Shops", ShopsUrl, ParseShopsCsv);
        yield return SettingsHelper.Loading("Shop items", ShopItemsUrl, ParseShopItemsCsv);
    }

    /// <summary>Replaces the shops only with a whole text that has rows, since saved shops without a row are dropped at load.</summary>
    public bool ParseShopsCsv(string csvText)
    {
        if (ReadRows(csvText, ShopColumns, "shops") is not { } rows)
            return false;
        Shops = [.. rows.Select(row => new ShopSetting
        {
            Key = row[0],
            Categories = ToList(row[1]),
            ResetTimerKey = row[2],
            RandomBoxes = ToList(row[3]),
            TraderArtKey = row[4],
        })];
        return true;
    }

    /// <summary>The sixteenth column holds notes for the table's authors; nothing reads it.</summary>
    public bool ParseShopItemsCsv(string csvText)
    {
        if (ReadRows(csvText, ItemColumns, "shop items") is not { } rows)
            return false;
        ShopItems = [.. rows.Select(row => new ShopItemSetting
        {
            Key = row[0],
            Category = row[1],
            Parent = row[2],
            IsDaily = row.Bool(3),
            PurchaseCountLimit = row.Int(4),
            Product = row[5],
            AmountCoef = row.Int(6),
            DiscountPercent = row.Float(7),
            Currency = row.Enum(8, PlayerResourceType.None),
            ShopPrice = row.Int(9, -1),
            AppearanceCondition = row[10],
            IconUrl = row[11],
            Bonus = row.Int(12),
            BonusSizeType = row.Int(13),
            PrefabName = row[14],
            Unsaved = row.Bool(16),
            ShopKey = row[17],
        })];
        return true;
    }

    // A row too short to read is logged and skipped, and the rows after it still stand.
    private static List<CsvRow>? ReadRows(string csvText, int columns, string table)
    {
        if (CsvTable.Open(csvText, columns) is not { } open)
            return null;
        var rows = open.Rows().ToList();
        if (rows.Count == 0)
        {
            Log.Error($"Wrong format!!! the {table} table has no rows");
            return null;
        }
        return rows;
    }

    private static List<string>? ToList(string cell) => ParseHelper.ToStringArrayOrNull(cell, ',', true)?.ToList();
}
