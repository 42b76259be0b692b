namespace RirazOvuviru;

public enum MailMessageType
{
    None = 0,
    Info = 1,
    CardsReward = 2,
    GemsTransformation = 3,
}

/// <summary>A message to the player. Messages live in memory only, until their processor has shown them.</summary>
public interface IMailMessage
{
    int Id { get; }
    bool IsRead { get; }
    MailMessageType MessageType { get; }
    string RawData { get; }
}

/// <summary>Shows and settles the messages of one type.</summary>
public interface IMailMessageProcessor
{
    MailMessageType TargetMessageType { get; }

    IEnumerator ProcessMessageAsync(IMailMessage[] messages);
}

public interface IMailMessageProcessor<out T> : IMailMessageProcessor where T : IMailMessage
{
    T CreateMessage(int id);
}

/// <summary>The player's mailbox. Each message type has at most one processor.</summary>
public sealed class MailManager
{
    private readonly Func<object?>? _windowsManagerLocator;
    private readonly Dictionary<int, IMailMessage> _messages = [];
    private readonly Dictionary<MailMessageType, IMailMessageProcessor> _processors = [];
    private int _lastId;

    /// <param name="windowsManagerLocator">The window manager of the current screen, which shows the messages.</param>
    public MailManager(PlayerProfileData profileData, Func<object?>? windowsManagerLocator, IEnumerable<IMailMessageProcessor> processors)
    {
        _windowsManagerLocator = windowsManagerLocator;
        foreach (var processor in processors)
            _processors[processor.TargetMessageType] = processor;
    }

    /// <summary>Raised when the messages have been shown, so the screen may open other pop-ups again.</summary>
    public event Action<object>? MessagesProcessed;

    /// <summary>A new message for the caller to fill, or null when no processor makes that kind.</summary>
    public T? CreateMessage<T>(MailMessageType messageType) where T : class, IMailMessage
    {
        if (!_processors.TryGetValue(messageType, out var processor))
        {
            Log.Error("No processor for message " + messageType);
            return null;
        }

        if (processor is not IMailMessageProcessor<T> maker)
        {
            Log.Error($"{processor}can't process type {typeof(T).Name}");
            return null;
        }

        var message = maker.CreateMessage(++_lastId);
        _messages[message.Id] = message;
        return message;
    }

    public IMailMessage[] GetPendingMessages() =>
        [.. _messages.Values.Where(message => message.MessageType == MailMessageType.GemsTransformation && !message.IsRead)];

    /// <summary>Shows the messages from the last to the first, one after another.</summary>
    public IEnumerator ProcessMessageAsync(IMailMessage[] messages)
    {
        if (_windowsManagerLocator?.Invoke() is not { } windows)
        {
            Log.Error("No active windows manager for mail manager ");
            yield break;
        }

        for (var i = messages.Length - 1; i >= 0; i--)
        {
            var message = messages[i];
            if (_processors.TryGetValue(message.MessageType, out var processor))
            {
                yield return processor.ProcessMessageAsync([message]);
                _messages.Remove(message.Id);
            }
            else
            {
                Log.Error("No processor for message " + message.MessageType);
            }
        }

        MessagesProcessed?.Invoke(windows);
    }
}
