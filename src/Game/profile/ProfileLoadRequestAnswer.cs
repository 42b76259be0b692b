namespace RirazOvuviru;

/// <summary>
/// What a profile loader found. A success without a document means the player is new; a failure stops the start-up
/// with <see cref="Error"/> shown, and nothing is saved over what could not be read.
/// </summary>
public sealed class ProfileLoadRequestAnswer
{
    public bool Success;

    /// <summary>No loader sets it.</summary>
    public bool Completed;

    public PlayerProfileData? Data;
    public string? Error;

    /// <summary>The stored text is there but is no profile this build can open; the player is asked what to do.</summary>
    public bool Unreadable;

    /// <summary>Where a copy of the unreadable text was kept, when one was.</summary>
    public string? KeptAs;

    public static ProfileLoadRequestAnswer Failed(string? error) => new() { Error = error };

    public static ProfileLoadRequestAnswer NewPlayer(string? explanation = null) => new() { Success = true, Error = explanation };

    /// <summary>
    /// Reads a stored text. A text that is not a profile, or one whose format version is below zero (no upgrade leads
    /// from there), is an unreadable failure; the reader's own report goes to the log.
    /// </summary>
    public static ProfileLoadRequestAnswer Read(string text)
    {
        try
        {
            if (ProfileJson.FromJson<PlayerProfileData>(text) is { LastSavedDataFormatVersion: >= 0 } data)
                return new() { Success = true, Data = data };
            Log.Warning("The saved profile is empty or has a format version below zero.");
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("The saved profile cannot be read: " + exception);
        }
        return new() { Error = UnreadableText, Unreadable = true };
    }

    public const string UnreadableText = "The saved progress could not be read.";
}

/// <summary>Fetches the player's document at start-up.</summary>
public interface IProfileDataLoadHandler
{
    /// <summary>A routine to step once a frame; it hands <paramref name="callback"/> exactly one answer.</summary>
    IEnumerator GetProfileData(Action<ProfileLoadRequestAnswer>? callback);
}
