using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class MineWindowTests : CityTest
{
    [Fact]
    public void The_mine_shows_what_it_has_dug_and_collects_early_once_an_hour_is_mined()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        var city = StartInCity();
        var mine = profile.Mines.GetMine(CityWindow.MineKey)!;
        Assert.True(mine.Status.Is(MineStatus.Active));

        city.OnBuildingTap(CityBuildingKey.Mine);
        RunFrames(2);
        var window = MineWindowHelper.GetMine(Hud)!;
        Assert.False(window.CollectButton.Interactable);
        window.Close();
        RunFrames(2);

        Clock.Advance(TimeSpan.FromHours(2));
        profile.UpVersion();
        RunFrames(2);
        city.OnBuildingTap(CityBuildingKey.Mine);
        RunFrames(25);
        window = MineWindowHelper.GetMine(Hud)!;
        Assert.True(window.CollectButton.Interactable);
        Assert.StartsWith("2", window.TimerText.TrimStart('0', ':'));
        Assert.NotEmpty(window.Rewards.Views);
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        Press(window.CollectButton);
        RunFrames(3);

        Assert.Null(MineWindowHelper.GetMine(Hud));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        // A quarter of the period, and the few seconds of frames since, is a quarter of its coins.
        Assert.InRange(profile.Resources[PlayerResourceType.SoftCurrency] - coins, 100, 102);
    }
}

public sealed class PlayerLevelViewTests : CityTest
{
    [Fact]
    public void The_top_bar_shows_the_players_level_and_follows_the_experience()
    {
        var profile = OpenCityPlayer("Level1_1");
        StartInCity();
        var view = ResourcesWindowHelper.GetResourcesWindow(Hud)!.PlayerLevel;
        RunFrames();
        Assert.Equal("lvl. " + profile.Progress.Level, view.LevelText);

        var exp = profile.Progress.Exp;
        profile.Resources[PlayerResourceType.Exp] = exp + 3;
        RunFrames();

        Assert.Equal(exp + 3, profile.Progress.Exp);
        Assert.Equal($"{exp + 3}/{profile.Progress.MaxExp}", view.ProgressText);
        Assert.Equal(profile.Progress.Exp / (float)profile.Progress.MaxExp, view.Fill, 3);
    }
}
