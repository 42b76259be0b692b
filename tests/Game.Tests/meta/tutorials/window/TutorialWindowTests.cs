/*
 * Checks how tutorial steps share, fill and close their window, and where its text and pointers
 * are placed. The constructor sets up a battle's windows and a manager; a test then starts a
 * PlainBlock, often through Open, and works on the popup that the block receives. Placement is
 * judged by comparing canvas rectangles after a few frames have let the layout settle. The last
 * tests need no popup and call the static arrow functions with plain rectangles. Coordinates grow
 * to the right and downwards, and an arrow at angle 0 points up, at 180 down.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The tutorial window as a player meets it: taps, presses on what it frames, its shadow and its text.</summary>
public sealed class TutorialWindowTests : MetaTest
{
    /// <summary>
    /// The manager opens its popups here, and tests add their own elements under its root as
    /// obstacles. The test framework makes a new instance of the class for each test, so nothing
    /// carries over.
    /// </summary>
    private readonly UIWindowsManager _windows;
    private readonly TutorialManager _manager = new();

    /// <summary>
    /// The order matters: the windows must exist and the manager be initialised before
    /// TryPlayTutorial runs with them, and that run must finish before a block starts.
    /// </summary>
    public TutorialWindowTests()
    {
        OpenNewPlayer();
        _windows = Scenes.Active.Add(UIWindowsManager.Create(GameWindows.Battle(), autoLaunch: true).Root).GetComponent<UIWindowsManager>()!;
        _manager.Init(new TutorialSettings());
        Run(_manager.TryPlayTutorial("none", Profile, _windows, null, null, null));
    }

    /// <summary>
    /// Returns only the popup. A test that asks whether its step is done has to create the block
    /// itself.
    /// </summary>
    private TutorialWindow Open(string text)
    {
        var block = new PlainBlock { Description = text, Anchor = TutorialAnchor.Center };
        block.Start(_manager, null);
        RunFrames(2);
        return block.Popup!;
    }

    [Fact]
    public void A_second_step_shares_the_open_window_with_the_first_text_and_a_tap_ends_a_plain_step_and_closes_it()
    {
        var first = new PlainBlock { Description = "First", Anchor = TutorialAnchor.Center };
        var second = new PlainBlock { Description = "Second", Anchor = TutorialAnchor.Top };
        first.Start(_manager, null);
        second.Start(_manager, null);
        RunFrames(2);

        Assert.Same(first.Popup, second.Popup);
        // The second step joins the window without replacing the text already on it.
        Assert.Equal("First", first.Popup!.Text);
        // One tap on an empty spot finishes both steps, and with them the shared window goes.
        Click(new Vector2(640, 600));

        Assert.True(first.IsDone() && second.IsDone());
        Assert.Null(TutorialWindowHelper.GetTutorial(_windows));
    }

    [Fact]
    public void The_text_keeps_off_a_page_s_tabs_and_each_card_of_a_marked_row_and_covers_least_when_nothing_is_free()
    {
        var window = Open("Look here");
        // Lies across the top, where text with the Top anchor would otherwise go.
        var tabs = _windows.Root.AddChild(new Element("Tabs").Sized(900, 60).At(Anchor.Top, 0, 90).With(new KeptClearOfLessons()));
        // The row fills the whole screen, but with eachChild only its cards are kept clear. If the
        // row itself counted, no free place would be left.
        var row = _windows.Root.AddChild(new Element("Cards").Fill().With(new KeptClearOfLessons(eachChild: true)));
        var card = row.AddChild(new Element("Card").Sized(200, 260).At(Anchor.Center));
        window.UpdateContent("Here are your towers. Pick one for your deck.", TutorialAnchor.Top, null);
        RunFrames(2);

        var panel = window.TextPanel.CanvasRect;
        Assert.False(panel.Overlaps(tabs.CanvasRect), $"{panel} covers the tabs {tabs.CanvasRect}");
        Assert.False(panel.Overlaps(card.CanvasRect), $"{panel} covers the card {card.CanvasRect}");

        // Everything is spoken for: the words lie over as little as they can, never over the target.
        var wall = _windows.Root.AddChild(new Element("Wall").Fill().With(new KeptClearOfLessons()));
        // The wall now covers everything, so some overlap can't be avoided; the target still has
        // to stay uncovered.
        window.ShowTarget(new Rect(new Vector2(540, 300), new Vector2(200, 120)));
        RunFrames(2);
        Assert.False(window.TextPanel.CanvasRect.Overlaps(window.TargetButton.CanvasRect));
        wall.Destroy();
    }

    [Fact]
    public void Enter_goes_on_from_a_word_that_waits_for_a_click_but_not_past_a_control_it_waits_for()
    {
        var block = new PlainBlock { Description = "Read me", Anchor = TutorialAnchor.Center };
        block.Start(_manager, null);
        RunFrames(2);
        var window = block.Popup!;
        // A shown target means that the step waits for that control, so Enter must not finish it.
        window.ShowTarget(new Rect(new Vector2(600, 300), new Vector2(80, 80)));
        RunFrames();
        PressKey(Key.Enter);
        Assert.False(block.IsDone());

        // With the target gone the same key press ends the step, which shows that the target alone
        // held it back.
        window.HideTarget();
        RunFrames();
        PressKey(Key.Enter);
        Assert.True(block.IsDone());
    }

    /// <summary>
    /// Holds the key for a frame, then gives the window two more to react to it.
    /// </summary>
    private void PressKey(Key key)
    {
        Input.ReportKey(key, true);
        RunFrames();
        Input.ReportKey(key, false);
        RunFrames(2);
    }

    [Fact]
    public void An_empty_text_hides_the_panel_an_unknown_icon_shows_none_and_a_kept_transparent_window_never_dims()
    {
        var window = Open("Hello");
        window.UpdateContent("Moved", TutorialAnchor.Top, null);
        // The anchor None changes the words but keeps the last place, here Top. An icon name that
        // isn't known leaves the icon hidden and the text still appears.
        window.UpdateContent("Stays", TutorialAnchor.None, "no_such_icon");
        Assert.Equal((TutorialAnchor.Top, "Stays", true), (window.TextAnchor, window.Text, window.IsTextShown));
        Assert.DoesNotContain(window.TextPanel.Tree().OfType<Image>(), image => image.Name == "Icon" && image.IsActiveInScene);

        window.UpdateContent("", TutorialAnchor.Center, null);
        Assert.False(window.IsTextShown);

        // While this is set, a request for the shadow has no visible effect. After it is cleared,
        // the same request dims the window.
        window.KeepBackTransparent = true;
        window.ShadowBackground(true);
        Assert.False(window.IsShadowShown);
        window.KeepBackTransparent = false;
        window.ShadowBackground(true);
        Assert.True(window.IsShadowShown);
    }

    [Fact]
    public void While_a_control_is_awaited_a_tap_beside_it_does_nothing_and_only_a_press_on_it_goes_on()
    {
        var window = Open("Press the button");
        // Stands in the scene itself, outside the tutorial window, and covers 200 to 320 across
        // and 300 to 360 down.
        var control = Scenes.Active.Add(new Element("Control") { Width = 120, Height = 60 }.At(Anchor.TopLeft, 200, 300).Catching());
        RunFrames();
        // The wait is a routine and needs a component to run on; the handle it returns tells when
        // the wait is over.
        var wait = Scenes.Persistent.Add(new SceneObject("Waiter")).AddComponent(new Waiter())
            .StartRoutine(_manager.WaitTillTargetButtonClicked(window, control, invisible: true));
        RunFrames();

        Click(new Vector2(900, 500));
        // The window does register the tap beside the control, yet the wait goes on.
        Assert.True(window.Tap);
        Assert.False(wait.IsDone);

        Click(control.CanvasRect.Center);
        RunFrames();
        Assert.True(wait.IsDone);
        // The button that framed the control must be put away once the wait ends.
        Assert.False(window.TargetButton.Active);
    }

    /// <summary>
    /// Each row puts the target near the place its anchor stands for, so the text has to give way.
    /// For Top the target covers 580 to 700 across and 90 to 210 down.
    /// </summary>
    [Theory]
    [InlineData(TutorialAnchor.Top, 640, 150)]
    [InlineData(TutorialAnchor.Bottom, 640, 480)]
    [InlineData(TutorialAnchor.Center, 640, 360)]
    public void The_text_keeps_clear_of_the_target_it_points_at(TutorialAnchor anchor, float x, float y)
    {
        var window = Open("Look here");
        window.ShowTarget(new Rect(new Vector2(x - 60, y - 60), new Vector2(120, 120)));
        window.UpdateContent("Tap the glowing pad to build a tower there.", anchor, null);
        RunFrames(2);

        Assert.False(window.TextPanel.CanvasRect.Overlaps(window.TargetButton.CanvasRect), $"{window.TextPanel.CanvasRect} covers {window.TargetButton.CanvasRect}");
    }

    [Fact]
    public void The_text_keeps_off_the_places_its_words_name_as_well_as_the_target()
    {
        var window = Open("Look here");
        // Two towers under the top anchor, the target under the bottom one.
        Rect[] towers = [new(new Vector2(400, 120), new Vector2(68, 90)), new(new Vector2(600, 100), new Vector2(68, 90))];
        // Set before UpdateContent, so the spots are known when the text is placed.
        window.KeptClearSpots = () => towers;
        window.ShowTarget(new Rect(new Vector2(550, 360), new Vector2(125, 125)));
        window.UpdateContent("Click the astral tower and upgrade it.", TutorialAnchor.Top, null);
        RunFrames(2);

        var panel = window.TextPanel.CanvasRect;
        Assert.DoesNotContain(towers, panel.Overlaps);
        Assert.False(panel.Overlaps(window.TargetButton.CanvasRect), $"{panel} covers {window.TargetButton.CanvasRect}");
    }

    /// <summary>
    /// The first two targets are too close to the top strip for an arrow above them, so it goes
    /// below and points up. The third begins at 380 and has room above, so the arrow points down.
    /// </summary>
    [Theory]
    [InlineData(640, 70, 0)]
    [InlineData(640, 155, 0)]
    [InlineData(640, 400, 180)]
    public void A_pointer_keeps_out_of_the_top_strip_and_off_what_it_points_at(float x, float y, float angle)
    {
        var window = Open("Look here");
        var target = new Rect(new Vector2(x - 40, y - 20), new Vector2(80, 40));
        window.PlaceArrowAt(window.StaticArrow, target, 12);
        RunFrames(2);

        var arrow = window.StaticArrow.CanvasRect;
        Assert.Equal(angle, window.StaticArrow.Angle);
        Assert.True(arrow.Min.Y >= TutorialWindow.TopStripHeight, $"{arrow} reaches into the strip of the battle's bar");
        Assert.False(arrow.Overlaps(target), $"{arrow} covers {target}");
        Assert.InRange(Math.Abs(arrow.Center.X - x), 0, 1);
    }

    // A tower that stands just above the pad (the cliff pass's mortar), below it, and on both of those sides.
    [Theory]
    [InlineData(0f, -70f, 0f)]
    [InlineData(0f, 70f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    public void A_pointer_at_a_pad_turns_off_a_tower_that_stands_where_it_would_lie(float dx, float dy, float angle)
    {
        var pad = new Rect(new Vector2(580, 300), new Vector2(120, 120));
        // A negative dx stands for towers on both sides. Otherwise one tower is centred at twice
        // the offset from the pad: for (0, -70) its centre is (640, 220) and it covers 175 to 265
        // down, above a pad that starts at 300.
        List<Rect> towers = dx < 0
            ? [new Rect(new Vector2(610, 170), new Vector2(60, 90)), new Rect(new Vector2(610, 460), new Vector2(60, 90))]
            : [new Rect(pad.Center + new Vector2(dx, dy) * 2 - new Vector2(30, 45), new Vector2(60, 90))];
        var (point, turn) = TutorialWindow.ArrowBeside(pad, 12, towers, new Vector2(1280, 720));

        // ArrowBeside gives the arrow's centre, so half its size is taken off to get the corner.
        var arrow = new Rect(point - new Vector2(TutorialWindow.ArrowSize / 2), new Vector2(TutorialWindow.ArrowSize));
        Assert.Equal(angle, turn);
        Assert.DoesNotContain(towers, arrow.Overlaps);
        Assert.False(arrow.Overlaps(pad), $"{arrow} covers the pad");
    }

    [Fact]
    public void A_pointer_at_a_pad_with_nothing_around_points_down_from_above_as_before()
    {
        var pad = new Rect(new Vector2(580, 300), new Vector2(120, 120));
        // A tower far off in the lower left corner must not change the result; point and angle
        // have to match exactly.
        Assert.Equal(TutorialWindow.ArrowBeside(pad, 12, [], new Vector2(1280, 720)), TutorialWindow.ArrowBeside(pad, 12, [new Rect(new Vector2(0, 600), new Vector2(50, 50))], new Vector2(1280, 720)));
        Assert.Equal(180f, TutorialWindow.ArrowBeside(pad, 12, [], new Vector2(1280, 720)).Angle);
    }

    // The deck screen at 1280x720: four slots along the middle, the collection below. The Sky Guard, last in its row,
    // stands under a slot; the fourth card of a row stands under the empty slot's neighbour; a lone spell has room above.
    [Theory]
    [InlineData(330f, 270f)]
    [InlineData(472f, 270f)]
    [InlineData(40f, 180f)]
    public void A_deck_lesson_points_at_a_card_without_lying_over_another(float left, float angle)
    {
        Rect[] slots = [.. Enumerable.Range(0, 4).Select(i => new Rect(new Vector2(358 + 144 * i, 287), new Vector2(132, 175)))];
        var card = new Rect(new Vector2(left, 500), new Vector2(132, 175));
        // Keeps the cards that start further left than this one. For 330 and 472 alike these are
        // the cards at 40, 184 and 328, so the right side stays open and the arrow points left
        // from there.
        Rect[] row = [.. Enumerable.Range(0, 5).Select(i => new Rect(new Vector2(40 + 144 * i, 500), new Vector2(132, 175))).Where(other => other.Min.X < left)];
        // The card at 40 gets only the second slot, which starts at 502, so the space above it is
        // free and the arrow points down.
        Rect[] others = left < 300 ? [slots[1]] : [.. slots, .. row];

        // The place comes back as an offset from the card's centre, unlike the canvas point that
        // ArrowBeside returns.
        var (offset, turn) = DeckControlTutorial.ArrowPlace(card, others, new Vector2(1280, 720));

        var centre = card.Center + offset;
        var arrow = new Rect(centre - new Vector2(TutorialWindow.ArrowSize / 2), new Vector2(TutorialWindow.ArrowSize));
        Assert.Equal(angle, turn);
        Assert.DoesNotContain(others, arrow.Overlaps);
        Assert.False(arrow.Overlaps(card), $"{arrow} covers the card");
        // The card ends at 675, only 45 above the lower edge of the screen.
        Assert.True(arrow.Max.Y <= 720 && arrow.Min.X >= 0 && arrow.Max.X <= 1280, $"{arrow} leaves the screen");
    }

    /// <summary>
    /// The smallest possible step: it opens the popup and adds no condition of its own, so a tap or
    /// Enter can end it. Popup is there only after Start.
    /// </summary>
    private sealed class PlainBlock : TutorialBlock
    {
        public override void Start(TutorialManager manager, Action<bool>? callback)
        {
            base.Start(manager, callback);
            CreatePopup();
        }
    }

    /// <summary>
    /// Adds nothing to its base; it exists to give a routine something to run on.
    /// </summary>
    private sealed class Waiter : SceneComponent;
}
