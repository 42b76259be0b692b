namespace RirazOvuviru;

/// <summary>The game's front door: what a host calls once the engine has started.</summary>
public static class GameApp
{
    public const string Title = "Riraz Ovuviru";
    public const string FirstScene = "Init";

    /// <summary>Makes the game's scenes and templates known to the engine.</summary>
    public static void Install()
    {
        InitScene.Register();
        UiShowcase.Register();
        MetaGameScene.Register();
        MainMenuScene.RegisterFallback();
        LevelOpeners.ShowBriefing = (manager, metagame, levelKey) => LevelBriefingWindowHelper.ShowLevelBriefing(manager, metagame, levelKey);
    }

    public static void Launch(string scene = FirstScene)
    {
        Install();
        Scenes.Load(scene);
    }
}
