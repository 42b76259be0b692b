/*
 * Checks the window that animates newly gained shards on a card's progress bar. The constructor
 * spawns one window manager, and the tests set the owned card's progress, open the window and
 * advance simulated time. Progress is set to the value after the gain, since the window works back
 * to the start itself.
 */
namespace RirazOvuviru.Tests;

public sealed class CardFillTests : SessionFixture
{
    private readonly UIWindowsManager _windows;

    public CardFillTests()
    {
        _windows = Scenes.Spawn(BattleWindows.CreateManager().Root).GetComponent<UIWindowsManager>()!;
        RunFrames();
    }

    private Card Owned(string key) => (Card)Profile.Collection.First(card => card.Key == key);

    [Fact]
    public void Shards_fill_the_bar_from_before_to_after_and_the_window_closes_itself()
    {
        var sentry = Owned("TowerSentry");
        // The 3 shards count as already included, so the bar starts at 5 - 3 = 2 and ends at 5.
        sentry.Progress = 5;
        var max = Cards.MaxProgress(sentry);
        var window = CardFillWindowHelper.ShowCardsFill(_windows, [Cards.CreateCard("TowerSentry", 3)!], 1, selfDestroy: true)!;
        RunFrames(2);
        Assert.InRange(window.FillView.Shown, 2f / max, 2.2f / max);
        RunSeconds(1.1f);
        Assert.Equal($"5/{max}", window.FillView.ProgressText);
        Assert.True(window.Shown);
        RunSeconds(1.6f);
        Assert.False(window.Shown);
    }

    [Fact]
    public void Shards_past_the_bar_finish_the_earlier_one_in_grey_and_next_skips_ahead()
    {
        var frost = Owned("TowerFrost");
        // Four shards gained with 1 on the bar means three went to the earlier bar, which is drawn
        // grey first.
        frost.Progress = 1;
        var window = CardFillWindowHelper.ShowCardsFill(_windows, [Cards.CreateCard("TowerFrost", 4)!], 1, selfDestroy: false)!;
        RunFrames(2);
        Assert.True(window.FillView.Greyed);
        RunSeconds(0.6f);
        window.FillView.ShowNext();
        RunFrames(3);
        Assert.False(window.FillView.Owner.Active);
        Assert.True(window.Shown);
    }

    [Fact]
    public void Cards_without_a_bar_show_nothing_and_end_at_once()
    {
        var window = CardFillWindowHelper.ShowCardsFill(_windows, [Cards.CreateCard("SoftCurrency", 100)!, Cards.CreateCard("TowerMortar", 2)!], 1, true)!;
        RunFrames(3);
        Assert.False(window.Shown);
    }
}
