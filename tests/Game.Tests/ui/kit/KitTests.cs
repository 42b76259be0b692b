/*
 * Tries the shared interface parts on a live screen: scroll arrows, buttons, dialogs, tabs and the
 * check for text that is cut off. The tests spawn an element or open a window, run frames so that
 * it is laid out, drive it with the pointer helpers of WindowsTest and read the state that
 * results. Effects that take time, such as a button's swelling, are given seconds instead of
 * frames.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class KitTests : WindowsTest
{
    [Fact]
    public void A_list_longer_than_its_view_shows_an_arrow_at_each_edge_with_more_behind_it_and_a_click_turns_a_page()
    {
        // Twelve rows of 100 with 11 gaps of 10 make 1310, against a view 400 high, so the list
        // starts with more below and nothing above.
        var rows = Kit.Column([.. Enumerable.Range(0, 12).Select(_ => new Element().Sized(200, 100))]).Spaced(10);
        var scroll = ScrollHints.Attach(new ScrollView(rows)).Sized(300, 400).At(Anchor.Center);
        Scenes.Spawn(new Element().Fill().Holding(scroll));
        RunFrames(2);
        var hints = scroll.GetComponent<ScrollHints>()!;
        Assert.False(hints.Above.Active);
        Assert.True(hints.Below.Active);

        Click(hints.Below);
        RunFrames(2);

        Assert.True(scroll.ScrollPosition > 0);
        Assert.True(hints.Above.Active);
        // At the far end of the range nothing lies below, so the lower arrow must go.
        scroll.ScrollPosition = scroll.ScrollRange;
        RunFrames(2);
        Assert.False(hints.Below.Active);
    }

    [Fact]
    public void A_short_list_shows_no_arrows()
    {
        var scroll = ScrollHints.Attach(new ScrollView(Kit.Column(new Element().Sized(200, 100)))).Sized(300, 400).At(Anchor.Center);
        Scenes.Spawn(new Element().Fill().Holding(scroll));
        RunFrames(2);
        var hints = scroll.GetComponent<ScrollHints>()!;
        Assert.False(hints.Above.Active || hints.Below.Active);
    }

    [Fact]
    public void Buttons_swell_under_the_pointer_sink_when_pressed_and_grey_when_disabled()
    {
        var clicks = 0;
        var button = Kit.Button("UI/ButtonOk", () => clicks++, Tone.Confirm).At(Anchor.Center);
        Scenes.Spawn(new Element().Fill().Holding(button));
        RunFrames();
        Input.ReportMove(button.CanvasRect.Center);
        // The scale moves over time, so it is compared after 0.2 seconds, to three decimals.
        RunSeconds(0.2f);
        Assert.Equal(ButtonFeel.HoverScale, button.LocalScale.X, 3);

        Input.ReportButton(PointerButton.Left, true);
        RunSeconds(0.2f);
        Assert.Equal(ButtonFeel.PressScale, button.LocalScale.X, 3);
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Assert.True(button.IsGrey);
        // The pointer still clicks the button's centre, but the count must stay at 1.
        Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_dialog_eases_in_from_a_little_smaller()
    {
        var message = MessageWindowHelper.ShowMessage(Windows, "Hi", "There")!;
        var panel = Part<Image>(message, "Panel");
        // Read before the test runs any frame, while the panel is still small and nearly clear.
        // The extra 0.05 seconds below carry it past the end of the easing.
        Assert.True(panel.LocalScale.X < 0.9f && panel.Alpha < 0.1f);
        RunSeconds(Theme.AppearSeconds + 0.05f);
        Assert.Equal(1, panel.LocalScale.X, 3);
        Assert.Equal(1, panel.Alpha);
    }

    private static readonly string[] TabKeys = ["Towers", "Spells"];

    [Fact]
    public void Tabs_keep_one_chosen()
    {
        var group = new ToggleGroup();
        var chosen = new List<string>();
        // The callback is also given the off state, so a key is noted just when its tab turns on.
        var tabs = TabKeys.Select(key => Kit.Tab(key, group, on => { if (on) chosen.Add(key); })).ToArray();
        Scenes.Spawn(new Element().Fill().Holding(Kit.Row(tabs).At(Anchor.Center)));
        RunFrames();
        Click(tabs[1]);
        Click(tabs[0]);
        // Clicking the chosen tab again neither turns it off nor reports it twice, so the list
        // ends as Spells, Towers.
        Click(tabs[0]);
        Assert.Equal(["Spells", "Towers"], chosen);
        Assert.True(tabs[0].IsOn && !tabs[1].IsOn);
        Assert.Same(Theme.TabFace(true), tabs[0].Sprite);
    }

    [Fact]
    public void The_shot_check_catches_text_that_is_cut_off()
    {
        // The box of 60 by 30 is far too small for the title, so the check must report an error
        // containing the words expected below.
        Scenes.Spawn(new Element().Fill().Holding(Kit.Title("A title far too long for its little box").Sized(60, 30).At(Anchor.Center)));
        RunFrames();
        Stage.CheckTexts("probe");
        ExpectError("does not fit");
    }
}
