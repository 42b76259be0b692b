using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Scenes that start one piece of the game on its own: "BattleTest" plays the first shipped level, "BattleTest/NAME" the
/// level NAME. They start on a profile of their own, made here, that owns the cheapest towers of the tables.
/// </summary>
public static class TestScenes
{
    public const string Battle = "BattleTest";

    /// <summary>"OldEngineTest/NAME" plays the level on the component engine; "OldEngineTest/EternalBoss" its eternal boss.</summary>
    public const string OlderBattle = "OldEngineTest";
    private const int StarterTowers = 5;
    private const string StarterSpell = "MagicFireball";

    /// <summary>One creep of every kind, one after another along the main road.</summary>
    public const string AllCreeps = GameScenarioObject.Folder + "AllCreepsTestScenario";

    /// <summary>Every scene that starts one piece of the game on its own, with what it shows, for the command line's help.</summary>
    public static readonly IReadOnlyList<(string Name, string Shows)> Listed =
    [
        (Battle + "[/MAP]", "a battle on the first shipped level, or on the map MAP"),
        (OlderBattle + "/MAP", "a battle on the component engine; " + OlderBattle + "/EternalBoss its eternal boss"),
        (CityTestScene.Scene, "the town, as for a player past the city's lesson"),
        (Dungeon.DungeonScene.TestKey, "a dungeon run"),
        (UiShowcase.Scene, "every part of the interface kit"),
        (QuarvoApiTestingScene.Key, "the cross-promotion requests of the portal"),
        (ResourceTestScene.Scene, "pictures shared by holders through the resource assistant, and a scene beside it"),
        (ResourceTestScene.StressScene, "entities made and destroyed every frame"),
        (AssetTestScenes.CataloguesSandbox, "sprites shown and cleared through the catalogue"),
        (AssetTestScenes.CatalogueSceneLoad, "the menu's window templates loaded through the catalogue"),
        (AssetTestScenes.BundleIntegrity, "a bundle from the build's content host, checked against its manifest"),
        (AssetTestScenes.BundleMemory, "a bundle and its pictures loaded and unloaded, with the memory held"),
        (AssetTestScenes.LocalBundles, "a bundle read from the folder beside the program"),
        (AssetTestScenes.BundleShader, "the world drawn lit or flat, and the effects bundle asked for"),
        (WaveConstructorScene.Scene, "the wave-pattern editor; " + WaveConstructorScene.Scene + "/NAME on the pattern NAME"),
        (GameScenarioViewerScene.Scene, "a scenario's start and waves on its map; " + GameScenarioViewerScene.Scene + "/NAME that of NAME"),
    ];

    public static void Register()
    {
        QuarvoApiTestingScene.Register();
        ResourceTestScene.Register();
        AssetTestScenes.Register();
        WaveConstructorScene.Register();
        GameScenarioViewerScene.Register();
        var levels = Content.ListFiles(TileMap.Folder, "*.map").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal).ToList();
        foreach (var level in levels)
            Scenes.Register(Battle + "/" + level, () => [BattleOf(level)]);
        if (levels.Count > 0)
            Scenes.Register(Battle, () => [BattleOf(levels.Contains("WindingRoad") ? "WindingRoad" : levels[0])]);
        foreach (var level in levels)
            Scenes.Register(OlderBattle + "/" + level, () => [OlderBattleOf(level, eternalBoss: false)]);
        if (levels.Contains("WindingRoad"))
            Scenes.Register(OlderBattle + "/EternalBoss", () => [OlderBattleOf("WindingRoad", eternalBoss: true)]);
    }

    public static SceneObject BattleOf(string level)
    {
        EnsureProfile();
        return new SceneObject("ECSSessionTest").With(new ECSSessionTestBootstrap
        {
            LevelName = level,
            Map = Content.Load<TileMap>(TileMap.Folder + level),
            // A map without a scenario of its own is walked by one of every creep.
            Scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + level) ?? Content.Load<GameScenarioObject>(AllCreeps),
        });
    }

    public static SceneObject OlderBattleOf(string level, bool eternalBoss)
    {
        EnsureProfile();
        return new SceneObject("OlderSessionTest").With(new OlderSessionTestBootstrap
        {
            LevelName = eternalBoss ? "EternalBoss" : level,
            EternalBoss = eternalBoss,
            Map = Content.Load<TileMap>(TileMap.Folder + level),
            Scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + level),
        });
    }

    /// <summary>A start for a scene played on its own; a game that is already running keeps its profile.</summary>
    /// <param name="deck">The towers the new profile owns, in deck order; the cheapest of the tables when none are named.</param>
    public static void EnsureProfile(IReadOnlyList<string>? deck = null)
    {
        if (Core.Inited)
            return;
        // The start-up that loads the texts is skipped, so its first step is taken here.
        if (!Localization.IsInit && Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath(Core.Language)) is { } texts)
            Localization.Init(texts);
        if (Content.Load<LootStorage>(LootStorage.DefaultPath) is { } loot)
            LootSettings.Init(loot);
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        if (Content.Load<CardsSettings>(CardsSettings.DefaultPath) is { } cards)
        {
            Cards.Init(cards);
            Gems.Init(cards);
        }
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion, Cards = deck is null ? StarterDeck() : DeckOf(deck) });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        Core.Inited = true;
    }

    private static List<CardState> DeckOf(IReadOnlyList<string> keys) =>
        [.. keys.Select((key, slot) => new CardState { Key = key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot < GameConstants.TowerDeckSize ? slot : -1 } })];

    private static List<CardState> StarterDeck() =>
    [
        .. new EcsEntitiesStaticConfigs().GameEntityConfigs.Values
            .Where(config => config.Flags.Is(EntityFlags.Tower) && config.Coins > 0 && Cards.GetCardSetting(config.Key) is { Collectable: true })
            .OrderBy(config => config.Coins)
            .ThenBy(config => config.Key, StringComparer.Ordinal)
            .Take(StarterTowers)
            // A new player's deck holds four towers: the fifth waits in the collection, to be swapped in.
            .Select((config, slot) => new CardState { Key = config.Key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot < GameConstants.TowerDeckSize ? slot : -1 } }),
        // One spell, so that a test battle shows the spell deck and its cooldown too.
        new CardState { Key = StarterSpell, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = 0 } },
    ];
}
