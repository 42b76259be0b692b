namespace RirazOvuviru;

/// <summary>The window templates of one scene, by window type.</summary>
public sealed class WindowPrefabsStorage(params WindowPrefab[] windowPrefabs)
{
    public WindowPrefab[] WindowPrefabs { get; } = windowPrefabs;

    /// <summary>The first entry of the type, or null.</summary>
    public WindowPrefab? this[UIWindowType windowType] => Array.Find(WindowPrefabs, prefab => prefab.Type == windowType);

    public WindowPrefab this[int index] => WindowPrefabs[index];

    /// <summary>
    /// The entry that can show the context. Menu and battle windows share some types, so the first entry of a type
    /// may belong to the other scene's window and would be shown with no context.
    /// </summary>
    public WindowPrefab? For(IUIWindowContext context) => Array.Find(WindowPrefabs, prefab => prefab.Accepts(context));
}
