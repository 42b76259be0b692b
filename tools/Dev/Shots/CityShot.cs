using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The town as a player who has finished chapter one and passed the city's tutorial first sees it.</summary>
public sealed class CityShot : IShot
{
    public string Name => "city";

    public void Take(Stage stage)
    {
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        var profile = NewPlayer.Open();
        foreach (var key in new[] { "Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6" })
            profile.Map.WinLevel(new GameResult { LevelKey = key, IsVictory = true, StartLives = 20, Lives = 20 });
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        // The start-up gives the player a mailbox, which the town's pop-ups read.
        profile.MailManager ??= new MailManager(profile.Data, () => Core.ActiveWindowsManager, []);
        profile.Registry.Add(CityTestScene.CityTutorial, true);
        profile.ConditionsManager.ResetConditions(true);
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => CityWindowHelper.GetCity(Scenes.FindComponent<MetagameManager>()?.HUD) is { IsReady: true });
        stage.RunSeconds(1.5f);
        stage.Save(Name);
    }
}
