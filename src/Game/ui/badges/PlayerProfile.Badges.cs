namespace RirazOvuviru;

public sealed partial class PlayerProfile
{
    /// <summary>The badges' counts over this profile, for its whole life.</summary>
    public VisualNotificationsManager VisualNotifications { get; private set; } = null!;
}
