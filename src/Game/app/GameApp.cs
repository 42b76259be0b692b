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

    /// <summary>Installs the game and refuses a scene that it does not have, so that a host can ask before it opens a window.</summary>
    /// <exception cref="UnknownSceneException">No scene has that name.</exception>
    public static void RefuseUnknownScene(string scene)
    {
        Install();
        if (!Scenes.IsRegistered(scene))
            throw new UnknownSceneException($"No scene '{scene}'. The scenes: {string.Join(", ", TestScenes.Listed.Select(listed => listed.Name))}.");
    }

    /// <summary>What a host may start at once, before the engine and the window, to have it done by the time it is needed.</summary>
    public static void Prepare()
    {
        InitManager.PrepareJson();
        InitManager.PreparesAhead = true;
        TitleLandscape.Prepare();
    }

    /// <exception cref="UnknownSceneException">No scene has that name.</exception>
    public static void Launch(string scene = FirstScene)
    {
        RefuseUnknownScene(scene);
        // Players start at the front door; a run started straight into another scene is a developer's.
        if (scene != FirstScene)
            DebugHotKey.Install();
        Scenes.Load(scene);
    }
}

/// <summary>A start asked for a scene that the game does not have. The message is one line and lists the scenes.</summary>
public sealed class UnknownSceneException(string message) : Exception(message);
