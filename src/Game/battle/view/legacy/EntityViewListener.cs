namespace RirazOvuviru;

/// <summary>A part of a view that comes alive when the view is bound to its entity and goes quiet when it is released.</summary>
public abstract class EntityViewListener(EntityView view) : SceneComponent
{
    public EntityView View => view;

    /// <summary>Hooks to the view; called once the listener stands on the view's object.</summary>
    public void Listen()
    {
        view.InitEvent += OnInit;
        view.ReleaseEvent += OnRelease;
        OnAwake();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnInit() { }

    protected virtual void OnRelease() { }
}
