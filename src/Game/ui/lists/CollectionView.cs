/*
 * Pairs data with views by index, makes views only when the pool is too short, and switches off
 * those past the end of the data.
 */
namespace RirazOvuviru;

/// <summary>A pooled filler for plain views: views are only switched off when not needed, and reused.</summary>
public sealed class CollectionView<TView>(Element container, Func<TView> prefab) where TView : SceneComponent
{
    private readonly List<TView> _views = [];

    public IReadOnlyList<TView> Views => _views;

    public void ShowCollection<TData>(IReadOnlyList<TData>? data, Action<int, TData, TView> updateAction)
    {
        // Null data counts as empty and hides every view.
        var count = data?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            if (_views.Count < i + 1)
            {
                var view = prefab();
                container.AddChild(view.Owner);
                _views.Add(view);
            }

            // Activated before the callback, so the callback may switch the view off again.
            _views[i].Owner.Active = true;
            updateAction(i, data![i], _views[i]);
        }

        DeactivateRedundantView(count);
    }

    public void DeactivateRedundantView(int offset)
    {
        for (var i = offset; i < _views.Count; i++)
            _views[i].Owner.Active = false;
    }
}
