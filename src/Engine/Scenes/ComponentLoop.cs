namespace RirazOvuviru.Engine;

/// <summary>Calls the running components each frame, in the order in which they were enabled.</summary>
internal static class ComponentLoop
{
    private static readonly List<SceneComponent> Listed = [];

    static ComponentLoop() => ProcessState.OnReset(Listed.Clear);

    public static void Add(SceneComponent component)
    {
        if (component.IsListed)
            return;
        component.IsListed = true;
        Listed.Add(component);
    }

    public static void StartNewcomers()
    {
        Listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        for (var i = 0; i < Listed.Count; i++)
        {
            if (Listed[i] is { IsRunning: true, HasStarted: false } newcomer)
                Guard.Run(newcomer, static component => component.Start());
        }
    }

    public static void FixedUpdate() => Call(static component => component.FixedUpdate());

    public static void Update() => Call(static component => component.Update());

    public static void LateUpdate() => Call(static component => component.LateUpdate());

    private static void Call(Action<SceneComponent> callback)
    {
        for (var i = 0; i < Listed.Count; i++)
        {
            if (Listed[i] is { IsRunning: true, HasStarted: true } component)
                Guard.Run(component, callback);
        }
    }
}
