/*
 * Joins the written form of each item with line feeds, none trailing.
 */
namespace RirazOvuviru.EntityCore.Generator;

internal static class Text
{
    public static string Lines<T>(this IEnumerable<T> items, Func<T, string> write) => string.Join("\n", items.Select(write));
}
