/*
 * Checks the loading screen's two fades and its changing tips on a spawned screen, with time moved
 * on by running frames. The fades are routines started on the screen itself, and the tips come
 * from a second component on the same element, which reads the static localization texts.
 */
namespace RirazOvuviru.Tests;

public sealed class LoadingScreenTests : EngineTest
{
    private static LoadingScreen Spawn() => Scenes.Spawn(LoadingScreen.Build()).GetComponent<LoadingScreen>()!;

    [Fact]
    public void Fades_take_their_time_and_the_fade_out_starts_from_full_cover()
    {
        var screen = Spawn();
        RunFrames();
        Assert.False(screen.ProgressSlider!.Active);
        screen.SetAlpha(0);
        var fading = screen.StartRoutine(screen.Showing());
        // The test's frames are a sixtieth of a second each.
        var frames = (int)MathF.Round(screen.ShowingTime * 60);
        // Stops one frame short of the full time, where the fade must still be running; the two
        // frames after it leave one spare for rounding.
        for (var i = 0; i < frames - 1; i++)
            RunFrames();
        Assert.False(fading.IsDone);
        RunFrames(2);
        Assert.True(fading.IsDone);
        // The screen is fully covered by now, so another fade in finishes at once, without a
        // frame.
        Assert.True(screen.StartRoutine(screen.Showing()).IsDone);

        screen.SetAlpha(0.3f);
        var hiding = screen.StartRoutine(screen.Hiding());
        // No frame has run since alpha was set to 0.3, so the routine's first step must have put
        // the cover back to full.
        Assert.True(screen.Alpha > 0.9f);
        RunSeconds(screen.HidingTime - 0.05f);
        Assert.False(hiding.IsDone);
        RunSeconds(0.1f);
        Assert.Equal(0, screen.Alpha);
    }

    [Fact]
    public void A_fade_in_started_during_a_fade_out_takes_over_and_ends_in_full_cover()
    {
        var screen = Spawn();
        RunFrames();
        var hiding = screen.StartRoutine(screen.Hiding());
        // The fade out must last longer than this for the two to overlap, and the fade in must end
        // within the second that follows.
        RunSeconds(0.1f);
        var showing = screen.StartRoutine(screen.Showing());
        RunSeconds(1);

        Assert.True(hiding.IsDone);
        Assert.True(showing.IsDone);
        Assert.Equal(1, screen.Alpha);
    }

    [Fact]
    public void Tips_come_from_the_ten_and_change_every_ten_seconds()
    {
        // The texts go in before the screen is spawned, so that the generator finds them and does
        // not load its own.
        Localization.Init(new LocalizationSetting
        {
            Data = [.. Enumerable.Range(1, TipsRandomGenerator.TipCount).Select(i => new KeyString(TipsRandomGenerator.TipKey + i, "Tip " + i))],
        });
        var tips = Spawn().Owner.GetComponent<TipsRandomGenerator>()!;
        RunFrames();
        var seen = new HashSet<string> { tips.TipsText.Text };
        // The draw is random; well within this many changes every tip has come up, all but certainly.
        for (var i = 0; i < 400 && seen.Count < TipsRandomGenerator.TipCount; i++)
        {
            RunSeconds(TipsRandomGenerator.TipSeconds);
            seen.Add(tips.TipsText.Text);
        }

        // Both sides are sorted as strings, so "Tip 10" standing before "Tip 2" does no harm.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "Tip " + i).Order(), seen.Order());
    }

    [Fact]
    public void Tips_load_the_texts_themselves_when_nothing_has_yet()
    {
        // The texts are static, so this test depends on starting with none left over from another.
        Assert.False(Localization.IsInit);
        var tips = Spawn().Owner.GetComponent<TipsRandomGenerator>()!;
        RunFrames(3);
        Assert.True(Localization.IsInit);
        Assert.DoesNotContain("TipText", tips.TipsText.Text);
        Assert.NotEmpty(tips.TipsText.Text);
    }
}
