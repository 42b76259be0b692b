namespace RirazOvuviru;

/// <summary>
/// The parts that every window is composed of. Texts are given as localization keys; a finished text passes through
/// unchanged, since a key without an entry stands for itself.
/// </summary>
public static partial class Kit
{
    public static Label Title(string key = "") => Text(key, Theme.TitleSize, Theme.TitleWeight);

    public static Label Heading(string key = "") => Text(key, Theme.HeadingSize, FontWeight.Bold);

    /// <summary>Body text that wraps.</summary>
    public static Label Paragraph(string key = "")
    {
        var label = Text(key, Theme.BodySize, Theme.BodyWeight);
        label.Wraps = true;
        label.Name = "Paragraph";
        return label.Wide();
    }

    public static Label Caption(string key = "")
    {
        var label = Text(key, Theme.SmallSize + 2, Theme.BodyWeight);
        label.Color = Theme.Muted;
        return label;
    }

    /// <summary>A label that shows the text of a key each time it is shown.</summary>
    public static Label Text(string key, float size, FontWeight weight)
    {
        var label = new Label
        {
            FontSize = size,
            MinFontSize = Theme.SmallSize,
            Weight = weight,
            Color = Theme.Cream,
            ShadowColor = Theme.TextShadow,
        };
        label.AddComponent(new LocalizationText { Key = key });
        return label;
    }

    public static StackLayout Column(params Element[] children) =>
        (StackLayout)new StackLayout(vertical: true).Spaced(Theme.Gap).Holding(children);

    public static StackLayout Row(params Element[] children) =>
        (StackLayout)new StackLayout(vertical: false).Spaced(Theme.Gap).Holding(children);

    /// <summary>The deep blue panel with the gold edge, holding a column.</summary>
    public static Image Panel(params Element[] children)
    {
        var panel = new Image(Theme.Panel) { Padding = Theme.PanelPadding }.Catching();
        panel.Name = "Panel";
        return panel.Holding(Column(children).Wide());
    }

    /// <summary>A darker well inside a panel, for lists and values.</summary>
    public static Image Well(params Element[] children) =>
        new Image(Theme.Well) { Padding = new Insets(18, 14) }.Holding(Column(children).Wide());

    /// <summary>A line to type into, in a well. What it shows is the player's own text, so nothing translates it.</summary>
    public static TextField TextField()
    {
        var shown = new Label { FontSize = Theme.BodySize, MinFontSize = Theme.BodySize, Weight = FontWeight.Bold, Color = Theme.Cream, ShadowColor = Theme.TextShadow };
        return new TextField(shown) { Sprite = Theme.Well, Padding = new Insets(18, 10), Height = Theme.BodySize + 28 }.Wide();
    }

    /// <summary>A gold ribbon bearing a title, to sit across the top edge of a panel.</summary>
    public static Image Ribbon(Label title)
    {
        title.Color = Color.Hex(0x4A2A06);
        title.ShadowColor = Color.Hex(0xFFF3C4, 0.7f);
        return new Image(Theme.TitleRibbon) { Padding = new Insets(40, 6, 40, 10) }.Holding(title);
    }

    /// <summary>A picture from the icon folder, shown whole in a square.</summary>
    public static Image Icon(string name, float size = 32)
    {
        var icon = new Image { Fit = ImageFit.Contain, Name = name }.Sized(size, size);
        icon.AddComponent(new CataloguesSpriteLoader(icon, Icons.Address(name)));
        return icon;
    }

    /// <summary>A pressable button: an icon before the words, in the colour of what it does.</summary>
    public static Button Button(string key, Action onClick, Tone tone = Tone.Neutral, string? icon = null)
    {
        var label = Text(key, Theme.ButtonTextSize, Theme.ButtonWeight);
        label.Name = "Label";
        var content = Row().Spaced(10);
        if (icon is not null)
            content.AddChild(Icon(icon, 30));
        content.AddChild(label);
        var button = new KitButton(Theme.ButtonMinWidth) { Sprite = Theme.ButtonFace(tone), Height = Theme.ButtonHeight };
        button.Padding = new Insets(26, 0, 26, 5);
        button.Name = key;
        return Bind(button.Holding(content), onClick);
    }

    /// <summary>A round button that carries only an icon: close, back, settings.</summary>
    public static Button IconButton(string icon, Action onClick, Tone tone = Tone.Plain, float size = 56)
    {
        var button = new KitButton(0) { Sprite = Theme.ButtonFace(tone, round: true), Padding = new Insets(10, 8, 10, 12) }.Sized(size, size);
        button.Name = icon;
        return Bind(button.Holding(Icon(icon, size * 0.5f)), onClick);
    }

    /// <summary>A round switch whose icon tells its state: a speaker that is on or crossed out.</summary>
    public static CustomToggle IconToggle(string offIcon, string onIcon, float size = 52)
    {
        var icon = Icon(offIcon, size * 0.52f);
        var toggle = new CustomToggle { Sprite = Theme.ButtonFace(Tone.Plain, round: true), Padding = new Insets(8, 6, 8, 10) }.Sized(size, size);
        toggle.Name = offIcon;
        toggle.Changed += on =>
        {
            icon.GetComponent<ImageLoader>()!.Show(Icons.Address(on ? onIcon : offIcon));
            toggle.Sprite = Theme.ButtonFace(on ? Tone.Destroy : Tone.Plain, round: true);
        };
        toggle.AddComponent(new ButtonFeel());
        toggle.AddComponent(new ClickSound());
        return toggle.Holding(icon);
    }

