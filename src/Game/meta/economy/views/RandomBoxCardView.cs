namespace RirazOvuviru;

/// <summary>
/// One slot of a random box: the card it holds, a glow while the spin passes over it, a flash when it is won, a mark
/// once it has been won, and the slot's note.
/// </summary>
public sealed class RandomBoxCardView : SceneComponent
{
    public const string SpinEffectKey = "SpinEffect";
    public const string WonStateKey = "WonState";
    public const string SlotCommentKey = "SlotComment";

    private CardView? _tile;
    private Image _glow = null!;
    private Element _wonMark = null!;
    private Label _comment = null!;
    private bool _used;

    public event Action<RandomBoxCardView>? Clicked;

    public ICard? Card { get; private set; }

    public SwitchWidget SpinEffect { get; private set; } = null!;

    public SwitchWidget WonState { get; private set; } = null!;

    public LabelWidget SlotComment { get; private set; } = null!;

    /// <summary>Times the won flash has lit, to be told apart from a plain spin's glow.</summary>
    public int WonFlashes { get; private set; }

    /// <summary>The slot has been won: its card is marked and dimmed.</summary>
    public bool Used
    {
        get => _used;
        set
        {
            _used = value;
            _wonMark.Active = value;
            _tile?.RectTransform.Alpha = value ? 0.55f : 1;
        }
    }

    public static RandomBoxCardView Create()
    {
        var view = new RandomBoxCardView();
        var root = new Element("Slot").Sized(Kit.CardSize.X, Kit.CardSize.Y + 26);
        view._glow = new Image(Glow) { IgnoresInput = true, Name = "Glow" }.Sized(Kit.CardSize.X + 14, Kit.CardSize.Y + 14).At(Anchor.Top, 0, -7);
        view._wonMark = new Image(Theme.ButtonFace(Tone.Confirm, round: true)) { IgnoresInput = true, Name = "Won" }
            .Sized(44, 44).Holding(Kit.Icon("Check", 26)).At(Anchor.Top, 0, 66);
        view._comment = Kit.Text("", Theme.SmallSize, FontWeight.Bold).At(Anchor.Bottom, 0, 0);
        view._comment.Color = Theme.Gold;
        view._comment.Name = "Comment";
        root.Holding(view._glow, view._wonMark, view._comment);
        view.SpinEffect = root.AddComponent(new SwitchWidget(SpinEffectKey));
        view.WonState = root.AddComponent(new SwitchWidget(WonStateKey));
        view.SlotComment = root.AddComponent(new LabelWidget(SlotCommentKey));
        view.SpinEffect.OnStateTrue.AddListener(() => view._glow.Active = true);
        view.SpinEffect.OnStateFalse.AddListener(() => view._glow.Active = false);
        view.WonState.OnStateTrue.AddListener(() =>
        {
            view.WonFlashes++;
            view._glow.Tint = Theme.Gold;
        });
        view.SlotComment.OnTextUpdated.AddListener(text => view._comment.Text = text);
        root.AddComponent(view);
        view._glow.Active = false;
        view._wonMark.Active = false;
        return view;
    }

    /// <summary>Back to the look before a spin: no glow, and the glow's own colour for the next one.</summary>
    public void ResetAnimation()
    {
        _glow.Tint = Color.White;
        SpinEffect.State = false;
    }

    public void Show(ICard card)
    {
        Card = card;
        if (_tile is null)
        {
            _tile = CardView.Create();
            _tile.RectTransform.At(Anchor.Top, 0, 0);
            _tile.ClickEvent += _ => Clicked?.Invoke(this);
            ((Element)Owner).AddChild(_tile.Owner);
            _tile.Owner.SiblingIndex = 1;
        }

        _tile.Show(card);
        _glow.Tint = Color.White;
        Used = _used;
    }

    private static readonly Box Glow = new(Color.Hex(0xFFF3B0, 0.85f), Color.Hex(0xF2C14E, 0.85f)) { Radius = 18, ShadowColor = Color.Hex(0xFFE27A, 0.9f), ShadowBlur = 14 };
}
