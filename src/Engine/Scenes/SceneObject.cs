namespace RirazOvuviru.Engine;

/// <summary>
/// A named node of a scene, with a transform, children and components.
/// A new object is inert, so a template can build and wire a whole tree in peace: its components come to life when
/// the tree joins a scene, through <see cref="Scenes.Spawn{T}(T)"/> or by being given a parent that is in one.
/// </summary>
public partial class SceneObject(string name = "") : IDestroyable
{
    private readonly List<SceneObject> _children = [];
    private readonly List<SceneComponent> _components = [];
    private bool _active = true;
    private bool _dying;

    // The interface elements beneath this object, so that the canvas's search for them passes over the world's trees.
    private int _elementsBeneath;

    public string Name { get; set; } = name;

    /// <summary>The picking layer of the object's colliders.</summary>
    public string Layer { get; set; } = "Default";

    public SceneObject? Parent { get; private set; }

    /// <summary>Null until the object has joined a scene.</summary>
    public Scene? Scene { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    internal List<SceneObject> ChildList => _children;

    internal List<SceneComponent> ComponentList => _components;

    public IReadOnlyList<SceneComponent> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/> for the outcome.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Refresh();
        }
    }

    /// <summary>In a scene, switched on, and under parents that are all switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Whether this is an interface element or has one somewhere beneath it.</summary>
    internal bool HoldsElements => this is Element || _elementsBeneath > 0;

    /// <summary>The place among the parent's children; setting it moves the object there.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public T AddComponent<T>(T component) where T : SceneComponent
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local transform.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under <paramref name="parent"/>, or with null to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{parent.Name}' cannot be the parent of '{Name}'.");

        if (keepWorldPose)
            ReparentInPlace(parent);
        else
            Link(parent, parent is null ? Scene : parent.Scene);
        Refresh();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere beneath it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T? GetComponentInParents<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParents<T>();

    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>The components of this object and all beneath it, switched on or not.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class => Tree().SelectMany(node => node._components.OfType<T>());

    /// <summary>The first object of that name in <see cref="Tree"/>.</summary>
    public SceneObject? Find(string name) => Tree().FirstOrDefault(node => node.Name == name);

    /// <summary>This object and all beneath it, parents before their children.</summary>
    public IEnumerable<SceneObject> Tree() => Walk(activeOnly: false);

    /// <summary>
    /// The tree in the order of <see cref="Tree"/>, leaving out, with <paramref name="activeOnly"/>, every object not
    /// active in its scene and so all beneath it. One stack rather than an iterator a level: windows nest deep, and the
    /// game looks through its scenes for a component many times a frame.
    /// </summary>
    internal IEnumerable<SceneObject> Walk(bool activeOnly)
    {
        if (activeOnly && !IsActiveInScene)
            yield break;
        yield return this;
        var open = new Stack<(SceneObject Node, int Next)>();
        open.Push((this, 0));
        while (open.TryPop(out var entry))
        {
            var (node, next) = entry;
            if (next >= node._children.Count)
                continue;
            open.Push((node, next + 1));
            var child = node._children[next];
            if (activeOnly && !child.IsActiveInScene)
                continue;
            yield return child;
            open.Push((child, 0));
        }
    }

    /// <summary>Destroys the object and all beneath it at the end of the frame, or after so many scaled seconds.</summary>
    public void Destroy(float delay = 0) => Graveyard.Add(DestroyNow, delay);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{(Name.Length > 0 ? Name : GetType().Name)}";

    internal void PlaceAtTopOf(Scene scene)
    {
        Link(null, scene);
        Refresh();
    }

    internal void Remove(SceneComponent component) => _components.Remove(component);

    internal void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        Refresh();
        foreach (var component in _components.ToArray())
            component.End();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        Link(null, null);
        IsDestroyed = true;
    }

    private void Link(SceneObject? parent, Scene? scene)
    {
        var elements = _elementsBeneath + (this is Element ? 1 : 0);
        (Parent?._children ?? Scene?.RootList)?.Remove(this);
        for (var above = Parent; elements > 0 && above is not null; above = above.Parent)
            above._elementsBeneath -= elements;
        Parent = parent;
        (parent?._children ?? scene?.RootList)?.Add(this);
        for (var above = parent; elements > 0 && above is not null; above = above.Parent)
            above._elementsBeneath += elements;
        SetScene(scene);
        InvalidatePose();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    // The whole tree learns its new state before any callback runs, so a callback may start routines on its children.
    private void Refresh()
    {
        if (UpdateActivity())
            RefreshComponents();
    }

    private bool UpdateActivity()
    {
        var active = _active && !_dying && Scene is not null && Parent?.IsActiveInScene != false;
        if (active == IsActiveInScene)
            return false;
        IsActiveInScene = active;
        foreach (var child in _children)
            child.UpdateActivity();
        return true;
    }

    // Children first: a window finds its parts ready when its own callbacks run.
    private void RefreshComponents()
    {
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshComponents();
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
    }
}
