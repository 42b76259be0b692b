namespace RirazOvuviru;

/// <summary>Where the game's side data comes from.</summary>
public abstract class DataProviders
{
    public IDataProvider<InfoAlerts>? InfoAlertsProvider;
}

/// <summary>Side data read from the shipped content.</summary>
public sealed class GameEditorDataProviders : DataProviders
{
    public GameEditorDataProviders() => InfoAlertsProvider = new InfoAlertsRequestFromLocalJson(InfoAlertsRequestFromLocalJson.DataPath);
}
