namespace RirazOvuviru;

/// <summary>
/// A long grid shown through sixteen views, four rows of four, that are filled anew from the data as the grid
/// scrolls: the number of views stays the same whatever the data's length. The viewport must be shorter than the
/// four rows by a row and a third, or the rows that the views cover would not fill it while it scrolls.
/// </summary>
public sealed class OptimizedCollectionView<TView, TData> where TView : SceneComponent
{
    public const int ViewCount = 16;
    private const int SampleRows = 4;

    private readonly GridLayout _grid;
    private readonly Element _viewport;
    private readonly Func<TView> _prefab;
    private readonly List<TView> _views = [];
    private Action<int, TData?, TView> _updateAction = (_, _, _) => { };
    private float _dataScrollProgress;
    private float _dataHeight;
    private float _dataScrollHeight;
    private int _targetRowStart = -1;

    public OptimizedCollectionView(GridLayout grid, Element viewport, Func<TView> prefab) =>
        (_grid, _viewport, _prefab) = (grid, viewport, prefab);

    /// <summary>The last position asked for, from 0 to 1.</summary>
    public float relativeProgress { get; private set; }

    public float DataScrollProgress => _dataScrollProgress;

    public float DataScrollHeight => _dataScrollHeight;

    public List<TData> Data { get; private set; } = [];

    public IReadOnlyList<TView> Views => _views;

    public int TotalDataRows { get; private set; }

    /// <summary>The height of the four rows that the views cover.</summary>
    public float SampleLength => SampleRows * _grid.CellSize.Y + (SampleRows - 1) * _grid.Spacing.Y;

    public void SetupCollection(IEnumerable<TData> data, Action<int, TData?, TView> updateOperation)
    {
        _updateAction = updateOperation;
        Data = [.. data];
        var columns = _grid.Columns ?? 1;
        TotalDataRows = (Data.Count + columns - 1) / columns;
        _dataHeight = (TotalDataRows - 1) * _grid.Spacing.Y + TotalDataRows * _grid.CellSize.Y + _grid.Padding.Top + _grid.Padding.Bottom;
        _grid.Height = SampleLength;
        // Scrolled to its end, the last row stands at the foot of the viewport and nothing blank shows beneath it.
        _dataScrollHeight = MathF.Max(_dataHeight - (_viewport.Height ?? _viewport.Size.Y), 0);
        _targetRowStart = -1;

        for (var i = 0; i < ViewCount; i++)
        {
            if (i >= _views.Count)
            {
                _views.Add(_prefab());
                _grid.AddChild(_views[i].Owner);
            }

            _views[i].Owner.Active = true;
            _updateAction(i, ItemAt(i), _views[i]);
        }

        UpdateCollectionPosition(0);
    }

    public void UpdateCollectionPosition(float relPos)
    {
        var p = MathEx.Clamp01(relPos);
        relativeProgress = p;
        var y = p * _dataScrollHeight;
        _dataScrollProgress = y;

        var row = 0;
        while (_grid.Padding.Top + 1.3f * _grid.CellSize.Y < y)
        {
            row++;
            y -= _grid.CellSize.Y + _grid.Spacing.Y;
        }

        if (row != _targetRowStart)
        {
            _targetRowStart = row;
            var first = row * (_grid.Columns ?? 1);
            for (var i = 0; i < _views.Count; i++)
                _updateAction(first + i, ItemAt(first + i), _views[i]);
        }

        // The canvas runs downwards: the grid rises as the list scrolls on.
        _grid.LocalPosition = _grid.LocalPosition with { Y = -y };
    }

    /// <summary>By a drag's movement on the canvas, where dragging upwards moves on through the list.</summary>
    public void ScrollCollection(Vector2 delta)
    {
        if (_dataScrollHeight > 0)
            UpdateCollectionPosition((_dataScrollProgress - delta.Y) / _dataScrollHeight);
    }

    public void DeactivateRedundantView(int offset)
    {
        for (var i = offset; i < _views.Count; i++)
            _views[i].Owner.Active = false;
    }

    private TData? ItemAt(int index) => index >= 0 && index < Data.Count ? Data[index] : default;
}
