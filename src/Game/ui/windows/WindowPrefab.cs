namespace RirazOvuviru;

/// <summary>
/// One window template of a storage: the window type and a function that builds a fresh window, whose root carries
/// the window component.
/// </summary>
public sealed class WindowPrefab(UIWindowType type, Type contextType, Func<SceneObject> prefab)
{
    public UIWindowType Type { get; } = type;

    /// <summary>The context class that the window is shown with.</summary>
    public Type ContextType { get; } = contextType;

    public Func<SceneObject> Prefab { get; } = prefab;

    /// <summary>A window that lays itself out. Its root fills its layer and holds the layout.</summary>
    public static WindowPrefab Of<TWindow>(UIWindowType type) where TWindow : SceneComponent, IUIWindow, ITemplate, new() =>
        new(type, ContextOf(typeof(TWindow)), () =>
        {
            var window = new TWindow();
            var root = new Element(typeof(TWindow).Name).Fill().Holding(window.Layout());
            root.AddComponent(window);
            return root;
        });

    public bool Accepts(IUIWindowContext context) => Type == context.WindowType && context.GetType().IsAssignableTo(ContextType);

    private static Type ContextOf(Type window)
    {
        for (var type = window; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIWindow<>))
                return type.GetGenericArguments()[0];
        }

        return typeof(IUIWindowContext);
    }
}
