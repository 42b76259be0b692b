namespace RirazOvuviru;

/// <summary>
/// Shows a long grid of numbered texts through an optimized view, scrolled by drags and the wheel, and reports how
/// far it has come. It is the proving ground of the optimized view.
/// </summary>
public sealed class OptimizedScrollBootstrap<TView>(
    GridLayout grid, Element viewport, Func<TView> viewPrefab, Action<TView, string> write, Label relPosLabel, Label absPosLabel, int count = 50)
    : SceneComponent where TView : SceneComponent
{
    private OptimizedCollectionView<TView, string>? _collectionView;
    private float _targetRelPos;
    private bool _updateTargetPos;

    public List<string> Data { get; } = [];

    public OptimizedCollectionView<TView, string>? CollectionView => _collectionView;

    /// <summary>Moves the grid on the next frame.</summary>
    public void MoveTo(float relativePosition) => (_targetRelPos, _updateTargetPos) = (relativePosition, true);

    protected override void OnStart()
    {
        Data.AddRange(Enumerable.Range(0, count).Select(i => i.ToString()));
        _collectionView = new OptimizedCollectionView<TView, string>(grid, viewport, viewPrefab);
        _collectionView.SetupCollection(Data, (_, text, view) =>
        {
            view.Owner.Active = !string.IsNullOrEmpty(text);
            if (!string.IsNullOrEmpty(text))
                write(view, text);
        });
        var scroll = viewport.GetComponent<OptimizedScrollView>() ?? viewport.AddComponent(new OptimizedScrollView());
        scroll.OnDragEvent += _collectionView.ScrollCollection;
    }

    protected override void OnUpdate()
    {
        if (_collectionView is null)
            return;
        if (_updateTargetPos)
        {
            _updateTargetPos = false;
            _collectionView.UpdateCollectionPosition(_targetRelPos);
        }

        relPosLabel.Text = _collectionView.relativeProgress.ToString("0.00");
        absPosLabel.Text = _collectionView.DataScrollProgress.ToString("0");
    }
}
