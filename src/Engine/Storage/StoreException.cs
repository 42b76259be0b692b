namespace RirazOvuviru.Engine;

/// <summary>The data folder cannot be used. The message is one line, written for the player.</summary>
public sealed class StoreException(string message, Exception cause) : Exception(message, cause);
