namespace RirazOvuviru.Engine;

/// <summary>The data folder cannot be used. The message is one line, written for the player.</summary>
public sealed class StoreException : Exception
{
    public StoreException(string message, Exception cause) : base(message, cause)
    {
    }

    public StoreException(string message) : base(message)
    {
    }
}
