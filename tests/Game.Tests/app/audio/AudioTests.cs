/*
 * Exercises sound from the settings table to the mixed output. Each test starts with a manager
 * that has been initialised and has preloaded its "Session" part, and the static Audio calls go
 * through it. Some tests measure what is heard with Recording, others count the sources still
 * playing under the manager. UseRows swaps the shipped table for a few lines of CSV when a test
 * needs special limits or broken rows.
 */
namespace RirazOvuviru.Tests;

public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// Nine columns, in the order the rows below must follow: in
    /// "Two,,,,,,2,,Sounds/Interface/Click" the 2 falls under Count and the path under Clip.
    /// </summary>
    private const string Header = "Key,Group,Part,Volume,Min,Max,Count,Preload,Clip\n";

    private AudioManager _manager;

    public AudioTests() => _manager = StartAudio();

    [Fact]
    public void Every_shipped_effect_is_heard_unclipped_and_has_died_away_by_its_end()
    {
        // Full volume is the worst case for clipping.
        Audio.SetVolume("SoundVolume", 1);
        foreach (var row in Shipped().AudioSettings.Where(row => row.MixerGroup?.Name == "Sound"))
        {
            var length = Content.Load<AudioClip>(row.ClipPath)!.Length;
            Assert.False(Audio.Play(row.Key).IsEmpty, row.Key);
            var peak = Recording.Of(length).Peak;
            Assert.True(peak is > 0.1f and < 0.8f, $"{row.Key} peaks at {peak}");
            // Listens for 0.2 s beyond the clip's length; a sound still louder than 0.01 there did
            // not fade out in time.
            Assert.True(Recording.Of(0.2f).Peak < 0.01f, $"{row.Key} is cut off");
            // Runs the scene past the clip as well, so one effect doesn't overlap the next.
            RunSeconds(length + 0.1f);
        }
    }

    [Theory]
    [InlineData("MenuMusic")]
    [InlineData("SessionMusic")]
    public void A_tune_lasts_over_a_minute_and_loops_without_a_gap_or_clipping(string key)
    {
        var length = Content.Load<AudioClip>(Shipped().AudioSettings.Single(row => row.Key == key).ClipPath)!.Length;
        Assert.True(length > 60);
        Audio.SetVolume("MusicVolume", 1);
        Audio.PlayMusic(key);
        // Leaves the start of the tune out of the measurement.
        RunSeconds(0.5f);
        // Goes on for two seconds past the length, so the windows also cover the point where the
        // tune starts over.
        for (var second = 0; second < length + 2; second++)
        {
            var heard = Recording.Of(1);
            Assert.True(heard is { Level: > 0.02f, Peak: < 0.9f }, $"At {second} s: level {heard.Level}, peak {heard.Peak}");
        }
    }

    [Fact]
    public void Output_follows_its_own_volume_and_the_mute_and_both_survive_a_restart()
    {
        var byDefault = LevelOfHorn();
        Audio.SetVolume("MusicVolume", 0);
        Audio.SetVolume("SoundVolume", 0.5f);
        // Half volume is twice as loud as the default, which fits a default of 0.25.
        Assert.Equal(2, LevelOfHorn() / byDefault, 0.01);
        Audio.Save();
        // Set after Save, so the mute has to survive the restart without that call.
        MuteSetting.IsMute = true;
        Assert.Equal(0, LevelOfHorn());

        RestartEngine();
        _manager = StartAudio();

        // Checked before the mute is lifted: silence proves the mute was kept, and the doubled
        // level after it proves the volume was.
        Assert.Equal(0, LevelOfHorn());
        MuteSetting.IsMute = false;
        Assert.Equal(2, LevelOfHorn() / byDefault, 0.01);
        // A volume name that was never set reads as 1, while the saved music volume of 0 comes
        // back as 0.
        Assert.Equal((0, 1), (Audio.GetVolume("MusicVolume"), Audio.GetVolume("Unknown")));
    }

    private static readonly string[] PlayedInTurn = ["Two", "Two", "Two", "Never"];

    [Fact]
    public void A_key_plays_no_more_often_at_once_than_its_row_allows()
    {
        UseRows("Two,,,,,,2,,Sounds/Interface/Click\nNever,,,,,,0,,Sounds/Interface/Click");
        // The third "Two" exceeds its limit of 2, and a Count of 0 forbids the first play already.
        Assert.Equal([false, false, true, true], PlayedInTurn.Select(key => Audio.Play(key).IsEmpty));
        // Long enough for the clicks to end, which frees their places.
        RunSeconds(0.3f);
        Assert.False(Audio.Play("Two").IsEmpty);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// In turn: an empty key, a row without a clip, a key without a row, and a row whose clip
    /// doesn't exist.
    /// </summary>
    private static readonly string[] SilentKeys = ["", "Blank", "Nothing", "Lost"];

    [Fact]
    public void What_cannot_play_gives_an_empty_handle_and_says_why()
    {
        UseRows("Lost,,,,,,,,Sounds/Lost\nBlank,,,,,,,,");
        Assert.All(SilentKeys, key => Assert.True(Audio.Play(key).IsEmpty));
        // Only the last two are logged; an empty key and a blank clip are passed over in silence.
        Assert.Equal(["Can't find audioSetting for Nothing", "Can't find clip for Lost (Sounds/Lost)"], Logged);
    }

    [Fact]
    public void A_paused_sound_ignores_stop_and_a_playing_one_fades_out()
    {
        // Looped, so the horn can't end by itself and each change in the count comes from a stop.
        var horn = Audio.PlayLoop(SoundKeys.WaveHorn);
        Audio.Pause(horn);
        Audio.StopPlay(horn);
        RunSeconds(1);
        Audio.UnPause(horn);
        Audio.StopPlay(horn);
        RunFrames(2);
        // Still playing two frames after the stop, because it fades; 0.1 s later it is gone.
        Assert.Equal(1, Playing());
        RunSeconds(0.1f);
        Assert.Equal(0, Playing());
    }

    [Fact]
    public void After_an_unload_old_handles_are_stale_and_plays_load_on_demand()
    {
        var old = Audio.PlayLoop(SoundKeys.WaveHorn);
        _manager.UnloadPart();
        var fresh = Audio.PlayLoop(SoundKeys.WaveHorn);
        Audio.StopPlay(old);
        RunSeconds(0.5f);
        // The new sound reuses the old one's index, yet stopping the old handle leaves it playing.
        // The index alone therefore doesn't identify a sound.
        Assert.Equal((old.Index, 1), (fresh.Index, Playing()));
    }

    [Fact]
    public void The_latest_music_change_wins()
    {
        Audio.PlayMenuMusic();
        RunSeconds(0.5f);
        Audio.StopMusic();
        RunFrames(3);
        Audio.PlayMenuMusic();
        Audio.PlaySessionMusic();
        RunSeconds(1);
        // A single playing source shows that the stop and the overtaken menu music left nothing
        // behind.
        Assert.Equal(("SessionMusic", 1), (_manager.MusicKey, Playing()));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_sound_ends_with_its_object_only_when_asked(bool stopOnDestroy, int left)
    {
        // The loop keeps the horn from running out during the wait, so what is left depends on
        // stopOnDestroy.
        var source = Scenes.Spawn(new SceneObject().With(new Sfx(SoundKeys.WaveHorn, loop: true, stopOnDestroy)));
        RunFrames();
        source.Destroy();
        RunSeconds(0.5f);
        Assert.Equal(left, Playing());
    }

    [Fact]
    public void Calls_do_nothing_once_the_manager_is_gone()
    {
        _manager.Owner.Destroy();
        RunFrames();
        Audio.PlayMenuMusic();
        // Without a manager a volume reads as 0, unlike the 1 given for an unknown name while
        // there is one.
        Assert.Equal((true, 0), (Audio.Play(SoundKeys.Click).IsEmpty, Audio.GetVolume("MusicVolume")));
    }

    [Fact]
    public void A_short_row_is_skipped_and_the_rows_around_it_stand()
    {
        var setting = new AudioManagerSetting();
        Assert.True(setting.LoadFromCsv(Header + "Whole,,,,,,,,b\nShort,,\nLoud,,,1.5,,,,,a"));
        Assert.Equal(["Whole", "Loud"], setting.AudioSettings.Select(audio => audio.Key));
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 3", StringComparison.Ordinal));
    }

    private static AudioManagerSetting Shipped() => Content.Load<AudioManagerSetting>(AudioManagerSetting.DefaultPath)!;

    /// <summary>
    /// Audio.Manager is static, so each start must point it at the new manager. Init runs before
    /// Preloading, and both are run through before a test goes on.
    /// </summary>
    private AudioManager StartAudio()
    {
        var manager = Audio.Manager = Scenes.Spawn(new SceneObject()).AddComponent(new AudioManager());
        Run(manager.Init());
        Run(manager.Preloading("Session"));
        return manager;
    }

    private void UseRows(string rows)
    {
        var setting = new AudioManagerSetting();
        setting.LoadFromCsv(Header + rows);
        // Initialises the running manager again, now with these rows in place of the shipped ones.
        Run(_manager.Init(setting));
    }

    private int Playing() => _manager.Owner.GetComponentsInChildren<AudioSource>().Count(source => source.IsPlaying);

    /// <summary>
    /// Records three seconds of the horn, then runs the scene equally long so that it is over
    /// before the next measurement. The last short recording is thrown away.
    /// </summary>
    private float LevelOfHorn()
    {
        Audio.Play(SoundKeys.WaveHorn);
        var level = Recording.Of(3).Level;
        RunSeconds(3);
        Recording.Of(0.1f);
        return level;
    }
}
