namespace RirazOvuviru;

/// <summary>One offer, as saved. Both times are in the binary date form.</summary>
public class OfferState
{
    public string Key = "";
    public bool Active;
    public bool Revealed;
    public bool WaitingNewLogin;
    public long EndTime;
    public long StartTime;
    public bool WaitingRecharge;
}
