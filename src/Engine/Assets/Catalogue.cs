namespace RirazOvuviru.Engine;

/// <summary>Loads assets by key and shares each among its handles until the last of them is released.</summary>
public static class Catalogue
{
    private static readonly Dictionary<(string Key, Type Type), Entry> Entries = [];

    static Catalogue() => ProcessState.OnReset(Entries.Clear);

    public static int LoadedCount => Entries.Count;

    /// <summary>The handle is done at once if the asset is already in use, and otherwise in the next frame.</summary>
    public static AssetHandle<T> Load<T>(string key) where T : class
    {
        var slot = (key, typeof(T));
        if (!Entries.TryGetValue(slot, out var entry))
            Entries[slot] = entry = new Entry(Content.Create<T>(key), GameTime.Frame + 1);
        entry.Handles++;
        return new AssetHandle<T>(key, (T?)entry.Asset, entry.ReadyFrame, () =>
        {
            if (--entry.Handles == 0)
                Entries.Remove(slot);
        });
    }

    private sealed record Entry(object? Asset, int ReadyFrame)
    {
        public int Handles { get; set; }
    }
}
