/*
 * Reads modifier values by type and compares them with 0, so that a filter can require or forbid
 * types.
 */
namespace RirazOvuviru.Entities;

/// <summary>The modifier tests of filters and activity conditions. An absent or empty list always passes.</summary>
internal static class ModifierChecks
{
    public static bool HasAll(this EntityModifiers modifiers, ModifierType[]? types)
    {
        // AsSpan turns a null array into an empty span.
        foreach (var type in types.AsSpan())
        {
            if (modifiers[type] == 0)
                return false;
        }
        return true;
    }

    public static bool HasNone(this EntityModifiers modifiers, ModifierType[]? types)
    {
        foreach (var type in types.AsSpan())
        {
            if (modifiers[type] > 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The empty case is tested first, since HasNone is true for it and its negation would reject
    /// every entity.
    /// </summary>
    public static bool HasAny(this EntityModifiers modifiers, ModifierType[]? types) =>
        types is null or [] || !modifiers.HasNone(types);
}
