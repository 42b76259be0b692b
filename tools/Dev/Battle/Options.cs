namespace RirazOvuviru.Dev;

/// <summary>A verb's options: flags, and values that follow their name.</summary>
public sealed class Options(string[] arguments)
{
    public bool Has(string name) => arguments.Contains(name);

    public string Text(string name, string fallback)
    {
        var index = Array.IndexOf(arguments, name);
        return index >= 0 && index + 1 < arguments.Length ? arguments[index + 1] : fallback;
    }

    public int Int(string name, int fallback) => int.TryParse(Text(name, ""), out var value) ? value : fallback;
}
