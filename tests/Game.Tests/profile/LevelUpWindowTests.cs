/*
 * Drives the main menu through gained experience and checks that each level reached gets its own
 * window, opened after the one before it is closed. The constructor installs a small level table,
 * then the tests open a player, start the main scene and let frames run. Windows are found through
 * LevelUpWindowHelper on the Hud and closed by clicking their button.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Profile;

/// <summary>The main menu's pop-up queue raising the player's level one window at a time.</summary>
public sealed class LevelUpWindowTests : MetaTest
{
    /// <summary>
    /// Level 2 brings 50 SoftCurrency and lifts the card limit from 3 to 5; level 3 brings no
    /// reward and keeps the limit, so its window hides both panels.
    /// </summary>
    private const string Levels = "Level,MaxExp,Reward,Coef,MaxCard,Opens,Desc,Image\n1,100,,,3,,,\n2,120,SoftCurrency,50,5,,,\n3,150,,,5,,,\n";

    public LevelUpWindowTests()
    {
        var setting = new PlayerProgressSetting();
        Assert.True(setting.LoadPlayerLevelsFromCsv(Levels));
        PlayerProgressSetting.Init(setting);
    }

    private LevelUpWindow? Window() => LevelUpWindowHelper.GetLevelUp(Hud);

    [Fact]
    public void Experience_for_two_levels_opens_two_windows_in_turn_each_with_what_its_level_brought()
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        // Enough for two levels: 250 less 100 and less 120 leaves the 30 checked at the end.
        profile.Resources[PlayerResourceType.Exp] = 250;

        RunUntil(() => Window() is not null, 2);
        var first = Window()!;
        Assert.Equal("2", first.LevelLabel.Text);
        Assert.True(first.CardLevelPanel.Active);
        Assert.True(first.RewardPanel.Active);
        // The reward is already in the wallet while the window is open, not after it is closed.
        Assert.Equal(coins + 50, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.True(Hud.IsBusy);
        RunSeconds(0.5f);
        // The second level is already affordable, yet it has to wait until this window is closed.
        Assert.Same(first, Window());

        Click(first.CloseButton.CanvasRect.Center);
        RunUntil(() => Window() is { } next && next != first, 2);
        var second = Window()!;
        Assert.Equal(("3", false, false), (second.LevelLabel.Text, second.CardLevelPanel.Active, second.RewardPanel.Active));
        Assert.Equal(30, profile.Progress.Exp);

        Click(second.CloseButton.CanvasRect.Center);
        RunSeconds(0.5f);
        Assert.Null(Window());
        Assert.False(Hud.IsBusy);
        Assert.Equal(3, profile.Progress.Level);
    }

    [Fact]
    public void Without_the_experience_no_window_opens()
    {
        OpenNewPlayer();
        StartMainScene();

        Assert.Null(LevelUpWindowHelper.ShowLevelUp(Hud, Metagame));
        RunSeconds(0.5f);
        Assert.Null(Window());
    }
}
