namespace RirazOvuviru;

/// <summary>The shops, the timed offers and the sale alerts of the profile.</summary>
public sealed partial class PlayerProfile
{
    public PlayerOffers Offers { get; private set; } = null!;

    /// <summary>Made after the offers, which therefore find none while they load.</summary>
    public PlayerShop Shop { get; private set; } = null!;

    /// <summary>Assigned by the start-up once the alerts' document is read.</summary>
    public InfoAlertsManager? InfoAlerts { get; set; }
}
