namespace RirazOvuviru;

public interface IWidget
{
    int UniqueKey { get; }
}

/// <summary>A widget that a window finds among an item's widgets by the hash of its key.</summary>
public abstract class UniversalWidget(string key) : SceneComponent, IWidget
{
    public string Key { get; } = key;

    public abstract int UniqueKey { get; }

    /// <summary>A stable hash of a key, the same for the widgets and for the windows that look them up.</summary>
    public static int Hash(string? key)
    {
        // FNV-1a: the same on every run and every machine, unlike string.GetHashCode.
        var hash = 2166136261;
        foreach (var c in key ?? "")
            hash = (hash ^ c) * 16777619;
        return unchecked((int)hash);
    }

    /// <summary>The first widget of the kind under <paramref name="root"/> whose key is <paramref name="key"/>.</summary>
    public static T? Find<T>(SceneObject root, string key) where T : UniversalWidget =>
        root.GetComponentsInChildren<T>().FirstOrDefault(widget => widget.UniqueKey == Hash(key));
}
