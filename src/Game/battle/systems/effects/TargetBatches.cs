namespace RirazOvuviru.ecs;

/// <summary>
/// Items grouped by target id, the targets in the order in which they were first met and the items of each in the order in
/// which they came. Its lists are kept and reused.
/// </summary>
public sealed class TargetBatches<TItem>
{
    private readonly List<int> _targets = [];
    private readonly List<List<TItem>> _items = [];
    private readonly Dictionary<int, int> _places = [];

    public int Count => _targets.Count;

    public void Add(int target, TItem item)
    {
        if (!_places.TryGetValue(target, out var place))
        {
            place = _targets.Count;
            _places.Add(target, place);
            _targets.Add(target);
            if (_items.Count == place)
                _items.Add([]);
        }
        _items[place].Add(item);
    }

    public int TargetAt(int place) => _targets[place];

    public List<TItem> ItemsAt(int place) => _items[place];

    public void Clear()
    {
        for (var place = 0; place < _targets.Count; place++)
            _items[place].Clear();
        _targets.Clear();
        _places.Clear();
    }
}
