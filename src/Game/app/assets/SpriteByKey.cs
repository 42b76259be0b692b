namespace RirazOvuviru;

/// <summary>Sprites by key, with one for every key that has none. The first record of a key wins.</summary>
public sealed class SpriteByKey(IReadOnlyList<SpriteByKey.Record> data, SpriteByKey.Record defaultData)
{
    public sealed record Record(string Key, Sprite? Data);

    /// <summary>A record found by key answers its sprite even when it has none.</summary>
    public Sprite? GetData(string? key) => (data.FirstOrDefault(record => record.Key == key) ?? defaultData).Data;
}
