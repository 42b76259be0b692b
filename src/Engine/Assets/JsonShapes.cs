using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace RirazOvuviru.Engine;

/// <summary>Builds the reading and writing plans of types for a set of JSON options on a worker thread.</summary>
public static class JsonShapes
{
    /// <summary>
    /// The options' caches take plans from any thread, so the main thread may read with them meanwhile. A type that
    /// cannot be planned is left for its real load, which reports it as it always has.
    /// </summary>
    public static Task Prepare(JsonSerializerOptions options, IEnumerable<Type> types)
    {
        var roots = types.ToArray();
        return Task.Run(() =>
        {
            var seen = new HashSet<Type>();
            foreach (var type in roots)
                Walk(options, type, seen);
        });
    }

    private static void Walk(JsonSerializerOptions options, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;
        JsonTypeInfo info;
        try
        {
            info = options.GetTypeInfo(type);
        }
        catch (Exception refusal) when (refusal is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return;
        }

        foreach (var property in info.Properties)
            Walk(options, property.PropertyType, seen);
        if (info.ElementType is { } element)
            Walk(options, element, seen);
        if (info.KeyType is { } key)
            Walk(options, key, seen);
    }
}
