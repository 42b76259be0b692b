namespace RirazOvuviru;

/// <summary>
/// The main menu's side of the scene changes: the scene changer's loading cover in front of it, and its one slot beside
/// the main scene that holds the chapter's scene, the city or the chest room. The slot is the scene changer's own, so
/// the way into a battle empties the same slot that the map filled.
/// </summary>
public static class MetaScenes
{
    /// <summary>The scene changer's loading cover, while it is up.</summary>
    public static LoadingScreen? Loading => SceneAssistant.Instance?.Loading;

    /// <summary>The chapter scene loaded now, or null.</summary>
    public static Scene? Chapter => SceneAssistant.GetChapterScenName() is { } name ? Get(name) : null;

    public static bool IsLoaded(string name) => Scenes.Loaded.Any(scene => scene.Key == name && scene.IsLoaded);

    public static Scene? Get(string name) => Scenes.Loaded.FirstOrDefault(scene => scene.Key == name && scene.IsLoaded);

    /// <summary>Puts the scene changer's loading cover up, making one when none is up.</summary>
    public static IEnumerator ShowLoadingScreen() => SceneAssistant.ShowLoadingScreen();

    /// <summary>Takes the scene changer's loading cover down, as the first screen does once it is ready.</summary>
    public static IEnumerator HideLoadingScreen() => SceneAssistant.HideLoadingScreen();

    /// <summary>Unloads the chapter scene there was and loads this one beside the main scene.</summary>
    public static IEnumerator LoadingChapter(string name) => SceneAssistant.LoadingChapter(name);

    /// <summary>Unloads the chapter scene, if one is loaded.</summary>
    public static IEnumerator UnloadingChapter() => SceneAssistant.UnloadingChapter();
}
