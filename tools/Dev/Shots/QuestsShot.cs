namespace RirazOvuviru.Dev;

/// <summary>The quests window on its daily page, for a player some way into chapter one, opened from the town.</summary>
public sealed class QuestsShot : IShot
{
    public string Name => "quests";

    public void Take(Stage stage)
    {
        var profile = CityPlayer.Open(2, "Level1_1", "Level1_2", "Level1_3");
        CityPlayer.StartInCity(stage);
        var hud = () => CityPlayer.Hud;
        // A few daily quests part done, one done and waiting to be claimed.
        foreach (var quest in profile.QuestManager.GetActiveQuest().Where(quest => quest.Category == QuestCategory.Daily).Take(3))
            profile.QuestManager.ProgressQuest(quest, quest.MaxProgress / 2 + 1);
        stage.RunSeconds(1);
        stage.Save("city-quest");
        CityWindowHelper.GetCity(hud())!.OnQuestsClick();
        stage.RunSeconds(1);
        stage.Save(Name);

        profile.Resources[PlayerResourceType.BattlePassPoint] = 120;
        var window = QuestsWindowHelper.GetQuests(hud())!;
        window.ShowPage(true, window.Pages.Single(page => page.Category == QuestCategory.BattlePass));
        stage.RunSeconds(1);
        stage.Save(Name + "-season");
    }
}
