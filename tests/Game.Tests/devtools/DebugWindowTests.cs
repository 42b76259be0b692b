/*
 * Checks the developer window: how it opens, its categories, and its buttons, toggles, number
 * field and hot keys. Open goes through DebugWindowHelper.Open, the one entry point here that
 * yields a window. Tests then register actions with AddAction, run frames so that the controls
 * exist, and click them by names built as category, underscore, action. Only the chosen category's
 * buttons are active, so its tab has to be clicked first.
 */
namespace RirazOvuviru.Tests;

public sealed class DebugWindowTests : WindowsTest
{
    private DebugWindow Open()
    {
        var window = DebugWindowHelper.Open(Windows)!;
        // Frames pass before the window is handed over, so that its parts can be found.
        RunFrames(2);
        return window;
    }

    [Fact]
    public void The_game_entry_points_open_nothing_and_the_developer_opener_shows_the_global_cheats()
    {
        Assert.Null(DebugWindowHelper.DefaultShowDebug(Windows));
        Assert.Null(DebugWindowHelper.ShowDebug(Windows, (MetagameManager?)null));
        Assert.Null(DebugWindowHelper.GetDebug(Windows));

        var window = Open();
        Assert.Same(window, DebugWindowHelper.GetDebug(Windows));
        Assert.Equal(DebugWindow.Global, window.CurrentCategory);
        Assert.Equal(
            ["Global_Reset pvp", "Global_Add user pvp points", "Global_Clear player prefs", "Global_Set endls tower"],
            window.RectTransform.Tree().OfType<Button>().Where(button => button.Name.StartsWith("Global_", StringComparison.Ordinal)).Select(button => button.Name));
    }

    [Fact]
    public void Clicking_an_action_runs_it_and_the_later_of_two_same_names_wins()
    {
        var window = Open();
        var runs = new List<string>();
        window.AddAction("Cheats", "Gold", () => runs.Add("first"));
        window.AddAction("Cheats", "Gold", () => runs.Add("second"));
        RunFrames();
        Click(Part<Toggle>(window, "Cheats"));
        RunFrames();
        var buttons = window.RectTransform.Tree().OfType<Button>().Where(button => button.Name == "Cheats_Gold").ToList();
        // Both buttons are built, but a click looks its action up by name, and the second
        // registration has replaced the first under that name.
        Assert.Equal(2, buttons.Count);
        Click(buttons[0]);
        Click(buttons[1]);
        Assert.Equal(["second", "second"], runs);

        Prefs.SetInt("Something", 1);
        // The Cheats tab is open at this point, so the view has to return to Global before its
        // button can be clicked.
        Click(Part<Toggle>(window, DebugWindow.Global));
        Click(Part<Button>(window, "Global_Clear player prefs"));
        Assert.False(Prefs.HasKey("Something"));
    }

    [Fact]
    public void A_grouped_toggle_updates_every_toggle_of_its_group()
    {
        var window = Open();
        var chosen = "A";
        foreach (var name in new[] { "A", "B" })
            window.AddAction("Speed", name, _ => chosen = name, _ => chosen == name, "speed");
        RunFrames();
        Click(Part<Toggle>(window, "Speed"));
        RunFrames();
        Assert.True(Part<Toggle>(window, "Speed_A").IsOn);

        Click(Part<Toggle>(window, "Speed_B"));
        // Clicking B makes the whole group ask its delegates again, so A goes off without being
        // clicked.
        Assert.Equal(("B", true, false), (chosen, Part<Toggle>(window, "Speed_B").IsOn, Part<Toggle>(window, "Speed_A").IsOn));
    }

    [Fact]
    public void Closing_the_open_tab_hides_the_category_and_reopening_the_open_one_changes_nothing()
    {
        var window = Open();
        var tab = Part<Toggle>(window, DebugWindow.Global);
        // Reporting the tab that is already on must not close it; only the click below, which
        // turns it off, does.
        window.OnCategoryValueChanged(tab);
        Assert.Equal(DebugWindow.Global, window.CurrentCategory);

        Click(tab);
        Assert.Null(window.CurrentCategory);
        // Hidden buttons may remain in the tree, so the check is on activity and not on presence.
        Assert.DoesNotContain(window.RectTransform.Tree().OfType<Button>(), button => button.Name.StartsWith("Global_", StringComparison.Ordinal) && button.IsActiveInScene);
    }

    [Fact]
    public void The_number_keeps_its_value_on_text_that_is_no_number_and_feeds_the_endless_tower()
    {
        // The button writes into the player's profile, so one has to exist first.
        TestScenes.EnsureProfile();
        var window = Open();
        window.OnCountFieldEndEdit("12");
        window.OnCountFieldEndEdit("twelve");
        // Text that does not parse leaves 12 in place, and the field shows it again.
        Assert.Equal((12, "12"), (DebugWindowContext.CountValue, window.CountText));

        Click(Part<Button>(window, "Global_Set endls tower"));
        Assert.Equal(12, Core.PlayerProfile!.DynamicVariables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 0));
    }

    [Fact]
    public void A_hot_key_runs_its_actions_while_the_window_is_open()
    {
        var window = Open();
        var runs = 0;
        window.AddAction("Keys", "Pause", () => runs++, Key.Space);
        Press(Key.Space);
        window.Close();
        // This second press comes after closing and must not count.
        Press(Key.Space);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_frame_rate_is_real_frames_per_second_whatever_the_time_scale()
    {
        var label = new Label();
        Scenes.Spawn(label).AddComponent(new FpsView(label));
        GameTime.Scale = 2;
        RunSeconds(1.1f);
        // Measured in scaled time the same frames would read 30.00, since each real second counts
        // as two.
        Assert.Equal("60.00 FPS", label.Text);
        // The scale is global, so it is put back for whatever runs next.
        GameTime.Scale = 1;
    }
}
