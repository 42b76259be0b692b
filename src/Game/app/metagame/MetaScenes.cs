namespace RirazOvuviru;

/// <summary>
/// The scene changes of the main menu: the loading cover, and the one slot beside the main scene that holds the
/// chapter's scene, the city or the chest room.
/// </summary>
public static class MetaScenes
{
    private static SceneHandle? _chapter;

    static MetaScenes() => ProcessState.OnReset(() => _chapter = null);

    /// <summary>The loading cover in front of the game, when the start-up put one up.</summary>
    public static LoadingScreen? Loading => Scenes.FindComponent<LoadingScreen>();

    /// <summary>The chapter scene loaded now, or null.</summary>
    public static Scene? Chapter => _chapter?.Scene is { IsLoaded: true } scene ? scene : null;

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
    public static IEnumerator LoadingChapter(string name)
    {
        if (_chapter is { Scene.IsLoaded: true } previous)
            yield return Scenes.Unload(previous);
        var handle = _chapter = Scenes.Load(name, additive: true);
        yield return handle;
    }

    /// <summary>Unloads the chapter scene, if one is loaded.</summary>
    public static IEnumerator UnloadingChapter()
    {
        if (_chapter is { Scene.IsLoaded: true } previous)
            yield return Scenes.Unload(previous);
        _chapter = null;
    }
}
