namespace RirazOvuviru;

/// <param name="File">Relative to the content folder.</param>
/// <param name="Line">From 1; 0 when the fault is the file's as a whole.</param>
public sealed record ContentFault(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"content/{File}:{Line}: {Message}" : $"content/{File}: {Message}";
}

/// <summary>
/// Parsers forgive bad cells so that the game goes on. This tells whoever listens (the content check) what they
/// forgave in a shipped file, and where.
/// </summary>
public static class ContentFaults
{
    [ThreadStatic]
    private static string? _file;

    [ThreadStatic]
    private static int _line;

    public static event Action<ContentFault>? Found;

    /// <summary>Whether a shipped file is being parsed right now.</summary>
    public static bool IsReading => _file != null;

    /// <summary>Runs a parser, putting whatever it reports down to <paramref name="file"/>.</summary>
    public static T While<T>(string file, Func<T> parse)
    {
        var outer = (_file, _line);
        (_file, _line) = (file, 0);
        try
        {
            return parse();
        }
        finally
        {
            (_file, _line) = outer;
        }
    }

    public static void MoveTo(int line) => _line = line;

    /// <summary>Reports a fault at the row being read. Outside a shipped file it does nothing.</summary>
    public static void Report(string message)
    {
        if (_file != null)
            Found?.Invoke(new ContentFault(_file, _line, message));
    }
}
