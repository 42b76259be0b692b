using RirazOvuviru.Engine;

namespace RirazOvuviru;

/// <summary>
/// Where each kind's view comes from. Every view is grown from the art library's recipes, so a path names a recipe
/// ("EntityViews/" and the key) rather than a file, and a kind the art does not know has no entry.
/// </summary>
public sealed class EcsGameLibrarySetting
{
    public const string PathPrefix = "EntityViews/";

    private static readonly Lazy<EcsGameLibrarySetting> Instance = new(() => new EcsGameLibrarySetting());

    private readonly Dictionary<EntityKey, EntityViewSetting> _viewsDict = [];

    private EcsGameLibrarySetting()
    {
        foreach (var key in Models.Keys.Concat(Effects.Keys))
            _viewsDict.TryAdd(key, new EntityViewSetting(key, PathPrefix + key));
    }

    /// <param name="View">The address of the kind's view template, which an entity view is made from.</param>
    public sealed record EntityViewSetting(EntityKey Key, [property: PrefabUri(typeof(GameEntityView))] string View);

    public static EcsGameLibrarySetting GetInstance() => Instance.Value;

    public static string? GetEntityViewPath(EntityKey key) => GetSetting(key)?.View;

    public static EntityViewSetting? GetSetting(EntityKey key) => GetInstance()._viewsDict.GetValueOrDefault(key);

    /// <summary>The template at a path, or nothing when the path names no recipe.</summary>
    public static ObjectTemplate? Load(string path)
    {
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal) || !Enum.TryParse<EntityKey>(path[PathPrefix.Length..], out var key))
            return null;
        if (Models.Has(key))
            return new ObjectTemplate(path, () => EntityViewBuilder.Model(key));
        return Effects.Has(key) ? new ObjectTemplate(path, () => EntityViewBuilder.Effect(key)) : null;
    }
}
