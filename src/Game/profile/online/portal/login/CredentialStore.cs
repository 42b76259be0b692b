namespace RirazOvuviru;

/// <summary>
/// Where a remembered password is kept: never in the key-value store, which is a plain file. This build has no
/// protected store of the system's to use, so a password is remembered for the run alone.
/// </summary>
public static class CredentialStore
{
    /// <summary>Where an earlier version left the password, in the clear.</summary>
    public const string LegacyPasswordKey = "pwd";

    private static string _password = "";

    static CredentialStore() => ProcessState.OnReset(() => _password = "");

    public static string Password
    {
        get
        {
            TakeOverLegacyPassword();
            return _password;
        }
        set => _password = value;
    }

    /// <summary>
    /// A password left in the clear is taken over for the run and wiped from the save and from its backup. The start
    /// does this before anything else is saved, whether or not a login window opens.
    /// </summary>
    public static void TakeOverLegacyPassword()
    {
        if (!Prefs.HasKey(LegacyPasswordKey))
            return;
        _password = Prefs.GetString(LegacyPasswordKey);
        Prefs.Purge(LegacyPasswordKey);
    }
}
