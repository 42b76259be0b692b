namespace RirazOvuviru;

/// <summary>
/// Shows the gems-transformation messages. It pays nothing: the compensation was credited when the gems were refused,
/// so a message lost with a closed game costs the player nothing.
/// </summary>
public sealed class GemsTransformationMessageProcessor(Func<object?>? windowsManagerLocator) : IMailMessageProcessor<GemsTransformationMessage>
{
    public MailMessageType TargetMessageType => MailMessageType.GemsTransformation;

    public GemsTransformationMessage CreateMessage(int id) => new() { Id = id };

    public IEnumerator ProcessMessageAsync(IMailMessage[] messages)
    {
        if (windowsManagerLocator?.Invoke() is null)
        {
            Log.Error("No windows manager found for gems transformation message");
            yield break;
        }

        foreach (var message in messages.OfType<GemsTransformationMessage>())
            Log.Message($"Gems transformed: {string.Join(", ", message.Compensations.Select(line => $"{line.Amount} {line.Key}"))}");
    }
}
