namespace RirazOvuviru.EntityCore.Generator;

/// <summary>A field of a component, or a property that can be read and written.</summary>
internal sealed record Member(string Name, string Type)
{
    public string Parameter => "new" + char.ToUpperInvariant(Name[0]) + Name.Substring(1);
}

/// <summary>All that is generated from one component class. Compared by value, so an edit elsewhere regenerates nothing.</summary>
internal sealed record Component(
    string Name,
    string FullName,
    ValueList<string> Contexts,
    ValueList<Member> Members,
    bool IsUnique,
    bool ReadsAsHas,
    bool IsNumberedFirst)
{
    public bool IsFlag => Members.Count == 0;
    public bool IsShared => Contexts.Count > 1;
    public string Type => "global::" + FullName;
    public string LowerName => char.ToLowerInvariant(Name[0]) + Name.Substring(1);

    /// <summary>Escaped, because some names are keywords: <c>float</c>, <c>int</c>.</summary>
    public string Property => "@" + LowerName;

    public string FlagProperty => (ReadsAsHas ? "has" : "is") + Name;
    public string Interface => $"I{Name}Entity";
    public string Parameters => string.Join(", ", Members.Select(member => $"{member.Type} {member.Parameter}"));
    public string Arguments => string.Join(", ", Members.Select(member => member.Parameter));
}

/// <summary>A context and its components in index order.</summary>
internal sealed record ContextModel(string Name, ValueList<Component> Components)
{
    public string Lookup => Name + "ComponentsLookup";
    public string Entity => Name + "Entity";
    public string Matcher => Name + "Matcher";
    public string Context => Name + "Context";

    /// <summary>Components are numbered by their full names, letter case aside, so the numbers do not depend on files.</summary>
    public static IEnumerable<ContextModel> From(IEnumerable<Component> components) =>
        components
            .OrderByDescending(component => component.IsNumberedFirst)
            .ThenBy(component => component.FullName, StringComparer.OrdinalIgnoreCase)
            .SelectMany(component => component.Contexts, (component, context) => (component, context))
            .GroupBy(pair => pair.context, pair => pair.component)
            .Select(context => new ContextModel(context.Key, new ValueList<Component>(context)));
}
