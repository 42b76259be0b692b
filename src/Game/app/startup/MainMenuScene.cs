namespace RirazOvuviru;

/// <summary>
/// The scene that the start-up opens next to "Init". Until the main menu has a scene of its own, a plain one stands
/// in: the title landscape under the menu music.
/// </summary>
public static class MainMenuScene
{
    public const string Key = "MetaGame";

    /// <summary>The window templates that the start-up loaded for the main menu.</summary>
    public static GameAssetsData? GameAssetsData { get; set; }

    /// <summary>Registers the stand-in unless the main menu has registered its own scene.</summary>
    public static void RegisterFallback()
    {
        if (!Scenes.IsRegistered(Key))
            Scenes.Register(Key, () => [TitleLandscape.Build(), new SceneObject("Music").With(new MenuMusic())]);
    }

    private sealed class MenuMusic : SceneComponent
    {
        protected override void OnStart() => Audio.PlayMenuMusic();
    }
}
