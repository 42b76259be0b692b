/*
 * Drives the settings window with clicks and key presses and checks what reaches the audio
 * volumes, Prefs, the screen mode and the quality profile. The constructor starts the options and
 * the audio before a test body runs, and the tests then get their window from Open. Controls are
 * looked up by name or by the localised text of a label beside them, so renaming either breaks the
 * lookup.
 */
namespace RirazOvuviru.Tests;

public sealed class SettingWindowTests : WindowsTest
{
    private readonly AudioManager _audio;

    public SettingWindowTests()
    {
        ApplicationOptions.Start();
        // The chained assignment makes the static Audio.Manager and _audio the same component.
        // Init is a routine that this component hosts, so it moves on only while RunUntil runs
        // frames.
        _audio = Audio.Manager = Scenes.Spawn(new SceneObject("Audio")).AddComponent(new AudioManager());
        var init = _audio.StartRoutine(_audio.Init());
        RunUntil(() => init.IsDone);
    }

    private SettingWindow Open()
    {
        var window = SettingWindowHelper.ShowSetting(Windows)!;
        RunFrames(2);
        return window;
    }

    [Fact]
    public void A_slider_sets_its_volume_and_closing_keeps_it()
    {
        var window = Open();
        var slider = Part<Slider>(window, SettingWindow.MusicVolume);
        // Clicks a quarter of the way along the slider: with a left edge at 100 and a width of
        // 200, that is x = 150. Volumes are then compared after rounding to one decimal place.
        Click(new Vector2(slider.CanvasRect.Min.X + slider.CanvasRect.Size.X * 0.25f, slider.CanvasRect.Center.Y));
        Assert.Equal(0.25f, Audio.GetVolume(SettingWindow.MusicVolume), 1);
        // The new volume is heard at once but is not stored yet; it reaches Prefs only when Escape
        // closes the window.
        Assert.False(Prefs.HasKey(SettingWindow.MusicVolume));

        Press(Key.Escape);
        Assert.False(window.Shown);
        Assert.Equal(0.25f, Prefs.GetFloat(SettingWindow.MusicVolume), 1);
    }

    [Fact]
    public void The_quality_arrows_step_round_the_profiles_and_name_them()
    {
        var window = Open();
        var options = Core.Options!;
        var first = options.QualityProfile;
        Click(Part<Button>(window, "Next"));
        // Next is expected to land on index 0, which holds when the starting profile is the last
        // in the list. Previous then wraps back to it.
        Assert.Same(options.QualityProfiles[0], options.QualityProfile);
        Click(Part<Button>(window, "Previous"));
        Assert.Same(first, options.QualityProfile);
        Assert.Contains(window.RectTransform.Tree().OfType<Label>(), label => label.Text == Localization.Localize(first!.Name));
    }

    [Fact]
    public void The_display_button_switches_to_full_screen_and_offers_the_window_back()
    {
        var window = Open();
        Click(Part<Button>(window, "UI/Settings/FullScreen"));
        RunFrames();
        Assert.True(Screen.FullScreen);
        // The two buttons take turns: once full screen is on, only the one leading back to the
        // window stays active.
        Assert.True(Part<Button>(window, "UI/Settings/Window").Active);
        Assert.False(Part<Button>(window, "UI/Settings/FullScreen").Active);
    }

    [Fact]
    public void Mute_all_silences_and_the_backdrop_closes()
    {
        var window = Open();
        // Several toggles are named "Sound", so the right one is known by the mute label among its
        // siblings.
        Click(window.RectTransform.Tree().OfType<Toggle>().First(toggle => toggle.Name == "Sound" && toggle.Parent?.Parent is not null
            && toggle.Parent.Children.OfType<Label>().Any(label => label.Text == Localization.Localize("UI/Settings/Mute"))));
        Assert.True(MuteSetting.IsMute);
        Click(new Vector2(20, 700));
        Assert.False(window.Shown);
    }

    [Fact]
    public void While_all_is_muted_the_music_and_sound_switches_stand_greyed_and_do_not_switch()
    {
        var window = Open();
        // Three toggles carry this name: mute all and two channels. Single throws unless exactly
        // one has the mute label beside it.
        var toggles = window.RectTransform.Tree().OfType<CustomToggle>().Where(toggle => toggle.Name == "Sound").ToList();
        var muteAll = toggles.Single(toggle => toggle.Parent!.Children.OfType<Label>().Any(label => label.Text == Localization.Localize("UI/Settings/Mute")));
        var channels = toggles.Where(toggle => toggle != muteAll).ToList();
        Assert.Equal(2, channels.Count);
        Assert.All(channels, channel => Assert.Equal(0, UiMaterial.Of(channel).GetFloat("_Grey")));

        Click(muteAll);
        RunFrames();
        Assert.All(channels, channel => Assert.False(channel.Interactable));
        Assert.All(channels, channel => Assert.True(UiMaterial.Of(channel).GetFloat("_Grey") > 0.5f));
        // Read after muting, so the click on the greyed switch is compared with the muted state
        // and must change nothing.
        var music = Audio.GetVolume(SettingWindow.MusicVolume);
        Click(channels[0]);
        Assert.False(channels[0].IsOn);
        Assert.Equal(music, Audio.GetVolume(SettingWindow.MusicVolume));

        Click(muteAll);
        RunFrames();
        Assert.All(channels, channel => Assert.True(channel.Interactable));
        Assert.All(channels, channel => Assert.Equal(0, UiMaterial.Of(channel).GetFloat("_Grey")));
    }
}