    /// <summary>The red cross on a panel's top right corner.</summary>
    public static Button CloseButton(Action onClick) =>
        IconButton("Close", onClick, Tone.Destroy, 52).Straddling(Anchor.TopRight, -6, 6);

    /// <summary>One of a row of tabs, of which the group keeps one chosen.</summary>
    public static Toggle Tab(string key, ToggleGroup group, Action<bool> changed, string? icon = null)
    {
        var label = Text(key, Theme.BodySize, FontWeight.Bold);
        var content = Row().Spaced(8);
        if (icon is not null)
            content.AddChild(Icon(icon, 26));
        content.AddChild(label);
        var tab = new CustomToggle { Sprite = Theme.TabFace(false), Height = 52, Padding = new Insets(22, 0, 22, 4), Group = group, Name = key };
        tab.Changed += on => tab.Sprite = Theme.TabFace(on);
        tab.Changed += changed;
        tab.AddComponent(new ButtonFeel());
        tab.AddComponent(new ClickSound());
        // A page's tabs are its way around: a lesson's words never hide them.
        tab.AddComponent(new KeptClearOfLessons());
        return tab.Holding(content);
    }

    /// <summary>A bar that fills from the left: health, progress, loading.</summary>
    public static Slider Bar(Tone tone = Tone.Confirm, float height = 26)
    {
        var fill = new Image(Theme.BarFill(tone)).Fill();
        fill.Margin = 3;
        var bar = new Slider { Sprite = Theme.BarTrack, FillImage = fill, CatchesInput = false, Height = height };
        bar.Name = "Bar";
        return bar.Holding(fill);
    }

    /// <summary>
    /// A count laid over a bar, such as "11/20": its dark rim keeps it readable where it crosses from the fill to the
    /// empty track.
    /// </summary>
    public static Label BarText(float size)
    {
        var label = Text("", size, FontWeight.Heavy);
        label.OutlineColor = Theme.Inset;
        return label;
    }

    /// <summary>A bar with a gold knob that the player drags: volumes.</summary>
    public static Slider Slider(Action<float> changed, Tone tone = Tone.Neutral)
    {
        var fill = new Image(Theme.BarFill(tone)).Fill();
        fill.Margin = 3;
        var knob = new Image(Theme.Knob) { IgnoresInput = true }.Sized(34, 34).Floating();
        knob.Pivot = Anchor.Center;
        var slider = new Slider { Sprite = Theme.BarTrack, FillImage = fill, Handle = knob, Height = 24, Name = "Slider" };
        slider.Changed += changed;
        return slider.Holding(fill, knob);
    }

    /// <summary>A red dot with a count, for the corner of whatever has news.</summary>
    public static Image Badge(string text)
    {
        var label = Text(text, Theme.SmallSize + 1, FontWeight.Heavy);
        label.Color = Color.White;
        var badge = new KitBadge { Sprite = Theme.BadgeDot, Padding = new Insets(8, 2), Name = "Badge" };
        return badge.Holding(label);
    }

    /// <summary>What something costs: the currency's icon before the amount.</summary>
    public static Image Price(string icon, int amount) => Price(Icon(icon, 26), amount);

    /// <summary>What something costs in a currency drawn as a card: its picture before the amount.</summary>
    public static Image Price(Sprite? currency, int amount) =>
        Price(new Image(currency) { Fit = ImageFit.Contain, Name = "Currency" }.Sized(26, 26), amount);

    private static Image Price(Image icon, int amount)
    {
        var amountLabel = Text(amount.ToString(), Theme.BodySize, FontWeight.Heavy);
        amountLabel.Name = "Amount";
        return new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "Price" }
            .Holding(Row(icon, amountLabel).Spaced(6));
    }

    /// <summary>
    /// A modal window's frame: a dimmed backdrop that answers <paramref name="onBackdrop"/> and a panel that eases in.
    /// </summary>
    public static Element Dialog(float width, Action onBackdrop, params Element[] content)
    {
        var backdrop = new Image(Theme.Dim) { Name = "Backdrop" }.Fill().Catching();
        backdrop.PointerClick = _ => onBackdrop();
        var panel = Panel(content).Sized(width, null);
        // Clicks on the panel stop here instead of reaching the backdrop.
        panel.PointerClick = _ => { };
        var root = new Element("Dialog").Fill().Holding(backdrop, panel);
        root.AddComponent(new Appear(panel, backdrop));
        return root;
    }

    /// <summary>A dialog with the red cross in its corner, which answers Escape; the backdrop closes it too.</summary>
    public static Element ClosableDialog(float width, Action onClose, params Element[] content)
    {
        var root = Dialog(width, onClose, content);
        root.Find("Panel")!.AddChild(CloseButton(onClose).HotKey(Key.Escape));
        return root;
    }

    /// <summary>A button that listens to a hot key while its window is shown.</summary>
    public static T HotKey<T>(this T control, Key key) where T : Element
    {
        control.AddComponent(new UIHotKey(key, control));
        return control;
    }

    private static Button Bind(Button button, Action onClick)
    {
        button.Clicked += onClick;
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return button;
    }
}
