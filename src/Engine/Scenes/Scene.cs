namespace RirazOvuviru.Engine;

/// <summary>A set of objects that are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string key) => Key = key;

    public string Key { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Puts an object at the top of this scene, bringing it to life if it is new.</summary>
    public T Add<T>(T root) where T : SceneObject
    {
        root.PlaceAtTopOf(this);
        return root;
    }

    internal void Unload()
    {
        IsLoaded = false;
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
    }
}
