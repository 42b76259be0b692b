/*
 * Produces the source text of a context's lookup and matcher classes. A component's number is its
 * position in context.Components, and the lookup's constants, names and types are all written from
 * that one list. Entity accessors and matchers then refer to the constants by name.
 */
namespace RirazOvuviru.EntityCore.Generator;

/// <summary>Writes the two classes that name a context's components: by number and by matcher.</summary>
internal static class LookupWriter
{
    /// <summary>
    /// The three listings must keep the same order: the third component gets the constant 2, and
    /// its name and type stand at index 2 of the arrays.
    /// </summary>
    public static string Lookup(ContextModel context) => $$"""
        public static class {{context.Lookup}}
        {
        {{string.Join("\n", context.Components.Select(Constant))}}

            public const int TotalComponents = {{context.Components.Count}};

            public static readonly string[] componentNames =
            [
        {{context.Components.Lines(component => $"        \"{component.Name}\",")}}
            ];

            public static readonly global::System.Type[] componentTypes =
            [
        {{context.Components.Lines(component => $"        typeof({component.Type}),")}}
            ];
        }
        """;

    public static string Matchers(ContextModel context) => $$"""
        public static class {{context.Matcher}}
        {
        {{context.Components.Lines(component => SingleMatcher(context, component))}}

        {{Builders(context, "AllOf")}}

        {{Builders(context, "AnyOf")}}
        }
        """;

    /// <summary>
    /// Select passes the zero-based position as the index.
    /// </summary>
    private static string Constant(Component component, int index) => $"    public const int {component.Name} = {index};";

    /// <summary>
    /// The matcher is built on first use and kept in the property's own backing field, so the
    /// consuming project's C# version must support the field keyword.
    /// </summary>
    private static string SingleMatcher(ContextModel context, Component component) =>
        $"    public static Matcher<{context.Entity}> {component.Name} => field ??= AllOf({context.Lookup}.{component.Name});";

    /// <summary>
    /// The name serves both as the generated method and as the method called on Matcher, so it must
    /// exist there in both overloads, for indices and for matchers.
    /// </summary>
    private static string Builders(ContextModel context, string name) => $"""
            public static Matcher<{context.Entity}> {name}(params global::System.ReadOnlySpan<int> indices) =>
                Matcher<{context.Entity}>.{name}({context.Lookup}.componentNames, indices);

            public static Matcher<{context.Entity}> {name}(params global::System.ReadOnlySpan<Matcher<{context.Entity}>> matchers) =>
                Matcher<{context.Entity}>.{name}({context.Lookup}.componentNames, matchers);
        """;
}
