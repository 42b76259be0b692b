namespace RirazOvuviru.Client;

/// <summary>The portal build's identity at the portal; the token is a secret and is never logged.</summary>
public sealed class QuarvoBuildConfig
{
    public const string DefaultPath = "BuildConfig/QuarvoBuildConfig";

    public string GameId = "";

    public string CrossPromoToken = "";
}
