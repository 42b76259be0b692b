/*
 * Exercises the small interface widgets one by one: keyed texts and switches, counters, frames,
 * progress bars, toggles, click helpers, effects and size syncing. Most tests attach their widget
 * through On, which puts its element under a shared root, then write properties or send pointer
 * input and compare what the listeners heard. Widgets that react over time or to input need frames
 * run in between, and Tap spends two of them itself.
 */
namespace RirazOvuviru.Tests;

public sealed class WidgetTests : EngineTest
{
    private readonly Element _root = Scenes.Spawn(new Element("Root").Fill());

    /// <summary>
    /// Attaches the component to the given element, or to a new one, after placing a parentless
    /// element under the root. The root itself is left out, since it cannot be its own child, and
    /// an element that already has a parent stays where it is.
    /// </summary>
    private T On<T>(T component, Element? element = null) where T : SceneComponent
    {
        var owner = element ?? new Element();
        if (owner != _root && owner.Parent is null)
            _root.AddChild(owner);
        return owner.AddComponent(component);
    }

    [Fact]
    public void Keyed_widgets_wake_empty_and_raise_only_on_change()
    {
        var heard = new List<string>();
        var label = new LabelWidget("Name");
        label.OnTextAvailabilityChanged.AddListener(shown => heard.Add("text " + shown));
        var toggle = new SwitchWidget("Name");
        toggle.OnStateFalse.AddListener(() => heard.Add("off"));
        toggle.OnStateTrue.AddListener(() => heard.Add("on"));
        var icon = Box.Plain;
        var sprite = new SpriteWidget("Icon", icon);
        sprite.OnSpriteAvailabilityChanged.AddListener(shown => heard.Add("sprite " + shown));
        // Waking raises the first three events, so the listeners have to be added before this.
        On(label);
        On(toggle);
        On(sprite);

        // This write and the next repeat the values already held and raise nothing, as does the
        // second "Goblin" below.
        sprite.Sprite = icon;
        toggle.State = false;
        toggle.State = true;
        label.Text = "Goblin";
        label.Text = "Goblin";
        sprite.Sprite = null;
        Assert.Equal(["text False", "off", "sprite True", "on", "text True", "sprite False"], heard);
        // The unique key depends on the name alone and not on the kind of widget, so Find has to
        // match the type as well: "Icon" exists, but not as a switch.
        Assert.Equal(label.UniqueKey, toggle.UniqueKey);
        Assert.Same(toggle, UniversalWidget.Find<SwitchWidget>(_root, "Name"));
        Assert.Null(UniversalWidget.Find<SwitchWidget>(_root, "Icon"));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "x2")]
    [InlineData(15, "x15")]
    public void A_counter_shows_amounts_above_one(int amount, string shown)
    {
        // Starts with a text in place, so that amounts of 0 and 1 are seen to clear the label and
        // not merely to leave it alone.
        var counter = On(new CounterWidget(new Label("old")));
        counter.Amount = amount;
        Assert.Equal(shown, counter.AmountLabel.Text);
    }

    [Fact]
    public void A_rarity_frame_draws_on_its_first_write_even_for_common()
    {
        var drawn = new List<int>();
        var edge = new Image();
        var widget = On(new RarityViewWidget(edge, rarity => { drawn.Add(rarity); return RarityViewWidget.KitFrame(rarity); }));
        // Common has index 0, so a plain comparison with a zero default would skip this first
        // write and leave the frame undrawn.
        widget.Rarity = Rarity.Common;
        widget.Rarity = Rarity.Epic;
        widget.Rarity = Rarity.Epic;
        Assert.Equal([0, 2], drawn);
        Assert.Same(Theme.CardFrame(Rarity.Epic), edge.Sprite);
    }

    [Fact]
    public void Icons_take_the_colours_of_the_lines_they_stand_beside()
    {
        Label[] labels = [new(), new(), new()];
        Image[] images = [new(), new()];
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);
        var blue = new Color(0, 0, 1);
        // An empty text hides its label but still colours it, and a null sprite hides its image.
        // The first image takes green, the second colour, so images run one line behind the
        // labels.
        On(new MultiParameterLabel(labels, images)).ShowData(["12", "", "3"], [Box.Plain, null], [red, green, blue]);
        Assert.Equal([true, false, true], labels.Select(label => label.Active));
        Assert.Equal([red, green, blue], labels.Select(label => label.Color));
        Assert.Equal(green, images[0].Tint);
        Assert.False(images[1].Active);
    }

    [Fact]
    public void Discrete_bars_show_whole_slots_and_whole_tiles()
    {
        var row = new StackLayout(vertical: false);
        var bar = On(new DiscreteElementsProgressBar(row, DiscreteElementsProgressBar.Slot), row);
        bar.ShowProgress(4, 7);
        // Fewer slots switch the surplus off and keep it: seven elements exist, five are active,
        // and two of those are filled.
        bar.ShowProgress(2, 5);
        Assert.Equal(7, bar.Elements.Count);
        Assert.Equal(5, bar.Elements.Count(slot => slot.Owner.Active));
        Assert.Equal([true, true, false, false, false], bar.Elements.Take(5).Select(slot => slot.Image2.Active));

        // A full bar adds 20 * 10 / 200 = 1 to the border and edge shares, so Max is raised to 2
        // to leave room for it.
        var slider = new Slider { Max = 2 };
        var tiles = On(new DiscreteTilebleProgressBar(slider, 200, 4, 0, 24, 2, 2), slider);
        tiles.ShowProgress(0);
        Assert.Equal(tiles.ConstBorderShare + tiles.EdgeOffset, slider.Value, 4);
        Assert.Equal(10, tiles.TotElements);
        tiles.ShowProgress(1);
        Assert.Equal(tiles.ConstBorderShare + tiles.EdgeOffset + 20f * 10 / 200, slider.Value, 4);
    }

    [Theory]
    [InlineData(0.49f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(7f, 2)]
    public void Chances_are_spread_over_the_style_rows(float chance, int row)
    {
        // The cases fit the chance times the last index, rounded down and capped: 0.49 * 2 = 0.98
        // gives row 0, 0.5 * 2 = 1 gives row 1, and 7 stays at row 2.
        var data = new UIProbabilityData(new("Rare", Color.White), new("Maybe", Color.White), new("Likely", Color.White));
        Assert.Same(data.States[row], data.GetState(chance));
        // Here the argument is an index, and one past the only row gives null.
        Assert.Null(new UIData(new UIState("A", 20, Color.White)).GetState(1));
    }

    [Fact]
    public void The_speed_toggle_wraps_and_ignores_the_state_it_is_in()
    {
        var entered = new List<string>();
        MultiStateToggleWidget.State[] states = [new("x1", null), new("x2", null), new("x3", null)];
        // The actions are set after the states exist, since each one reads the key of its own
        // state.
        foreach (var state in states)
            state.Action = () => entered.Add(state.Key);
        var toggle = On(new MultiStateToggleWidget(new Image(), states));
        // The toggle starts in x1 without running its action, so stepping back wraps to x3.
        // Entering x3 again does nothing, the next step wraps to x1, and index 7 is out of range
        // and ignored.
        toggle.PreviousState();
        toggle.EnterState(states[2]);
        toggle.NextState();
        toggle.EnterState(7);
        Assert.Equal(["x3", "x1"], entered);
    }

    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0.35f, 0)]
    public void A_second_press_soon_enough_is_a_double_click(float gap, int expected)
    {
        var target = new Element().Sized(100, 100).At(Anchor.TopLeft);
        var clicks = 0;
        On(new DoubleClickEvent(), target).ScenicEvent.AddListener(() => clicks++);
        RunFrames();
        Tap(new Vector2(50, 50));
        // A tap takes two frames, which are taken off here so that the gap is measured from press
        // to press.
        RunSeconds(gap - 2 * FrameSeconds);
        Tap(new Vector2(50, 50));
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_click_on_the_overlay_reaches_the_control_beneath_what_it_skips()
    {
        var clicked = new List<string>();
        var beneath = new Button { Name = "Beneath" }.Fill();
        beneath.Clicked += () => clicked.Add("beneath");
        var skipped = new Button { Name = "Skipped" }.Fill();
        skipped.Clicked += () => clicked.Add("skipped");
        var overlay = new Element("Overlay").Fill();
        // Later children lie on top, so the click meets the overlay first, then the skipped
        // button, and last the one beneath.
        _root.Holding(beneath, skipped, overlay);
        On(new ClickTransfer(skipped), overlay);
        RunFrames();
        Tap(new Vector2(200, 200));
        Assert.Equal(["beneath"], clicked);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_swaps_its_material_and_says_so()
    {
        var button = new CustomButton { Sprite = Box.Plain };
        var grey = new UiMaterial();
        grey.SetFloat("_Grey", 1);
        var swap = On(new MaterialChangeController([button], grey), button);
        // The swap starts switched off, leaving it to the button effect to turn it on and off with
        // Interactable.
        swap.Enabled = false;
        var states = new List<bool>();
        On(new ActiveButtonEffect(button, swap), button).OnButtonStateChangedEvent.AddListener(states.Add);
        RunFrames();

        button.Interactable = false;
        Assert.True(button.IsGrey);
        button.Interactable = true;
        Assert.False(button.IsGrey);
        // The first true is the state reported at the start, before anything changed.
        Assert.Equal([true, false, true], states);
    }

    [Fact]
    public void An_effect_plays_its_longest_curve_then_hides_its_object()
    {
        var image = new Image(Box.Plain);
        var effect = On(new ImageChangeEffectController(image,
            new("_Alpha", new Curve((0, 0), (1.5f, 1))), new("_Flash", new Curve((0, 1), (2, 0))))
        { EffectKey = "Glow" }, image);
        var generic = On(new UIEffectGenericController(), _root);
        RunFrames();
        effect.StartEffect(new Color(1, 0, 0));
        RunFrames();
        Assert.Equal(new Color(1, 0, 0), UiMaterial.Of(image).Color);
        // The alpha curve ended at 1.5 seconds, but the flash curve runs to 2, so the image must
        // stay. The 0.4 seconds below carry it past that end.
        RunSeconds(1.7f);
        Assert.True(image.Active);
        Assert.Equal(1, image.Alpha);
        RunSeconds(0.4f);
        Assert.False(image.Active);
        // The controller on the root finds the effect by its key even though its image is hidden
        // by now; an unknown key gives a routine with no steps.
        Assert.True(generic.PlayEffect("Glow").MoveNext());
        Assert.False(generic.PlayEffect("Missing").MoveNext());
    }

    /// <summary>
    /// Alpha is still full at 55, half of the 110 given. Five units further it has lost 50/256,
    /// whichever the sign of the offset, and far out it stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(55, 1)]
    [InlineData(60, 206 / 256f)]
    [InlineData(-60, 206 / 256f)]
    [InlineData(200, 0)]
    public void List_entries_fade_outside_their_band(float offset, float alpha) =>
        Assert.Equal(alpha, AlphaOnDistanceUIController.AlphaAt(offset, 110), 4);

    [Fact]
    public void A_size_sync_follows_only_above_its_minimum()
    {
        var observed = new Label("x") { Width = 100 };
        var controlled = new Element { Width = 40 };
        _root.Holding(observed, controlled);
        // A width of 100 is below the minimum of 120, so the other element keeps its 40. At 150
        // the rectangle's 10 is added twice, which gives 170.
        On(new HorizontalRectSizeSync(observed, controlled, 120, new Rect(new Vector2(10, 0), new Vector2(0, 0))), observed);
        RunFrames(2);
        Assert.Equal(40, controlled.Width);
        observed.Width = 150;
        RunFrames(2);
        Assert.Equal(170, controlled.Width);
    }

    [Fact]
    public void The_desktop_plays_the_device_event()
    {
        var heard = new List<bool>();
        var platform = new PlatformSpecififcScenicEvent { Android = true };
        platform.AndroidActivationEvent.AddListener(heard.Add);
        // Would add a false, so the single true also proves that the editor event stays silent.
        platform.EditorActivationEvent.AddListener(_ => heard.Add(false));
        On(platform);
        Assert.Equal([true], heard);
    }

    /// <summary>
    /// Runs one frame with the button down and one after its release, so the press and the release
    /// are each seen in a frame of their own.
    /// </summary>
    private void Tap(Vector2 point)
    {
        Input.ReportMove(point);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }
}
