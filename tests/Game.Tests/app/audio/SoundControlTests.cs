/*
 * Tests the interface controls over sound: volume slider, silence toggles and click sounds. Each
 * control is spawned as a component and given a frame to read the current state; then the toggle
 * or slider is changed and the effect is read back from Audio or Mixer. StartAudio is called where
 * a test needs a manager.
 */
namespace RirazOvuviru.Tests;

public sealed class SoundControlTests : EngineTest
{
    private readonly Toggle _silence = new();
    private readonly Slider _slider = new();

    [Fact]
    public void Before_there_is_sound_a_volume_control_shows_silence()
    {
        Spawn(new VolumeController("MusicVolume", _silence, _slider));
        RunFrames();
        // With no manager the volume reads as 0, and the toggle takes 0 to mean silence.
        Assert.Equal((0, true), (_slider.Value, _silence.IsOn));
    }

    [Fact]
    public void Silencing_a_volume_moves_its_slider_to_the_bottom_and_undoing_it_to_the_top()
    {
        StartAudio();
        Spawn(new VolumeController("MusicVolume", _silence, _slider));
        RunFrames();
        Assert.Equal(0.25f, _slider.Value, 1e-4f);
        Assert.False(_silence.IsOn);

        _silence.IsOn = true;
        Assert.Equal((0, 0), (_slider.Value, Audio.GetVolume("MusicVolume")));
        _silence.IsOn = false;
        // Undoing the silence goes to 1, not back to the 0.25 from before.
        Assert.Equal((1, 1), (_slider.Value, Audio.GetVolume("MusicVolume")));

        _slider.Value = 0;
        Assert.True(_silence.IsOn);
        // The link works both ways, as a slider at 0 switches the toggle on. None of these changes
        // has been written to the preferences.
        Assert.False(Prefs.HasKey("MusicVolume"));
    }

    [Fact]
    public void The_silence_switch_quiets_everything_at_once_and_is_kept()
    {
        StartAudio();
        var mute = new Toggle();
        Spawn(new MuteController(mute));
        RunFrames();
        Assert.False(mute.IsOn);

        mute.IsOn = true;
        Assert.Equal(0, Mixer.ListenerVolume);
        // No save is called first, so the mute must have been stored when the toggle changed.
        RestartEngine();
        var again = new Toggle();
        Spawn(new MuteController(again));
        RunFrames();
        Assert.Equal((true, 0), (again.IsOn, Mixer.ListenerVolume));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_click_sounds_only_on_a_control_that_can_be_used(bool interactable, bool heard)
    {
        var manager = StartAudio();
        var button = Scenes.Spawn(new Button { Interactable = interactable });
        button.AddComponent(new ClickSound());
        var plain = Scenes.Spawn(new Element());
        plain.AddComponent(new ClickSound());
        // The handler is called directly, so it is the click sound itself that must respect
        // Interactable.
        button.PointerClick!(new PointerEvent(Vector2.Zero));
        plain.PointerClick!(new PointerEvent(Vector2.Zero));
        // The plain element has no such state and sounds in both cases. That makes 1 with a
        // disabled button and 1 + 1 = 2 with a usable one.
        Assert.Equal(heard ? 2 : 1, manager.Owner.GetComponentsInChildren<AudioSource>().Count(source => source.IsPlaying));
    }

    private static void Spawn(SceneComponent component) => Scenes.Spawn(new SceneObject().With(component));

    /// <summary>
    /// Nothing is preloaded here, so a click must load its clip on demand.
    /// </summary>
    private AudioManager StartAudio()
    {
        var manager = Audio.Manager = Scenes.Spawn(new SceneObject()).AddComponent(new AudioManager());
        Run(manager.Init());
        return manager;
    }
}
