namespace RirazOvuviru;

public static class CollectionWindowHelper
{
    /// <param name="category">The page to open on: "Towers", "Magic" or "Storage"; empty for the towers.</param>
    public static CollectionWindow? ShowCollection(UIWindowsManager? manager, MetagameManager? metagame, string? category = null) =>
        WindowHelper.Show<CollectionWindow>(manager, new CollectionWindowContext(metagame, category));

    public static CollectionWindow? GetCollection(UIWindowsManager? manager) =>
        WindowHelper.Get<CollectionWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Collection);
}
