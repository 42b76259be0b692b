namespace RirazOvuviru;

/// <summary>One part of an entity's view that knows when it must be drawn again.</summary>
public interface IItemParameterView<in T>
{
    bool RequireUpdate(T entity);

    void UpdateView(T entity);
}

/// <summary>Shows an entity through its parameter views, redrawing only those whose value changed.</summary>
public sealed class UiEntityView<T>(params IItemParameterView<T>[] parameterViews) : SceneComponent
{
    public T? UiEntity { get; private set; }

    public IItemParameterView<T>[] ParameterViewss { get; } = parameterViews;

    public void UpdateParameters(T entity)
    {
        UiEntity = entity;
        foreach (var view in ParameterViewss)
        {
            if (view.RequireUpdate(entity))
                view.UpdateView(entity);
        }
    }
}
