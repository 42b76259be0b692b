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
        CityLandscape.Register();
        TowerLiftScene.Register();
        CityTestScene.Register();
        StoryArt.Register();
        MainMenuScene.RegisterFallback();
        LevelOpeners.ShowBriefing = (manager, metagame, levelKey) => LevelBriefingWindowHelper.ShowLevelBriefing(manager, metagame, levelKey);
        BattleScene.Register();
        BattleLoading.Install();
        ResetSceneController.Register();
        TestScenes.Register();
        Dungeon.DungeonScene.Register();
        SaveTrouble.Install();
    }

    /// <summary>What a host may start at once, before the engine and the window, to have it done by the time it is needed.</summary>
    public static void Prepare() => InitManager.PrepareJson();

    public static void Launch(string scene = FirstScene)
    {
        Install();
        if (!Scenes.IsRegistered(scene))
        {
            Log.Error("No scene " + scene);
            scene = FirstScene;
        }
        // Players start at the front door; a run started straight into another scene is a developer's.
        if (scene != FirstScene)
            DebugHotKey.Install();
        Scenes.Load(scene);
    }
}
