/*
 * Checks how the battle menu holds the battle and what its buttons ask of the session. Each test
 * opens the menu, clicks its parts, then reads the game state from the contexts and the calls from
 * Requests, where the base class only notes a restart or an exit. Hardness, tutorial flag and
 * level type are set before the menu is opened.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class BattleMenuTests : BattleWindowsTest
{
    /// <summary>
    /// Clicks aim at an element's place on the canvas, so the window gets its frames before a test
    /// looks for its buttons.
    /// </summary>
    private NovaGameSettingWindow Open()
    {
        var window = NovaGameSettingWindowHelper.ShowNovaGameSetting(HUD, Host, Contexts)!;
        RunFrames(2);
        return window;
    }

    [Fact]
    public void The_menu_holds_a_running_battle_and_lets_it_go_on_closing_but_a_paused_battle_stays_paused()
    {
        var window = Open();
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        Click(Part<Button>(window, "UI/ButtonContinue"));
        Assert.False(window.Shown);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);

        // This time the pause is there before the menu opens, so closing the menu must not undo
        // it.
        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        Open().OnMissClick();
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
    }

    [Fact]
    public void The_menu_opens_the_settings_over_the_battle_which_stays_paused_until_the_menu_closes()
    {
        var window = Open();

        Click(Part<Button>(window, "UI/Settings/Title"));
        RunFrames(2);

        var settings = SettingWindowHelper.GetSetting(HUD)!;
        Assert.True(settings.Shown);
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        settings.Close();
        RunFrames(2);
        Assert.True(window.Shown);
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
    }

    /// <summary>
    /// Of these rows only hardness -1 outside a tutorial offers Restart; 0 already withdraws it.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(-1, true, false)]
    public void Restart_is_offered_outside_hard_modes_and_tutorials(int hardness, bool tutorial, bool offered)
    {
        Profile.HardnessLevel = hardness;
        Contexts.battleSession.isTutorial = tutorial;
        var window = Open();
        Assert.Equal(offered, window.RestartButton.Interactable);
        if (!offered)
            return;
        Click(window.RestartButton);
        // The whole list is compared, so opening the menu may not add a "pause" request of its
        // own.
        Assert.Equal(["restart"], Requests);
        Assert.False(window.Shown);
    }

    [Theory]
    [InlineData(MapLevelType.EndlessTower, true)]
    [InlineData(MapLevelType.StoryNormal, false)]
    public void Leaving_asks_first_and_an_endless_tower_battle_returns_to_the_tower(MapLevelType type, bool marked)
    {
        Profile.MapLevelType = type;
        var window = Open();
        Click(Part<Button>(window, "UI/Label/Quit"));
        var dialog = MessageWindowHelper.GetMessage(HUD)!;
        // Closing the dialog with 1 turns the exit down and keeps the menu open; 0, further down,
        // confirms it.
        dialog.Close(1);
        Assert.Empty(Requests);
        Assert.True(window.Shown);
        Click(Part<Button>(window, "UI/Label/Quit"));
        MessageWindowHelper.GetMessage(HUD)!.Close(0);
        Assert.Equal(["exit"], Requests);
        Assert.Equal(marked, Prefs.HasKey(NovaGameSettingWindow.OverrideStartWindow));
    }
}
