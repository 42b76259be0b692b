namespace RirazOvuviru;

/// <summary>The two ways in which a table's text reaches its parser: from the shipped file, and from an address.</summary>
public static class SettingsHelper
{
    /// <summary>Parses a shipped file, so that whatever the parser forgives is put down to that file and line.</summary>
    /// <param name="file">A content path with its extension.</param>
    /// <returns>False when the file is missing or the parser refuses it.</returns>
    public static bool ReadFile(string file, Func<string, bool> parser) => ContentFaults.While(file, () =>
    {
        if (Content.ReadText(file) is { } text)
            return parser(text);
        ContentFaults.Report("the file is missing");
        return false;
    });

    /// <summary>Refreshes a table from its address. It is logged as finished only when the parser took the text.</summary>
    /// <param name="emptyUrlWarning">For the tables that word that warning in their own way.</param>
    public static IEnumerator Loading(string name, string? url, Func<string, bool> parser, string? emptyUrlWarning = null)
    {
        Log.Message("Start loading " + name);
        var read = false;
        yield return Download(url, text => read = parser(text), emptyUrlWarning ?? name + " url is empty");
        if (read)
            Log.Message("Finish load " + name);
    }

    /// <summary>Hands the text at an address to <paramref name="onText"/>, or logs why there is none.</summary>
    public static IEnumerator Download(string? url, Action<string> onText, string emptyUrlWarning = "setting url is empry")
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning(emptyUrlWarning);
            yield break;
        }

        var request = HttpRequest.Get(url);
        yield return request;
        if (request.Error is null)
            onText(request.Text);
        else
            Log.Warning($"Load {url} error: {request.Error}");
    }

    /// <summary>Runs a routine between a start line and a finish line, whatever its outcome.</summary>
    public static IEnumerator Announced(string name, IEnumerator routine)
    {
        Log.Message("Start loading " + name);
        yield return routine;
        Log.Message("Finish load " + name);
    }
}
