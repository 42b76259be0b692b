namespace RirazOvuviru;

/// <summary>Opens the login-streak window; the main menu's pop-ups show it once a start, and the town's side panel on a tap.</summary>
public static class RetentionChallengeWindowHelper
{
    public static RetentionChallengeWindow? ShowRetentionChallenge(UIWindowsManager? manager, MetagameManager? metagame, IRetentionChallenge challenge) =>
        WindowHelper.Show<RetentionChallengeWindow>(manager, new RetentionChallengeWindowContext(metagame, challenge));

    public static RetentionChallengeWindow? GetRetentionChallenge(UIWindowsManager? manager) =>
        WindowHelper.Get<RetentionChallengeWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.RetentionChallenge);
}
