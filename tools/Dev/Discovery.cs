namespace RirazOvuviru.Dev;

public static class Discovery
{
    /// <summary>One instance of every class of this tool that implements <typeparamref name="T"/>, by name.</summary>
    public static List<T> All<T>() =>
        typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!)
            .ToList();
}
