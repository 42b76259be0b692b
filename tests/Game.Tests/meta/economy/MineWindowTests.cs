/*
 * Opens the mine window from the city twice, with frames run after each tap and press so that the
 * interface can follow. The first visit finds nothing to collect yet. The second comes two hours
 * later on the test clock, and collecting there closes the window, shows the loot and pays the
 * wallet.
 */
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
        // Leading zeros and colons are cut first, so a text such as 02:00:01 is read as 2:00:01.
        Assert.StartsWith("2", window.TimerText.TrimStart('0', ':'));
        Assert.NotEmpty(window.Rewards.Views);
        // Read just before the press, so that the difference below holds the collected coins
        // alone.
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        Press(window.CollectButton);
        RunFrames(3);

        Assert.Null(MineWindowHelper.GetMine(Hud));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        // A quarter of the period, and the few seconds of frames since, is a quarter of its coins.
        Assert.InRange(profile.Resources[PlayerResourceType.SoftCurrency] - coins, 100, 102);
    }
}
