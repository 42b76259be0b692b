namespace RirazOvuviru;

/// <summary>Reuses the instances of one template. It hands them out active and never destroys one.</summary>
/// <param name="prefab">Builds a fresh instance on an object of its own.</param>
/// <param name="capacity">Initial room, not a limit.</param>
public sealed class Pool<T>(Func<T> prefab, int capacity, SceneObject? container = null) where T : SceneComponent
{
    private readonly Stack<T> _stack = new(capacity);

    public T Get()
    {
        var view = _stack.Count > 0 ? _stack.Pop() : Create();
        view.Owner.Active = true;
        return view;
    }

    public void Set(T view)
    {
        view.Owner.Active = false;
        _stack.Push(view);
    }

    private T Create()
    {
        var view = prefab();
        if (container.Exists())
            container.AddChild(view.Owner);
        else
            Scenes.Spawn(view.Owner);
        return view;
    }
}
