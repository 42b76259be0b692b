namespace RirazOvuviru;

/// <summary>What carries keyed widgets for a window to animate.</summary>
public interface IWidgetsHolder
{
    UniversalWidget[] Widgets { get; set; }
}

/// <summary>
/// A card of the random box, drawn by its parameter views so that a spin redraws only what changed; it carries the
/// widgets that the box's window animates ("SpinEffect", "WonState", "SlotComment"). The box's own slots also glow while
/// the spin passes over them, flash when won, and stay marked and dimmed once won.
/// </summary>
public sealed class GachaItemView(CardParameterView[] parameterViews, UniversalWidget[] widgets)
    : CardItemView, IInfoEventHolder<ItemView<ICard>>, IWidgetsHolder
{
    public const string SpinEffectKey = "SpinEffect";
    public const string WonStateKey = "WonState";
    public const string SlotCommentKey = "SlotComment";

    private static readonly Box Glow = new(Color.Hex(0xFFF3B0, 0.85f), Color.Hex(0xF2C14E, 0.85f)) { Radius = 18, ShadowColor = Color.Hex(0xFFE27A, 0.9f), ShadowBlur = 14 };

    private ICard? _item;
    private bool _isInteractable = true;
    private SlotLook? _look;
    private bool _used;

    public event Action<ItemView<ICard>>? InfoClickEvent;

    /// <summary>Raised with the new state when <see cref="IsInteractable"/> changes.</summary>
    public event Action<bool>? OnInteractabilityChanged;

    public override bool Selected { get; set; }

    public override ICard? Item => _item;

    public UniversalWidget[] Widgets { get; set; } = widgets;

    public SwitchWidget? SpinEffect => Widget<SwitchWidget>(SpinEffectKey);

    public SwitchWidget? WonState => Widget<SwitchWidget>(WonStateKey);

    public LabelWidget? SlotComment => Widget<LabelWidget>(SlotCommentKey);

    /// <summary>Times the won flash has lit, to be told apart from a plain spin's glow.</summary>
    public int WonFlashes { get; private set; }

    public bool IsInteractable
    {
        get => _isInteractable;
        set
        {
            if (_isInteractable == value)
                return;
            _isInteractable = value;
            OnInteractabilityChanged?.Invoke(value);
        }
    }

    /// <summary>The slot has been won: its card is marked and dimmed.</summary>
    public bool Used
    {
        get => _used;
        set
        {
            _used = value;
            if (_look is null)
                return;
            _look.WonMark.Active = value;
            _look.Tile.RectTransform.Alpha = value ? 0.55f : 1;
        }
    }

    /// <summary>A slot of the random box window: the card's tile under its glow, its won mark and its note.</summary>
    public static GachaItemView Create()
    {
        var root = new Element("Slot").Sized(Kit.CardSize.X, Kit.CardSize.Y + 26);
        var glow = new Image(Glow) { IgnoresInput = true, Name = "Glow" }.Sized(Kit.CardSize.X + 14, Kit.CardSize.Y + 14).At(Anchor.Top, 0, -7).Hidden();
        var tile = CardView.Create();
        tile.RectTransform.At(Anchor.Top, 0, 0);
        var wonMark = new Image(Theme.ButtonFace(Tone.Confirm, round: true)) { IgnoresInput = true, Name = "Won" }
            .Sized(44, 44).Holding(Kit.Icon("Check", 26)).At(Anchor.Top, 0, 66).Hidden();
        var comment = Kit.Text("", Theme.SmallSize, FontWeight.Bold).At(Anchor.Bottom, 0, 0);
        comment.Color = Theme.Gold;
        comment.Name = "Comment";
        root.Holding(glow, tile.RectTransform, wonMark, comment);
        var spin = root.AddComponent(new SwitchWidget(SpinEffectKey));
        var won = root.AddComponent(new SwitchWidget(WonStateKey));
        var note = root.AddComponent(new LabelWidget(SlotCommentKey));
        var view = new GachaItemView([new CardTileView(tile)], [spin, won, note]) { _look = new SlotLook(glow, wonMark, tile) };
        spin.OnStateTrue.AddListener(() => glow.Active = true);
        spin.OnStateFalse.AddListener(() => glow.Active = false);
        won.OnStateTrue.AddListener(() =>
        {
            view.WonFlashes++;
            glow.Tint = Theme.Gold;
        });
        note.OnTextUpdated.AddListener(text => comment.Text = text);
        tile.ClickEvent += _ => view.RaiseClickEvent();
        root.AddComponent(view);
        return view;
    }

    /// <summary>The first of the view's widgets of the kind whose key is <paramref name="key"/>, compared by hash.</summary>
    public T? Widget<T>(string key) where T : UniversalWidget =>
        Widgets.OfType<T>().FirstOrDefault(widget => widget.UniqueKey == UniversalWidget.Hash(key));

    public override void Show(ICard item)
    {
        _item = item;
        foreach (var view in parameterViews)
        {
            if (view.RequireUpdate(item))
                view.UpdateView(item);
        }

        _look?.Glow.Tint = Color.White;
        Used = _used;
    }

    /// <summary>Back to the look before a spin: no glow, and the glow's own colour for the next one.</summary>
    public void ResetAnimation()
    {
        _look?.Glow.Tint = Color.White;
        SpinEffect?.State = false;
    }

    /// <summary>Bound to the view's information button.</summary>
    public void RaiseInfoClickEvent() => InfoClickEvent?.Invoke(this);

    // A fresh item waits, unpressable, until its window lets it be chosen.
    protected override void OnCreated()
    {
        _isInteractable = false;
        OnInteractabilityChanged?.Invoke(false);
    }

    private sealed record SlotLook(Image Glow, Element WonMark, CardView Tile);
}
