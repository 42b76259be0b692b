/*
 * Plays short tunes written as text and measures what the mixer records, without a sound device.
 * Play parses a tune, hangs it on a new scene object and starts it; Recording.Of then takes the
 * next stretch of sound, so successive calls follow on from each other. The last tests go to the
 * parser alone: for a faulty tune it returns null and logs an error with name and line, which
 * ExpectError looks for.
 */
namespace RirazOvuviru.Tests;

public sealed class SoundTests : EngineTest
{
    private const string Tone = "voice a volume=0.5\nplay a A4:1";

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    [InlineData("1000", 1000)]
    public void A_note_sounds_at_its_pitch(string pitch, int hertz)
    {
        Play($"voice a\nplay a {pitch}:2");
        var left = Recording.Of(1).Side(0).Samples;
        // Counts the upward zero crossings in one second of the left side, which is the number of
        // whole waves and so the pitch in hertz. A wave cut off at either end can shift the count
        // by one.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_source_ends_on_time_without_a_device_and_a_pause_does_not_count()
    {
        // Stops scaled game time, which must not hold up the sound.
        GameTime.Scale = 0;
        var source = Play(Tone);
        Assert.True(source.IsPlaying);
        RunSeconds(0.5f);
        source.Pause();
        RunSeconds(2);
        Assert.Equal(0, Recording.Of(0.1f).Peak);

        source.UnPause();
        RunSeconds(0.5f);
        // Played time is 0.5 + 0.5 = 1 s here and 1.1 s at the last check; the 2 s of pause are
        // not counted.
        Assert.True(source.IsPlaying);
        RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_repeats_exactly_at_the_end_of_its_longest_part()
    {
        Play("tempo 120\nvoice a\nphrase pair C4:0.5 -\nplay a pair*2", loop: true);
        Assert.Equal(Recording.Of(1).Samples, Recording.Of(1).Samples);
        // Two silent recordings would also be equal, so the loop must be heard as well.
        Assert.True(Recording.Of(1).Level > 0.1f);
    }

    [Fact]
    public void Many_loud_sounds_at_once_stay_below_full_scale()
    {
        for (var i = 0; i < 30; i++)
            Play(Tone);
        // Thirty voices at volume 0.5 could add up to 15, far above full scale, so the mixer has
        // to hold the peak down while staying loud.
        Assert.InRange(Recording.Of(0.2f).Peak, 0.9f, 0.99f);
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        Scenes.Spawn(new SceneObject().With(new Camera()));
        var source = Play(Tone);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1, 10, 20);
        // About 5.1 away, inside MinDistance, and mostly to the right of the camera, so side 1
        // must be clearly louder.
        source.Owner.Position = new Vector3(5, 0, 1);
        RunFrames();
        var near = Recording.Of(0.1f);
        Assert.True(near.Side(1).Level > 2 * near.Side(0).Level);

        // A distance of 25 is beyond MaxDistance, 20. The first 0.05 s after the move is recorded
        // and dropped, so silence is asked for only after it.
        source.Owner.Position = new Vector3(0, 0, 25);
        RunFrames();
        Recording.Of(0.05f);
        Assert.Equal(0, Recording.Of(0.1f).Peak);
    }

    [Fact]
    public void A_clip_read_again_follows_its_text_and_a_mistake_is_told_each_time()
    {
        const string Tune = "voice a\nplay a C4 E4";
        var first = AudioClip.Parse("again", Tune)!.Length;

        Assert.Equal(first, AudioClip.Parse("again", Tune)!.Length);
        // The name stays the same while the text grows, so a clip remembered by name alone would
        // return the old length.
        Assert.True(AudioClip.Parse("again", Tune + " G4 C5")!.Length > first);
        Assert.Equal(first, AudioClip.Parse("again", Tune)!.Length);
        for (var time = 0; time < 2; time++)
        {
            Assert.Null(AudioClip.Parse("again", "play b C4"));
            ExpectError("again:1: there is no voice");
        }
    }

    [Theory]
    [InlineData("voice a\nplay a H4", "x:2: 'H4' is no pitch")]
    [InlineData("voice a loud=1", "x:1: 'loud=1'")]
    [InlineData("play b C4", "x:1: there is no voice")]
    [InlineData("voice a\nplay a C4:0", "x:2: '0' is not a number")]
    [InlineData("bar 3\nvoice a\nplay a C4 D4 |", "x:3: the bar line")]
    public void A_mistake_is_reported_at_its_line(string text, string error)
    {
        Assert.Null(AudioClip.Parse("x", text));
        ExpectError(error);
    }

    private static AudioSource Play(string text, bool loop = false)
    {
        var source = Scenes.Spawn(new SceneObject()).AddComponent(new AudioSource { Clip = AudioClip.Parse("test", text), Loop = loop });
        source.Play();
        return source;
    }
}
