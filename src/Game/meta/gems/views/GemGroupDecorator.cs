/*
 * Builds the elements of one grid cell and exposes them for the grid to fill. Create is the way to
 * get a usable cell: it runs Build, which assigns the element properties, and then attaches the
 * cell to the root element. The buttons are wired once in Build and call whatever SetListeners
 * stored last, so a cell can pass from gem to gem without being rebuilt. Selection, Greyscale and
 * Locked each keep a flag and the matching look together.
 */
namespace RirazOvuviru;

/// <summary>
/// One cell of the gem grid: a single gem with its progress, or a stack of identical free gems with their count. The
/// owner decides the grey look and the in-card lock; the grid fills the rest.
/// </summary>
public sealed class GemGroupDecorator : SceneComponent
{
    /// <summary>
    /// The grid layout takes its cell size from here too, so the cell and its place in the grid
    /// change together.
    /// </summary>
    public static readonly Vector2 Size = new(118, 150);

    private bool _selection;
    private bool _greyscale;
    private bool _locked;
    private Action? _click;
    private Action? _decrease;
    private Action? _info;

    public bool IsGroup { get; set; }

    public string Key { get; set; } = "";

    /// <summary>-1 for a stack.</summary>
    public int GemCardId { get; set; } = -1;

    public Rarity Rarity { get; set; }

    /// <summary>
    /// The stack shown, or null while the cell shows a single gem; IsGroup is set along with it.
    /// </summary>
    public GemGroup? Group { get; set; }

    public Element RectTransform => (Element)Owner;

    public Image GemIcon { get; private set; } = null!;

    public Image GemTypeIcon { get; private set; } = null!;

    public Image Frame { get; private set; } = null!;

    public Image GroupFrame { get; private set; } = null!;

    /// <summary>
    /// Star i is lit when the grade is at least i, so grade 0 lights one star and grade 2 lights
    /// three.
    /// </summary>
    public Element[] Stars { get; private set; } = [];

    public Label CurrentProgress { get; private set; } = null!;

    public Slider ProgressBar { get; private set; } = null!;

    public Button Click { get; private set; } = null!;

    public CounterWidget Amount { get; private set; } = null!;

    public Button CountDecrease { get; private set; } = null!;

    public Button Info { get; private set; } = null!;

    private Element SelectionMark { get; set; } = null!;

    private Element LockMark { get; set; } = null!;

    /// <summary>
    /// Changes only the mark. The grid's SelectedGroupViews has to be changed as well, since the
    /// next redraw sets this again from that list.
    /// </summary>
    public bool Selection
    {
        get => _selection;
        set => SelectionMark.Active = _selection = value;
    }

    public bool Greyscale
    {
        get => _greyscale;
        set
        {
            _greyscale = value;
            // Only the frames, the drawing and the kind symbol turn grey; the stars, the lock and
            // the progress bar keep their colours.
            Frame.IsGrey = GroupFrame.IsGrey = GemIcon.IsGrey = GemTypeIcon.IsGrey = value;
        }
    }

    /// <summary>
    /// Shows or hides the lock and nothing more: the click listener is still called on a locked
    /// cell.
    /// </summary>
    public bool Locked
    {
        get => _locked;
        set => LockMark.Active = _locked = value;
    }

    /// <summary>Replaces the listeners, so that a cell reused for another gem answers for that gem only.</summary>
    public void SetListeners(Action? click, Action? decrease, Action? info) => (_click, _decrease, _info) = (click, decrease, info);

    public static GemGroupDecorator Create()
    {
        var cell = new GemGroupDecorator();
        var root = cell.Build();
        return root.AddComponent(cell);
    }

    /// <summary>
    /// Makes the element tree and fills the properties that start as null, so nothing may read them
    /// earlier.
    /// </summary>
    private Element Build()
    {
        // Offset by 5 from Frame in both directions, so that its edge shows beside the frame like
        // a second card.
        GroupFrame = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true, Name = "Stack" }.Sized(92, 92).At(Anchor.Top, 5, 3);
        Frame = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true, Name = "Frame" }.Sized(92, 92).At(Anchor.Top, 0, 8);
        var well = new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(6);
        GemIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Gem" }.Fill().Margined(new Insets(14, 10, 14, 20));
        GemTypeIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Kind" }.Sized(24, 24).At(Anchor.TopLeft, 5, 5);
        var stars = GemLooks.StarRow(14, out var marks).At(Anchor.Bottom, 0, -4);
        Stars = marks;
        var amount = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy).At(Anchor.TopRight, -6, 2);
        amount.Name = "Amount";
        LockMark = new Image(GameArt.Icons["Lock"]) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Locked" }.Sized(26, 26).At(Anchor.TopRight, -5, 5);
        // These are children of Frame, so hiding Frame hides the gem, its stars, its count and the
        // lock with it.
        Frame.Holding(well, GemIcon, GemTypeIcon, stars, amount, LockMark);

        ProgressBar = Kit.Bar(Tone.Neutral, 20).Sized(104, null).At(Anchor.Bottom, 0, -6);
        CurrentProgress = Kit.BarText(Theme.SmallSize).Fill();
        CurrentProgress.Name = "Progress";
        ProgressBar.AddChild(CurrentProgress);

        // At 102 wide against 92 for the frame, and starting 5 nearer the top, the mark leaves an
        // even border of 5 around it.
        SelectionMark = new Image(SelectBox) { IgnoresInput = true, Name = "Selected" }.Sized(102, 102).At(Anchor.Top, 0, 3);
        Click = new Button { Sprite = null, Name = "GemCell" }.Fill();
        // The field is read at each press, so SetListeners takes effect without unsubscribing, and
        // a null listener makes the press do nothing.
        Click.Clicked += () => _click?.Invoke();
        Click.AddComponent(new ButtonFeel());
        Click.AddComponent(new ClickSound());

        CountDecrease = SmallButton("-", Tone.Destroy, () => _decrease?.Invoke()).At(Anchor.TopLeft, -4, 68);
        CountDecrease.Name = "Decrease";
        Info = Kit.IconButton("Info", () => _info?.Invoke(), Tone.Neutral, 36).At(Anchor.TopRight, 4, 68);

        // Click fills the whole cell and comes first. The images over it ignore input so that
        // presses reach it, while the minus and info buttons come last to take their own.
        var root = new Element("GemCell").Sized(Size.X, Size.Y).Holding(Click, GroupFrame, Frame, ProgressBar, SelectionMark, CountDecrease, Info);
        Amount = amount.AddComponent(new CounterWidget(amount));
        // Matches the flags, which start as false; otherwise a new cell would look selected and
        // locked while its properties said it was not.
        SelectionMark.Active = LockMark.Active = Info.Active = CountDecrease.Active = false;
        return root;
    }

    private static KitButton SmallButton(string text, Tone tone, Action onClick)
    {
        var label = Kit.Text(text, Theme.HeadingSize, FontWeight.Heavy);
        var button = new KitButton(0) { Sprite = Theme.ButtonFace(tone, round: true), Padding = new Insets(0, 0, 0, 4) }.Sized(36, 36);
        button.Holding(label);
        button.Clicked += onClick;
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return button;
    }

    /// <summary>
    /// The fill is fully transparent, so only the border is drawn and the gem stays visible under
    /// the mark.
    /// </summary>
    private static readonly Box SelectBox = new(Color.Black.WithAlpha(0)) { Radius = 16, BorderWidth = 4, BorderTop = Theme.ConfirmTop };
}
