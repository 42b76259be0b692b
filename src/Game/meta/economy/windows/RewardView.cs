/*
 * Shows a batch of received cards as a grid of reusable tiles and reports when the player takes
 * them. Compose builds the dialog and wires the buttons, Show then stores the manager and context,
 * and ShowLoot fills the tiles. Both buttons end in OnClose, which leaves the closing to whoever
 * subscribes. Clicks on a tile go through ItemOnClickEvent, which needs the manager stored by
 * Show.
 */
namespace RirazOvuviru;

/// <summary>
/// The list of received cards, four to a row, with a button to take them. Unless a summary follows, each card's
/// shards fill its bar in turn.
/// </summary>
public class RewardView : SceneComponent, IRewardView
{
    public const float FillSecondsPerCard = 1;

    /// <summary>
    /// Grows to the largest batch shown so far and does not shrink; tiles past the current batch
    /// are only hidden.
    /// </summary>
    private readonly List<RewardCardView> _cardsList = [];
    private GridLayout _container = null!;
    private Button _claimButton = null!;
    private Button _continueButton = null!;
    private Label _titleLabel = null!;

    public event Action<RewardCardView>? ClickEvent;

    public event Action? OnClose;

    protected UIWindowsManager? WindowsManager { get; private set; }

    protected LootWindowContext? Context { get; private set; }

    public IReadOnlyList<RewardCardView> CardViews => _cardsList;

    public GridLayout Grid => _container;

    public static RewardView Create() => Compose(new RewardView());

    /// <summary>Builds the dialog around a view of this family; extras go above the cards.</summary>
    protected static T Compose<T>(T view, Element? extra = null) where T : RewardView
    {
        view._titleLabel = Kit.Title("Loot/Title");
        view._container = new GridLayout { CellSize = new Vector2(Kit.CardSize.X, Kit.CardSize.Y + 40), Spacing = new Vector2(16), Name = "Cards" };
        // Both buttons answer to Enter and run the same handler; Show keeps one of them active at
        // a time. The handler is bound through the view, so an override of OnClaimClick in a
        // derived view is the one that runs.
        view._claimButton = Kit.Button("Loot/Claim", view.OnClaimClick, Tone.Confirm, "Check").HotKey(Key.Enter);
        view._continueButton = Kit.Button("Loot/Continue", view.OnClaimClick, Tone.Confirm, "Next").HotKey(Key.Enter);
        var content = new List<Element> { Kit.Ribbon(view._titleLabel) };
        if (extra is not null)
            content.Add(extra);
        content.Add(view._container);
        content.Add(Kit.Row(view._claimButton, view._continueButton));
        var root = Kit.Dialog(640, () => { }, [.. content]);
        root.AddComponent(view);
        return view;
    }

    public virtual void Show(UIWindowsManager? manager, LootWindowContext context)
    {
        (WindowsManager, Context) = (manager, context);
        _claimButton.Active = !context.ShowSummary;
        _continueButton.Active = context.ShowSummary;
        if (!string.IsNullOrEmpty(context.RewardName))
            _titleLabel.Text = context.RewardName;
        ShowLoot(context.Loot);
    }

    public virtual void ShowLoot(ICard[] cards)
    {
        // Two cards give two columns, six give four columns and a second row.
        _container.Columns = Math.Min(cards.Length, 4);
        for (var j = 0; j < cards.Length; j++)
        {
            // Tiles are made only when the batch outgrows the list, so Clicked is subscribed once
            // per tile however often the tile is reused.
            if (_cardsList.Count < j + 1)
            {
                var made = RewardCardView.Create();
                made.Clicked += ItemOnClickEvent;
                _container.AddChild((Element)made.Owner);
                _cardsList.Add(made);
            }

            var view = _cardsList[j];
            var visibility = cards[j].Setting.Visibility;
            view.Owner.Active = visibility == CardVisibility.Everywhere || visibility.HasFlag(CardVisibility.Reward);
            view.Show(cards[j]);
        }

        // After six cards, a batch of two hides tiles 2 to 5 left over from before.
        for (var j = cards.Length; j < _cardsList.Count; j++)
            _cardsList[j].Owner.Active = false;
        // Also true while Context is null, so a direct ShowLoot call without Show runs the bars.
        if (Context is not { ShowSummary: true })
            StartRoutine(Filling(cards.Length));
    }

    private IEnumerator Filling(int count)
    {
        // Each bar is waited for before the next starts, so three visible cards with shards take
        // about three seconds. Hidden tiles are skipped, and a tile without an active bar ends its
        // own routine at once.
        for (var j = 0; j < count; j++)
        {
            if (_cardsList[j].Owner.Active)
                yield return _cardsList[j].Filling(FillSecondsPerCard);
        }
    }

    /// <summary>A received card clicked shows its information over the list.</summary>
    public virtual void ItemOnClickEvent(RewardCardView view)
    {
        ClickEvent?.Invoke(view);
        if (view.Card is { } card)
            CardInfoWindowHelper.ShowCardInfo(WindowsManager, card);
    }

    public virtual void OnClaimClick() => RaiseClose();

    protected void RaiseClose() => OnClose?.Invoke();
}
