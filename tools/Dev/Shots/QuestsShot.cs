using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The quests window on its daily page, for a player some way into chapter one, opened from the town.</summary>
public sealed class QuestsShot : IShot
{
    public string Name => "quests";

    public void Take(Stage stage)
    {
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        var profile = NewPlayer.Open();
        foreach (var key in new[] { "Level1_1", "Level1_2", "Level1_3" })
            profile.Map.WinLevel(new GameResult { LevelKey = key, IsVictory = true, StartLives = 20, Lives = 20 });
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        profile.MailManager ??= new MailManager(profile.Data, () => Core.ActiveWindowsManager, []);
        profile.Registry.Add(CityTestScene.CityTutorial, true);
        profile.ConditionsManager.ResetConditions(true);
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        var hud = () => Scenes.FindComponent<MetagameManager>()?.HUD;
        stage.RunUntil(() => CityWindowHelper.GetCity(hud()) is { IsReady: true });
        // A few daily quests part done, one done and waiting to be claimed.
        foreach (var quest in profile.QuestManager.GetActiveQuest().Where(quest => quest.Category == QuestCategory.Daily).Take(3))
            profile.QuestManager.ProgressQuest(quest, quest.MaxProgress / 2 + 1);
        stage.RunSeconds(1);
        stage.Save("city-quest");
        CityWindowHelper.GetCity(hud())!.OnQuestsClick();
        stage.RunSeconds(1);
        stage.Save(Name);
    }
}
