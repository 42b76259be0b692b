/*
 * Opens the town for a player at level 6 and goes through its panels and buildings one by one,
 * saving a picture of each. Short dialogs go through Open, which closes them again; the league and
 * the trader are closed by their own BackOrClose, and the tower comes last and stays open. Each
 * window must be gone before the next is opened, or it would show in the later pictures.
 */
namespace RirazOvuviru.Dev;

/// <summary>The town for a player who has finished chapter one, and the windows that its side panels and buildings open.</summary>
public sealed class CityShot : IShot
{
    private static readonly string[] ChapterOne = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    public string Name => "city";

    public void Take(Stage stage)
    {
        var profile = CityPlayer.Open(6, ChapterOne);
        // Registered before the town starts, so the event panel finds its key when the town is
        // built.
        profile.Registry.Add(GameEventPanel.UnlockKey, true);
        var city = CityPlayer.StartInCity(stage);
        stage.Save(Name);

        city.OnBuildingTap(CityBuildingKey.Arena);
        stage.RunSeconds(0.5f);
        stage.Save(Name + "-coming-soon");
        MessageWindowHelper.GetMessage(CityPlayer.Hud)?.Close();

        Open(stage, () => city.ChallengeSidePanel.OnChallengeViewClick(), "challenge");
        Open(stage, () => city.OnBuildingTap(CityBuildingKey.Heroes), "hero");
        // Progress is set before the dialog opens, so the picture shows a streak already two steps
        // along.
        if (city.RetentionChallengeSidePanel.Challenge is RetentionChallenge streak)
            streak.RetentionState.Progress = 2;
        Open(stage, () => city.RetentionChallengeSidePanel.OnChallengeViewClick(), "streak");
        // With no event views the click is skipped, and the picture shows only the town.
        Open(stage, () => (city.GameEventPanel.Views is [var first, ..] ? first : null)?.OnClick(), "event");
        // Five additions of 40 give the player 200 points before the league table opens.
        for (var i = 0; i < 5; i++)
            profile.PvpManager.AddUserScore(LocalPvpManager.PlayerName, 40);
        city.OnPvpLeaderboardButtonClick();
        stage.RunSeconds(1);
        stage.Save(Name + "-league");
        PvpLeaderboardWindowHelper.GetPvpLeaderboard(CityPlayer.Hud)?.BackOrClose();

        city.OnBuildingTap(CityBuildingKey.Trader);
        stage.RunSeconds(1);
        stage.Save(Name + "-trader");
        if (ShopWindowHelper.GetShop(CityPlayer.Hud) is { } trader)
        {
            // The trader is pictured twice, first on the page it opens with and then on the daily
            // one.
            trader.ShowPage(ShopWindow.DailyCategory);
            stage.RunSeconds(0.6f);
            stage.Save(Name + "-trader-daily");
            trader.BackOrClose();
            stage.RunFrames(2);
        }

        city.OnBuildingTap(CityBuildingKey.Tower);
        // The tower is waited for by its IsReady flag, not by a fixed time.
        stage.RunUntil(() => TowerLevelWindowHelper.GetEndlessTower(CityPlayer.Hud) is { IsReady: true });
        stage.RunSeconds(1);
        stage.Save("tower");
    }

    /// <summary>Opens a dialog over the town, photographs it and closes it again.</summary>
    private void Open(Stage stage, Action open, string name)
    {
        open();
        stage.RunSeconds(0.8f);
        stage.Save(Name + "-" + name);
        var modal = CityPlayer.Hud?.GetLayer(UIWindowsLayerType.Modal);
        // Closing one modal may bring up another, so this repeats until the layer has no current
        // window.
        while (modal?.Current is { } window)
            window.Close();
        stage.RunFrames(2);
    }
}
