namespace RirazOvuviru;

/// <summary>One card bio, as saved.</summary>
public class CardBioState
{
    public string BioKey = "";
    public bool RequireNotification;
}
