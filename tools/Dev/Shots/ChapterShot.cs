using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>Chapter one's map as a new player first sees it, and again with three levels won and a step reward to claim.</summary>
public sealed class ChapterShot : IShot
{
    public string Name => "chapter";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(Scenes.FindComponent<MetagameManager>()?.HUD) is { IsReady: true });
        stage.RunSeconds(1);
        stage.Save(Name);

        foreach (var key in new[] { "Level1_1", "Level1_2", "Level1_3" })
            profile.Map.WinLevel(new GameResult { LevelKey = key, IsVictory = true, StartLives = 20, Lives = 20 });
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(Scenes.FindComponent<MetagameManager>()?.HUD) is { IsReady: true });
        stage.RunSeconds(1);
        stage.Save(Name + "-progress");
    }
}
