namespace RirazOvuviru;

/// <summary>One row of the offer table: a timed deal on one shop item.</summary>
public class OfferSetting
{
    public string Key = "";

    /// <summary>The shop item the offer promotes.</summary>
    public string TargetKey = "";

    /// <summary>The unlock condition; empty for an offer that a trigger starts.</summary>
    public string Condition = "";

    /// <summary>Below 1: the offer runs until it is bought.</summary>
    public int DurationHours = -1;

    public string ShopCategory = "";
    public string Icon = "";
    public string Art = "";

    /// <summary>Once due, the offer waits for the player's next login.</summary>
    public bool RequireNewLogin;

    /// <summary>While it runs, the offer pops up at every login.</summary>
    public bool ShowAtEveryLogin;

    /// <summary>Hours after which an ended offer comes back; 0 or less for never.</summary>
    public float RechargeDuration = -1;
}
