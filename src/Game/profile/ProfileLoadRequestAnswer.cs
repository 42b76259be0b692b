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

    public static ProfileLoadRequestAnswer Failed(string? error) => new() { Error = error };

    public static ProfileLoadRequestAnswer NewPlayer(string? explanation = null) => new() { Success = true, Error = explanation };

    /// <summary>Reads a stored text; a text that is not a profile is a failure with the reader's whole report.</summary>
    public static ProfileLoadRequestAnswer Read(string text)
    {
        try
        {
            return ProfileJson.FromJson<PlayerProfileData>(text) is { } data ? new() { Success = true, Data = data } : Failed(null);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            return Failed(exception.ToString());
        }
    }
}

/// <summary>Fetches the player's document at start-up.</summary>
public interface IProfileDataLoadHandler
{
    /// <summary>A routine to step once a frame; it hands <paramref name="callback"/> exactly one answer.</summary>
    IEnumerator GetProfileData(Action<ProfileLoadRequestAnswer>? callback);
}
