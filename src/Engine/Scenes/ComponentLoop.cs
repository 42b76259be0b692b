using System.Reflection;

namespace RirazOvuviru.Engine;

/// <summary>Calls the running components each frame, in the order in which they were enabled.</summary>
/// <remarks>
/// Most components override one callback or none, and a screen holds hundreds of them, so each callback keeps its own
/// list of the components whose kind overrides it, in the same order as the whole list; the components that have not
/// started yet are kept apart too. Each list is the whole list filtered, so every component is called exactly when and
/// in the order that walking the whole list would call it.
/// </remarks>
internal static class ComponentLoop
{
    private static readonly List<SceneComponent> Listed = [];
    private static readonly List<SceneComponent> FixedUpdating = [];
    private static readonly List<SceneComponent> Updating = [];
    private static readonly List<SceneComponent> LateUpdating = [];
    private static readonly List<SceneComponent> Unstarted = [];

    // The callbacks that each kind of component overrides.
    private static readonly Dictionary<Type, Callbacks> Overrides = [];

    // Set when a component stops running: until then, every listed component runs and a sweep would drop none.
    private static bool _someStopped;

    static ComponentLoop() => ProcessState.OnReset(() =>
    {
        Listed.Clear();
        FixedUpdating.Clear();
        Updating.Clear();
        LateUpdating.Clear();
        Unstarted.Clear();
        _someStopped = false;
    });

    public static void Add(SceneComponent component)
    {
        if (component.IsListed)
            return;
        component.IsListed = true;
        Listed.Add(component);
        var callbacks = CallbacksOf(component.GetType());
        if (callbacks.HasFlag(Callbacks.FixedUpdate))
            FixedUpdating.Add(component);
        if (callbacks.HasFlag(Callbacks.Update))
            Updating.Add(component);
        if (callbacks.HasFlag(Callbacks.LateUpdate))
            LateUpdating.Add(component);
        if (!component.HasStarted)
            Unstarted.Add(component);
    }

    /// <summary>A component stopped running: the next sweep takes it off the lists.</summary>
    public static void Stopped() => _someStopped = true;

    public static void StartNewcomers()
    {
        if (_someStopped)
        {
            _someStopped = false;
            Listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));
            FixedUpdating.RemoveAll(static component => !component.IsListed);
            Updating.RemoveAll(static component => !component.IsListed);
            LateUpdating.RemoveAll(static component => !component.IsListed);
            Unstarted.RemoveAll(static component => !component.IsListed);
        }
        if (Unstarted.Count == 0)
            return;
        // A start may enable more components, which join the end of the list and start in this same pass.
        for (var i = 0; i < Unstarted.Count; i++)
        {
            if (Unstarted[i] is { IsRunning: true, HasStarted: false } newcomer)
                Guard.Run(newcomer, static component => component.Start());
        }
        Unstarted.RemoveAll(static component => component.HasStarted);
    }

    public static void FixedUpdate() => Call(FixedUpdating, static component => component.FixedUpdate());

    public static void Update() => Call(Updating, static component => component.Update());

    public static void LateUpdate() => Call(LateUpdating, static component => component.LateUpdate());

    private static void Call(List<SceneComponent> listed, Action<SceneComponent> callback)
    {
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i] is { IsRunning: true, HasStarted: true } component)
                Guard.Run(component, callback);
        }
    }

    private static Callbacks CallbacksOf(Type type)
    {
        if (Overrides.TryGetValue(type, out var callbacks))
            return callbacks;
        callbacks = Callbacks.None;
        if (Overridden(type, "OnFixedUpdate"))
            callbacks |= Callbacks.FixedUpdate;
        if (Overridden(type, "OnUpdate"))
            callbacks |= Callbacks.Update;
        if (Overridden(type, "OnLateUpdate"))
            callbacks |= Callbacks.LateUpdate;
        Overrides[type] = callbacks;
        return callbacks;
    }

    private static bool Overridden(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var root = typeof(SceneComponent).GetMethod(name, Declared, Type.EmptyTypes)!;
        return type.GetMethods(Declared).Any(method => method.Name == name && method.DeclaringType != typeof(SceneComponent)
            && method.GetBaseDefinition() == root);
    }

    [Flags]
    private enum Callbacks
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }
}
