using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A player well into the game, past the city's tutorial, with the side modes' tables read, started in the town.</summary>
public static class CityPlayer
{
    public static PlayerProfile Open(int level, params string[] wonLevels)
    {
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        ChallengesSettings.Init(Content.Load<ChallengesStorage>(ChallengesStorage.DefaultPath)!);
        GameEventsSetting.Init(Content.Load<GameEventsSetting>(GameEventsSetting.DefaultPath)!);
        LocalPvpSettings.Init(Content.Load<LocalPvpStorage>(LocalPvpStorage.DefaultPath)!);
        var profile = NewPlayer.Open();
        profile.OneStageChallenge ??= new OneStageChallengeManager(profile);
        profile.RetentionChallenge ??= new RetentionChallengeManager(profile);
        profile.MailManager ??= new MailManager(profile.Data, () => Core.ActiveWindowsManager, []);
        foreach (var key in wonLevels)
            profile.Map.WinLevel(new GameResult { LevelKey = key, IsVictory = true, StartLives = 20, Lives = 20 });
        // Back from a won battle the menu would show the map; this player comes back another day.
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        profile.Registry.Add(CityTestScene.CityTutorial, true);
        // The buildings this player has opened were presented on earlier visits; these pictures are not of that.
        foreach (var row in Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!.Rows.Where(row => row.Type == TutorialType.OpenBuilding))
            profile.Registry.Add(row.Key, true);
        profile.Data.LevelIndex = level - 1;
        profile.ConditionsManager.ResetConditions(true);
        return profile;
    }

    public static UIWindowsManager? Hud => Scenes.FindComponent<MetagameManager>()?.HUD;

    public static CityWindow StartInCity(Stage stage)
    {
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => CityWindowHelper.GetCity(Hud) is { IsReady: true } && Scenes.FindComponent<MetagameManager>() is { ChapterStarting: false });
        stage.RunSeconds(1.5f);
        // The levels given at once come up as level-ups, one after another; they are not what these pictures show.
        for (var i = 0; i < 12 && Hud?.GetLayer(UIWindowsLayerType.Modal).Current is { } popup; i++)
        {
            popup.Close();
            stage.RunSeconds(0.5f);
        }

        stage.RunSeconds(1);
        return CityWindowHelper.GetCity(Hud)!;
    }
}
