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
        ReachMap(stage);
        stage.Save(Name);

        foreach (var key in new[] { "Level1_1", "Level1_2", "Level1_3" })
            profile.Map.WinLevel(new GameResult { LevelKey = key, IsVictory = true, StartLives = 20, Lives = 20 });
        Scenes.Load(MetagameManager.SceneName);
        ReachMap(stage);
        stage.Save(Name + "-progress");
    }

    /// <summary>
    /// Waits for the map, closing on the way the pop-ups that the wins bring (the level-up, a chest's loot), as the player
    /// would; the map is ready only once they are gone.
    /// </summary>
    private static void ReachMap(Stage stage)
    {
        stage.RunFrames(2);
        stage.RunUntil(() =>
        {
            var hud = Scenes.FindComponent<MetagameManager>()?.HUD;
            LevelUpWindowHelper.GetLevelUp(hud)?.Close();
            LootWindowHelper.GetLoot(hud)?.Close();
            return ChapterWindowHelper.GetChapter(hud) is { IsReady: true };
        });
        stage.RunSeconds(1);
    }
}
