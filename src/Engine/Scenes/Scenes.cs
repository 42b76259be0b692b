namespace RirazOvuviru.Engine;

/// <summary>The loaded scenes. Loads and unloads take place at the start of the next frame, in the order asked.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Templates = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Queue<Action> Changes = [];
    private static Scene? _active;

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Holds what must outlive every scene change.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent");

    /// <summary>Where spawned objects land. When it is unloaded, the scene loaded last takes over.</summary>
    public static Scene Active
    {
        get => _active is { IsLoaded: true } ? _active : _active = LoadedScenes.LastOrDefault() ?? Open("");
        set => _active = value;
    }

    /// <summary>The top objects of every scene.</summary>
    public static IEnumerable<SceneObject> Roots => LoadedScenes.Prepend(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Names a template that builds a scene's top objects.</summary>
    public static void Register(string key, Func<IEnumerable<SceneObject>> template) => Templates[key] = template;

    public static bool IsRegistered(string key) => Templates.ContainsKey(key);

    /// <summary>Loads a scene beside the others, or in place of them all, in which case it becomes the active one.</summary>
    public static SceneHandle Load(string key, bool additive = false)
    {
        var handle = new SceneHandle(key, additive);
        Changes.Enqueue(() =>
        {
            Guard.Run(handle, Build);
            handle.IsDone = true;
        });
        return handle;
    }

    public static IOperation Unload(SceneHandle handle)
    {
        var done = false;
        Changes.Enqueue(() =>
        {
            if (handle.Scene is { } scene)
                Close(scene);
            done = true;
        });
        return Wait.Until(() => done);
    }

    /// <summary>Unloads a scene that whoever asks holds no handle of, such as the one the game started in.</summary>
    public static IOperation Unload(Scene scene)
    {
        var done = false;
        Changes.Enqueue(() =>
        {
            if (LoadedScenes.Contains(scene))
                Close(scene);
            done = true;
        });
        return Wait.Until(() => done);
    }

    /// <summary>Brings a freshly built object to life at the top of the active scene.</summary>
    public static T Spawn<T>(T root) where T : SceneObject => Active.Add(root);

    /// <summary>Spawns an object of that name which carries just this component.</summary>
    public static T Spawn<T>(string name, T component) where T : SceneComponent
    {
        Spawn(new SceneObject(name).With(component));
        return component;
    }

    /// <summary>The first active object of that name. It walks every scene: not for each frame.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(node => node.Name == name);

    public static T? FindComponent<T>() where T : class
    {
        if (FindIn<T>(Persistent.RootList) is { } found)
            return found;
        foreach (var scene in LoadedScenes)
        {
            if (FindIn<T>(scene.RootList) is { } match)
                return match;
        }

        return null;
    }

    // Parents before their children, as the tree lists them; nothing is allocated, since this runs many times a frame.
    private static T? FindIn<T>(List<SceneObject> nodes) where T : class
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.IsActiveInScene)
                continue;
            var components = node.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is T match)
                    return match;
            }

            if (FindIn<T>(node.ChildList) is { } below)
                return below;
        }

        return null;
    }

    public static IEnumerable<T> FindComponents<T>() where T : class => ActiveObjects().SelectMany(node => node.Components.OfType<T>());

    internal static void FinishLoads()
    {
        for (var count = Changes.Count; count > 0; count--)
            Changes.Dequeue()();
    }

    internal static void Clear()
    {
        CloseAll();
        Persistent.Unload();
        Persistent = new Scene("Persistent");
        Changes.Clear();
        Templates.Clear();
    }

    // An object is active only under an active parent, so the walk leaves out what lies under an inactive one.
    private static IEnumerable<SceneObject> ActiveObjects()
    {
        foreach (var root in Roots)
        {
            foreach (var node in root.Walk(activeOnly: true))
                yield return node;
        }
    }

    private static void Build(SceneHandle handle)
    {
        if (!Templates.TryGetValue(handle.Key, out var template))
        {
            Log.Error($"There is no scene '{handle.Key}'.");
            return;
        }

        var roots = template().ToList();
        if (!handle.Additive)
            CloseAll();
        handle.Scene = Open(handle.Key);
        if (!handle.Additive)
            Active = handle.Scene;
        foreach (var root in roots)
            handle.Scene.Add(root);
    }

    private static Scene Open(string key)
    {
        LoadedScenes.Add(new Scene(key));
        return LoadedScenes[^1];
    }

    private static void Close(Scene scene)
    {
        LoadedScenes.Remove(scene);
        scene.Unload();
    }

    private static void CloseAll()
    {
        while (LoadedScenes.Count > 0)
            Close(LoadedScenes[^1]);
    }
}
