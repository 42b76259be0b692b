using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// The briefing over chapter one's map: the second level as a new player meets it, the first after a two-star win,
/// and a card opened from it.
/// </summary>
public sealed class BriefingShot : IShot
{
    public string Name => "briefing";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        profile.Map.WinLevel(new GameResult { LevelKey = "Level1_1", IsVictory = true, StartLives = 20, Lives = 12 });
        var manager = OpenMap(stage);

        var briefing = LevelBriefingWindowHelper.ShowLevelBriefing(manager.HUD, manager, "Level1_2")!;
        Settle(stage);
        stage.Save(Name);
        briefing.Close();

        LevelBriefingWindowHelper.ShowLevelBriefing(manager.HUD, manager, "Level1_1");
        Settle(stage);
        stage.Save(Name + "-stars");

        CardInfoWindowHelper.ShowCardInfo(manager.HUD, profile.Collection.First(card => card.Key == "TowerSentry"));
        Settle(stage);
        stage.Save("card-info");
    }

    /// <summary>Windows ease in on the real clock, which the stage does not move.</summary>
    public static void Settle(Stage stage)
    {
        stage.RunSeconds(0.5f);
        Thread.Sleep(TimeSpan.FromSeconds(Theme.AppearSeconds * 1.5));
        stage.RunFrames(2);
    }

    public static MetagameManager OpenMap(Stage stage)
    {
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(Scenes.FindComponent<MetagameManager>()?.HUD) is { IsReady: true });
        stage.RunSeconds(0.5f);
        return Scenes.FindComponent<MetagameManager>()!;
    }
}

/// <summary>A card's numbers before and after its next level.</summary>
public sealed class CardUpdateShot : IShot
{
    public string Name => "card-update";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        // The start-up reads the fuse table, from which a level's numbers grow.
        FuseCoefs.Init(Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath)!);
        var manager = BriefingShot.OpenMap(stage);
        var frost = profile.Collection.First(card => card.Key == "TowerFrost");
        CardUpdateInfoWindowHelper.ShowLevelUpSuggestion(manager.HUD, frost, CardUpdateInfoWindow.LevelUp, null);
        BriefingShot.Settle(stage);
        stage.Save(Name);
    }
}
