namespace RirazOvuviru;

/// <summary>The cards that have a story, in two groups: those whose story is open, then the others, greyed.</summary>
public sealed class StoryCardListController(Element rectTransform, params Element[] containers)
    : ItemListController<CardView, ICard>(rectTransform, () => CardView.Create(), containers)
{
    public enum State { None, Opened, Closed }

    private readonly State[] _states = [State.Opened, State.Closed];
    private readonly Dictionary<CardView, State> _stateOf = [];

    public State StateOf(CardView view) => _stateOf.GetValueOrDefault(view);

    public override void Show(params IEnumerable<ICard>[] groups)
    {
        _stateOf.Clear();
        // Which group each card went to decides its look; the groups are walked again in the order the views are given.
        var order = groups.SelectMany((group, index) => group.Select(card => (card, index))).ToList();
        _pending = new Queue<State>(order.Select(entry => entry.index < _states.Length ? _states[entry.index] : State.None));
        base.Show(groups);
    }

    private Queue<State> _pending = new();

    protected override void ShowItem(CardView view, ICard item)
    {
        // The gallery shows the card as a picture of its story: no shard bar, which would stand empty under each.
        view.Show(item, CardView.Mode.BaseView);
        var state = _pending.Count > 0 ? _pending.Dequeue() : State.None;
        _stateOf[view] = state;
        foreach (var grey in view.Owner.Tree().Select(node => node.GetComponent<CardUiEffect>()).OfType<CardUiEffect>())
            grey.SetState(state == State.Closed);
    }
}
