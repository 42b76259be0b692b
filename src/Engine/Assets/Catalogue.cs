namespace RirazOvuviru.Engine;

/// <summary>Loads assets by key and shares each among its handles until the last of them is released.</summary>
public static class Catalogue
{
    private static readonly Dictionary<(string Key, Type Type), Entry> Entries = [];

    private static readonly List<(int Frame, Action Callback)> Waiting = [];

    static Catalogue() => ProcessState.OnReset(() =>
    {
        Entries.Clear();
        Waiting.Clear();
    });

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

    internal static void Await(int frame, Action callback) => Waiting.Add((frame, callback));

    /// <summary>Tells the waiting callers of the loads that are done.</summary>
    internal static void FinishLoads()
    {
        var done = Waiting.FindAll(waiting => waiting.Frame <= GameTime.Frame);
        Waiting.RemoveAll(waiting => waiting.Frame <= GameTime.Frame);
        foreach (var (_, callback) in done)
            Guard.Run(callback);
    }

    private sealed record Entry(object? Asset, int ReadyFrame)
    {
        public int Handles { get; set; }
    }
}
