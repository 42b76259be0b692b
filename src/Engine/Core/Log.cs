namespace RirazOvuviru.Engine;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}

/// <summary>The debug log. It keeps nothing itself: the host prints it, and tests listen to it.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Message(string text) => Written?.Invoke(LogLevel.Message, text);

    public static void Warning(string text) => Written?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => Written?.Invoke(LogLevel.Error, text);

    public static void Error(Exception exception) => Error(exception.ToString());
}
