namespace RirazOvuviru;

/// <summary>Reads the profile kept on this device.</summary>
public sealed class ProfileFromPlayerPrefsLoader : IProfileDataLoadHandler
{
    /// <summary>The name under which a profile that cannot be read is kept beside the save.</summary>
    public const string KeptAsideName = "PlayerProfile.json";

    public IEnumerator GetProfileData(Action<ProfileLoadRequestAnswer>? callback)
    {
        var text = Prefs.GetString(Core.ProfileKey);
        var answer = text.Length == 0 ? ProfileLoadRequestAnswer.NewPlayer() : ProfileLoadRequestAnswer.Read(text);
        // A copy goes beside the save before anything can replace it, and the player is told where.
        if (answer.Unreadable && Prefs.KeepAside(KeptAsideName, text) is { } kept)
        {
            answer.Error = $"{ProfileLoadRequestAnswer.UnreadableText} It was kept as '{kept}'.";
            answer.KeptAs = kept;
        }
        callback?.Invoke(answer);
        yield return null;
    }
}
