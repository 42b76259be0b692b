namespace RirazOvuviru;

/// <summary>
/// The main menu's side of the scene changes: the loading cover in front of it, and the scene changer's one slot beside
/// the main scene that holds the chapter's scene, the city or the chest room. The slot is the scene changer's own, so
/// the way into a battle empties the same slot that the map filled.
/// </summary>
public static class MetaScenes
{
    /// <summary>The loading cover in front of the game, when the start-up put one up.</summary>
    public static LoadingScreen? Loading => Scenes.FindComponent<LoadingScreen>();

    /// <summary>The chapter scene loaded now, or null.</summary>
    public static Scene? Chapter => SceneAssistant.GetChapterScenName() is { } name ? Get(name) : null;

    public static bool IsLoaded(string name) => Scenes.Loaded.Any(scene => scene.Key == name && scene.IsLoaded);

    public static Scene? Get(string name) => Scenes.Loaded.FirstOrDefault(scene => scene.Key == name && scene.IsLoaded);

    public static IEnumerator ShowLoadingScreen()
    {
        if (Loading is { } loading)
        {
            loading.Owner.Active = true;
            yield return loading.Showing();
        }
    }

    public static IEnumerator HideLoadingScreen()
    {
        if (Loading is { Owner.Active: true } loading)
        {
            yield return loading.Hiding();
            loading.Owner.Active = false;
        }
    }

    /// <summary>Unloads the chapter scene there was and loads this one beside the main scene.</summary>
    public static IEnumerator LoadingChapter(string name) => SceneAssistant.LoadingChapter(name);

    /// <summary>Unloads the chapter scene, if one is loaded.</summary>
    public static IEnumerator UnloadingChapter() => SceneAssistant.UnloadingChapter();
}
