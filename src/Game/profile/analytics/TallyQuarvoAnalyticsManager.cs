namespace RirazOvuviru;

/// <summary>The portal build's analytics, which also tells the service that the player does not cheat.</summary>
public sealed class TallyQuarvoAnalyticsManager : TallyAnalyticsManager
{
    public override void InitAnalyticsPlugin(TallyAnalyticsManagerSetting setting, bool isLive)
    {
        base.InitAnalyticsPlugin(setting, isLive);
        Client.IsCheater = false;
    }
}
