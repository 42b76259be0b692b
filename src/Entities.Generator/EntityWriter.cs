/*
 * Produces the source text of one entity class and of the interfaces for shared components. Entity
 * lists the interfaces and lets Accessors write the members, each addressing its component by a
 * constant of the lookup class. SharedInterface declares the same members without bodies, so the
 * two templates must change together or the generated entity no longer implements its interfaces.
 */
namespace RirazOvuviru.EntityCore.Generator;

/// <summary>Writes the typed accessors of an entity, and the interfaces that declare them for shared components.</summary>
internal static class EntityWriter
{
    public static string Entity(ContextModel context)
    {
        // Each entry brings its own leading comma, so the list can follow EntityBase directly and
        // leaves nothing behind when no component is shared.
        var interfaces = context.Components
            .Where(component => component.IsShared)
            .Select(component => ",\n    " + component.Interface);
        return $$"""
            public sealed partial class {{context.Entity}} : EntityBase{{string.Concat(interfaces)}}
            {
            {{context.Components.Lines(component => Accessors(component, $"{context.Lookup}.{component.Name}"))}}
            }
            """;
    }

    public static string SharedInterface(Component component) => component.IsFlag
        ? $$"""
            public interface {{component.Interface}}
            {
                bool {{component.FlagProperty}} { get; set; }
            }

            """
        : $$"""
            public interface {{component.Interface}}
            {
                {{component.Type}} {{component.Property}} { get; }
                bool has{{component.Name}} { get; }
                void Add{{component.Name}}({{component.Parameters}});
                void Replace{{component.Name}}({{component.Parameters}});
                void Remove{{component.Name}}();
            }

            """;

    /// <summary>
    /// The index arrives as source text naming a lookup constant, not as a number. A flag needs
    /// only HasComponent and SetFlag. For a value, the Make method takes a spare instance if there
    /// is one, and assigns each listed member from its parameter, so that a reused instance does
    /// not carry old values in them. The assignments follow the order of Members, which puts fields
    /// before properties.
    /// </summary>
    private static string Accessors(Component component, string index) => component.IsFlag
        ? $$"""
                public bool {{component.FlagProperty}} { get => HasComponent({{index}}); set => SetFlag({{index}}, value); }

            """
        : $$"""
                public {{component.Type}} {{component.Property}} => ({{component.Type}})GetComponent({{index}});
                public bool has{{component.Name}} => HasComponent({{index}});
                public void Add{{component.Name}}({{component.Parameters}}) =>
                    AddComponent({{index}}, Make{{component.Name}}({{component.Arguments}}));
                public void Replace{{component.Name}}({{component.Parameters}}) =>
                    ReplaceComponent({{index}}, Make{{component.Name}}({{component.Arguments}}));
                public void Remove{{component.Name}}() => RemoveComponent({{index}});

                private {{component.Type}} Make{{component.Name}}({{component.Parameters}})
                {
                    var component = ({{component.Type}}?)TakeSpare({{index}}) ?? new();
            {{component.Members.Lines(member => $"        component.{member.Name} = {member.Parameter};")}}
                    return component;
                }

            """;
}
