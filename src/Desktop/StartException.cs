namespace RirazOvuviru.Desktop;

/// <summary>The game cannot start here. The message is one line, written for the player.</summary>
public sealed class StartException(string message) : Exception(message.ReplaceLineEndings(" "));
