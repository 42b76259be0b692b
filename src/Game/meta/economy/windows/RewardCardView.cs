namespace RirazOvuviru;

/// <summary>One received card: its tile, how many came, and for a tower or spell the bar of shards towards its next level.</summary>
public sealed class RewardCardView : SceneComponent
{
    private CardView? _tile;
    private Slider _fill = null!;
    private Label _fillLabel = null!;
    private (float From, float To) _fillRange;

    public ICard? Card { get; private set; }

    public CardView? Tile => _tile;

    public event Action<RewardCardView>? Clicked;

    public static RewardCardView Create()
    {
        var view = new RewardCardView();
        var root = new Element("RewardCard").Sized(Kit.CardSize.X, Kit.CardSize.Y + 40);
        root.AddComponent(view);
        view.Build(root);
        return view;
    }

    private void Build(Element root)
    {
        _fillLabel = Kit.BarText(Theme.SmallSize).Fill();
        _fill = Kit.Bar(Tone.Confirm, 24).Sized(Kit.CardSize.X - 8, 24).At(Anchor.Bottom, 0, 0);
        _fill.AddChild(_fillLabel);
        root.AddChild(_fill);
    }

    /// <summary>Shows a card; the bar starts from where the card stood before these shards came.</summary>
    public void Show(ICard card)
    {
        Card = card;
        if (_tile is null)
        {
            // Named as on the victory screen: a star or a coin alone does not say what came.
            _tile = CardView.Create();
            _tile.ShowsName = true;
            _tile.RectTransform.At(Anchor.Top, 0, 0);
            _tile.ClickEvent += _ => Clicked?.Invoke(this);
            ((Element)Owner).AddChild(_tile.Owner);
            _tile.Owner.SiblingIndex = 0;
        }

        _tile.Show(card);
        var owned = Core.PlayerProfile?.Collection.FirstOrDefault(found => found.Key == card.Key);
        var max = owned is null ? 0 : Cards.MaxProgress(owned);
        _fill.Active = CardTypeHelper.HasShards(card.CardType) && max > 0;
        if (!_fill.Active || owned is null)
            return;
        var now = owned.Progress;
        _fillRange = (Math.Max(0, now - card.Amount) / (float)max, Math.Min(1, now / (float)max));
        _fill.Value = _fillRange.From;
        _fillLabel.Text = CardInfoParts.ShardCount(now, max);
    }

    /// <summary>Runs the bar from before to after over the given time.</summary>
    public IEnumerator Filling(float seconds)
    {
        if (!_fill.Active)
            yield break;
        for (var t = 0f; t < seconds; t += GameTime.RealDelta)
        {
            _fill.Value = float.Lerp(_fillRange.From, _fillRange.To, t / seconds);
            yield return null;
        }

        _fill.Value = _fillRange.To;
    }
}
