namespace RirazOvuviru;

/// <summary>The profile a new player starts with.</summary>
public sealed class PlayerProfileSetting
{
    public const string DefaultPath = "Settings/PlayerProfileSetting";

    public PlayerProfileData Data = new();

    /// <summary>
    /// A new player's document: a copy, so that playing never changes the shipped default. It is already in the
    /// current format and is never upgraded.
    /// </summary>
    public static PlayerProfileData? CreateNewData()
    {
        if (Content.Load<PlayerProfileSetting>(DefaultPath) is not { } setting)
            return null;
        Log.Message("Creating default player profile data.");
        var data = ProfileJson.Clone(setting.Data);
        data.LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion;
        return data;
    }
}
