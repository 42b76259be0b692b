namespace RirazOvuviru;

public static class UIHelper
{
    /// <summary>
    /// Shows one view per data item, growing the views from the template as needed. Surplus views are hidden, never
    /// destroyed, so that a later fill reuses them.
    /// </summary>
    public static void FillAndFit<TView, TData>(
        List<TView> views, IReadOnlyList<TData> data, Element container, Func<TView> viewPrefab,
        Action<TView, TData>? activationAction = null, Action<TView, TData>? creationAction = null) where TView : SceneComponent
    {
        for (var i = 0; i < data.Count; i++)
        {
            if (i >= views.Count)
            {
                var view = viewPrefab();
                container.AddChild(view.Owner);
                views.Add(view);
                creationAction?.Invoke(view, data[i]);
            }

            activationAction?.Invoke(views[i], data[i]);
        }

        for (var i = 0; i < views.Count; i++)
            views[i].Owner.Active = i < data.Count;
    }
}
