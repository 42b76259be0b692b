namespace RirazOvuviru;

/// <summary>The window templates of the menu screens and of the battle screens.</summary>
public sealed class GameAssetsData
{
    public const string Key = "GameAssetsData";

    public WindowPrefabsStorage MetaWindows = new([]);
    public WindowPrefabsStorage BattleWindows = new([]);

    /// <summary>Makes the record an asset of the catalogue, and the city's windows the assets that the start-up preloads.</summary>
    public static void Register()
    {
        Content.Register(Key, () => new GameAssetsData { MetaWindows = GameWindows.Menu(), BattleWindows = GameWindows.Battle() });
        Content.Register(InitManager.CityKey, GameWindows.Menu);
    }
}
