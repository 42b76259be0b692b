/*
 * Produces the source text of one context class. Context writes the shell, which hands the
 * lookup's name and type arrays and an entity factory to the base class, then asks Unique for a
 * block per unique component. Unique writes the property that finds the entity holding the
 * component, and UniqueFlag or UniqueValue adds members that go through that property. The
 * generated code therefore keeps no copy of the value: presence is judged by whether such an
 * entity exists.
 */
namespace RirazOvuviru.EntityCore.Generator;

/// <summary>Writes a context class, with direct access to each of its unique components.</summary>
internal static class ContextWriter
{
    public static string Context(ContextModel context) => $$"""
        public sealed partial class {{context.Context}}() : Context<{{context.Entity}}>(
            new ContextInfo("{{context.Name}}", {{context.Lookup}}.componentNames, {{context.Lookup}}.componentTypes),
            static () => new {{context.Entity}}())
        {
        {{context.Components.Where(component => component.IsUnique).Lines(component => Unique(context, component))}}
        }
        """;

    private static string Unique(ContextModel context, Component component)
    {
        // The holder's name is passed on to the flag and value templates, which must refer to the
        // very property declared here. With a LowerName of "score" the names are scoreEntity and
        // _scoreGroup.
        var holder = component.LowerName + "Entity";
        var group = $"_{component.LowerName}Group";
        // The group is fetched on first access and then kept in its field, so a context does not
        // ask for groups nobody reads.
        return $"""
                private Group<{context.Entity}>? {group};
                public {context.Entity}? {holder} => ({group} ??= GetGroup({context.Matcher}.{component.Name})).GetSingleEntity();
            {(component.IsFlag ? UniqueFlag(component, holder) : UniqueValue(context, component, holder))}

            """;
    }

    /// <summary>
    /// Setting the flag to the state it already has does nothing. Clearing it destroys the whole
    /// holding entity, along with whatever other components were added to it.
    /// </summary>
    private static string UniqueFlag(Component component, string holder) => $$"""
            public bool {{component.FlagProperty}}
            {
                get => {{holder}} is not null;
                set
                {
                    if (!value)
                        {{holder}}?.Destroy();
                    else if ({{holder}} is null)
                        CreateEntity().{{component.FlagProperty}} = true;
                }
            }
        """;

    /// <summary>
    /// Set insists that no holder exists, while Replace reuses the holder or creates one; reading
    /// and Remove throw without one. The backslash-n in the message is plain text in this raw
    /// string, and turns into a line break only in the generated literal.
    /// </summary>
    private static string UniqueValue(ContextModel context, Component component, string holder) => $$"""
            public {{component.Type}} {{component.Property}} => ({{holder}} ?? throw No{{component.Name}}()).{{component.Property}};
            public bool has{{component.Name}} => {{holder}} is not null;

            public {{context.Entity}} Set{{component.Name}}({{component.Parameters}})
            {
                if (has{{component.Name}})
                {
                    throw new EntityException(
                        "Could not set {{component.Name}}!\n{{context.Name}} already has an entity with {{component.FullName}}!",
                        "You should check if the context already has a {{holder}} before setting it "
                            + "or use context.Replace{{component.Name}}().");
                }
                var entity = CreateEntity();
                entity.Add{{component.Name}}({{component.Arguments}});
                return entity;
            }

            public void Replace{{component.Name}}({{component.Parameters}}) =>
                ({{holder}} ?? CreateEntity()).Replace{{component.Name}}({{component.Arguments}});

            public void Remove{{component.Name}}() => ({{holder}} ?? throw No{{component.Name}}()).Destroy();

            private static EntityException No{{component.Name}}() =>
                new("{{context.Name}} has no entity with {{component.Name}}.", "Test has{{component.Name}} first.");
        """;
}
