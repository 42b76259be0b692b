/*
 * Scans this assembly once by reflection and keeps the concrete classes for which PathOf finds a
 * path.
 */
using System.Reflection;

namespace RirazOvuviru;

/// <summary>The game's settings classes: those that name their asset in a static <c>DefaultPath</c>.</summary>
public static class SettingsAssets
{
    public static IReadOnlyList<Type> Types { get; } = [.. typeof(SettingsAssets).Assembly.GetTypes().Where(IsSettingsClass)];

    public static string? PathOf(Type type)
    {
        const string name = "DefaultPath";
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Static;
        // The null target reads a static member. A const counts as a static field, and a value
        // that is not a string gives null.
        return (type.GetField(name, flags)?.GetValue(null) ?? type.GetProperty(name, flags)?.GetValue(null)) as string;
    }

    private static bool IsSettingsClass(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && PathOf(type) is not null;
}
