namespace RirazOvuviru.Dev;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var verbs = Discovery.All<IVerb>();
        var name = arguments.FirstOrDefault();
        if (verbs.Find(verb => verb.Name == name) is { } chosen)
            return VerbOptions.Refusal(chosen, arguments[1..]) is { } refusal ? Refuse(chosen, refusal) : chosen.Run(arguments[1..]);

        var askedForHelp = name is null or "--help";
        var output = askedForHelp ? Console.Out : Console.Error;
        output.WriteLine(askedForHelp ? "Usage: ./dev VERB" : $"Unknown verb '{name}'. Usage: ./dev VERB");
        foreach (var verb in verbs)
            output.WriteLine($"  {verb.Name} {verb.Usage}");
        return askedForHelp ? 0 : 2;
    }

    private static int Refuse(IVerb verb, string refusal)
    {
        Console.Error.WriteLine($"{refusal} Usage: ./dev {verb.Name} {verb.Usage}");
        return 2;
    }
}
