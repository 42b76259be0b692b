namespace RirazOvuviru.Dev;

/// <summary>The level-up window, opened by the main menu's pop-up queue once a player's experience fills the bar.</summary>
public sealed class LevelUpShot : IShot
{
    public string Name => "levelup";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(Scenes.FindComponent<MetagameManager>()?.HUD) is { IsReady: true });
        profile.Resources[PlayerResourceType.Exp] = profile.Progress.MaxExp + 20;
        stage.RunUntil(() => LevelUpWindowHelper.GetLevelUp(Scenes.FindComponent<MetagameManager>()!.HUD) is not null);
        stage.RunSeconds(1);
        stage.Save(Name);
    }
}
