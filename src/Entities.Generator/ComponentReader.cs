/*
 * Turns a class symbol into the Component model that the writers build source text from. Read
 * takes the class's attributes once and uses them twice: for the contexts it belongs to, and for
 * the flags that Bears looks up. MembersOf supplies the data members, walking the base classes
 * through WithInherited.
 */
using Microsoft.CodeAnalysis;

namespace RirazOvuviru.EntityCore.Generator;

/// <summary>Reads a component from its class. Short names recur across namespaces, so all goes by symbols.</summary>
internal static class ComponentReader
{
    private const string Core = "RirazOvuviru.EntityCore.";

    /// <summary>
    /// Type names are written into generated source, so they are fully qualified, and a nullable
    /// reference keeps its question mark.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>Null for a class that bears no context's marker.</summary>
    public static Component? Read(INamedTypeSymbol type)
    {
        var markers = type.GetAttributes().Select(attribute => attribute.AttributeClass).OfType<INamedTypeSymbol>().ToList();
        // Only an attribute directly derived from ContextAttribute names a context, and it does so
        // by its own class name: GameAttribute gives "Game".
        var contexts = new ValueList<string>(markers
            .Where(marker => marker.BaseType?.ToDisplayString() == Core + "ContextAttribute")
            .Select(marker => WithoutSuffix(marker.Name, "Attribute")));
        if (contexts.Count == 0)
            return null;

        return new Component(
            WithoutSuffix(type.Name, "Component"),
            type.ToDisplayString(),
            contexts,
            new ValueList<Member>(MembersOf(type)),
            IsUnique: Bears("UniqueAttribute"),
            ReadsAsHas: Bears("ReadAsHasAttribute"),
            IsNumberedFirst: Bears("NumberedFirstAttribute"));

        // Matches the full name of the attribute itself, so one derived from it does not count.
        bool Bears(string name) => markers.Any(marker => marker.ToDisplayString() == Core + name);
    }

    /// <summary>Fields come before properties, so a setter can rely on the fields being assigned.</summary>
    private static IEnumerable<Member> MembersOf(INamedTypeSymbol type)
    {
        // The filter also drops the private backing fields of auto-properties, which would
        // otherwise be listed beside their properties.
        var members = WithInherited(type)
            .Where(member => member is { IsStatic: false, DeclaredAccessibility: Accessibility.Public })
            .ToList();
        var fields = members.OfType<IFieldSymbol>().Select(field => new Member(field.Name, field.Type.ToDisplayString(TypeFormat)));
        var properties = members.OfType<IPropertySymbol>()
            .Where(property => property is { GetMethod: not null, SetMethod: not null })
            .Select(property => new Member(property.Name, property.Type.ToDisplayString(TypeFormat)));
        return fields.Concat(properties);
    }

    /// <summary>
    /// Base members come first; the recursion ends above object, whose base type is null.
    /// </summary>
    private static IEnumerable<ISymbol> WithInherited(INamedTypeSymbol? type) =>
        type is null ? [] : WithInherited(type.BaseType).Concat(type.GetMembers());

    private static string WithoutSuffix(string name, string suffix) =>
        name.EndsWith(suffix, StringComparison.Ordinal) ? name.Substring(0, name.Length - suffix.Length) : name;
}
