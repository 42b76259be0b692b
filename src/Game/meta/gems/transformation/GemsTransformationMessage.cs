namespace RirazOvuviru;

/// <summary>Tells the player which gems a full inventory could not take, and what they were paid for them instead.</summary>
public sealed class GemsTransformationMessage : IMailMessage
{
    public int Id { get; set; }
    public bool IsRead => false;
    public MailMessageType MessageType => MailMessageType.GemsTransformation;
    public string RawData => "";
    public TransformedGem[] Compensations { get; set; } = [];
}

/// <summary>One line of the message: the units of one gem that were not made.</summary>
public class TransformedGem
{
    public string Key = "";
    public int Amount;

    /// <summary>Already credited when the line was made.</summary>
    public PlayerResource Compensation = new();
}
