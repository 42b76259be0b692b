namespace RirazOvuviru;

/// <summary>Reads the profile kept on this device.</summary>
public sealed class ProfileFromPlayerPrefsLoader : IProfileDataLoadHandler
{
    public IEnumerator GetProfileData(Action<ProfileLoadRequestAnswer>? callback)
    {
        var text = Prefs.GetString(Core.ProfileKey);
        callback?.Invoke(text.Length == 0 ? ProfileLoadRequestAnswer.NewPlayer() : ProfileLoadRequestAnswer.Read(text));
        yield return null;
    }
}
