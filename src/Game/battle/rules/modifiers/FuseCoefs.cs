namespace RirazOvuviru;

/// <summary>How health and damage grow: a row of coefficients by level for each key.</summary>
public static class FuseCoefs
{
    private static readonly Dictionary<string, int> KeyToIndex = [];
    private static readonly List<float[]> Table = [];

    static FuseCoefs() => ProcessState.OnReset(Clear);

    public static void Init(FuseCoefsSetting setting)
    {
        Clear();
        foreach (var (key, values) in setting.Table)
        {
            if (KeyToIndex.TryAdd(key, Table.Count))
                Table.Add([.. values]);
            else
                Log.Error($"The fuse coefficient '{key}' is listed twice; the first is kept");
        }
    }

    /// <returns>-1 for an unknown key.</returns>
    public static int GetIndex(string? key) => string.IsNullOrEmpty(key) ? -1 : KeyToIndex.GetValueOrDefault(key, -1);

    public static float GetValue(string? key, int level) => GetValue(GetIndex(key), level);

    /// <summary>Past its end a row goes on by its last step. 0 when there is no such row or level.</summary>
    public static float GetValue(int index, int level)
    {
        if (index < 0 || index >= Table.Count || level < 0)
            return 0;
        var row = Table[index];
        if (level < row.Length)
            return row[level];
        return row.Length < 2 ? 0 : row[^1] + (row[^1] - row[^2]) * (level - row.Length + 1);
    }

    private static void Clear()
    {
        KeyToIndex.Clear();
        Table.Clear();
    }
}
