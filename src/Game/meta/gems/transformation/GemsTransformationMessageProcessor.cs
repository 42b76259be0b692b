namespace RirazOvuviru;

/// <summary>
/// Shows the gems-transformation messages. It pays nothing: the compensation was credited when the gems were refused,
/// so a message lost with a closed game, or with no screen to show it on, costs the player nothing.
/// </summary>
public sealed class GemsTransformationMessageProcessor(Func<object?>? windowsManagerLocator) : IMailMessageProcessor<GemsTransformationMessage>
{
    public MailMessageType TargetMessageType => MailMessageType.GemsTransformation;

    public GemsTransformationMessage CreateMessage(int id) => new() { Id = id };

    public IEnumerator ProcessMessageAsync(IMailMessage[] messages)
    {
        if (windowsManagerLocator?.Invoke() is not UIWindowsManager windows)
        {
            Log.Error("No windows manager found for gems transformation message");
            yield break;
        }

        // The window only informs, so nothing waits for the player to close it.
        foreach (var message in messages.OfType<GemsTransformationMessage>())
            GemsTransformationMessageHelper.ShowGemsTransformationMessage(windows, message);
    }
}
