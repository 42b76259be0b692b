using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// A whole battle on its host, with the shipped tables and a player who owns a deck of towers. The host runs frames of 1/60 s;
/// a test casts as a player does, by posting commands.
/// </summary>
public abstract class SessionFixture : EngineTest
{
    // Only road and pads are nodes: 0 (S) to 4 (F) along the road, then the pads 5, 6 and 7 below it.
    protected const string Road = "[Grid]\n.....\nS+++F\no.o.o\n[Pathways]\nPrimary: S F";

    /// <param name="tables">Loads further shipped tables before the player's profile is made.</param>
    protected SessionFixture(Action? tables = null)
    {
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        if (Content.Load<CardsSettings>(CardsSettings.DefaultPath) is { } cards)
        {
            Cards.Init(cards);
            Gems.Init(cards);
        }
        tables?.Invoke();
        Profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [Owned("TowerSentry", 0), Owned("TowerFrost", 1)],
        });
        Core.PlayerProfile = Profile;
        Profile.Init();
        Profile.Start();
    }

    protected PlayerProfile Profile { get; }

    /// <summary>Dresses the host before its set-up, as a scene that shows the battle does.</summary>
    protected Action<BattleSessionManager>? Hosting { get; set; }

    protected BattleSessionManager Host { get; private set; } = null!;

    protected EcsDefaultBattleSessionLogic Logic { get; private set; } = null!;

    protected BattleSessionProfile Battle { get; private set; } = null!;

    protected static Contexts Contexts => Contexts.sharedInstance;

    protected BattleSessionContext Session => Contexts.battleSession;

    protected GameState State => Session.gameState.value;

    protected GameEntity PlayerBase => Contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity()!;

    protected static TileMap MapOf(string text)
    {
        var tiles = new TileMap();
        Assert.True(MapFile.Read("Test.map", text, tiles));
        return tiles;
    }

    protected static WaveSetting Wave(float delay, params (EntityKey Key, float Delay)[] items) => new()
    {
        Delay = delay,
        Items = [.. items.Select(item => new WaveEntitySetting { EntityKey = item.Key, Delay = item.Delay, PathwayName = TilePath.Primary })],
    };

    /// <summary>Sets the battle up and runs frames until it has been prepared and started.</summary>
    protected void Begin(GameScenario scenario, string map = Road, MapLevelType type = MapLevelType.StoryNormal, int lives = 5, int coins = 100) =>
        Begin(scenario, MapOf(map), type, lives, coins);

    protected void Begin(
        GameScenario scenario,
        TileMap map,
        MapLevelType type = MapLevelType.StoryNormal,
        int lives = 5,
        int coins = 100,
        string levelKey = "TestLevel",
        bool canSelectDeck = false)
    {
        Battle = new BattleSessionProfile
        {
            LevelKey = levelKey,
            MapLevelType = type,
            Map = map,
            Scenario = scenario,
            StartLives = lives,
            StartCoins = coins,
            DifficultyLevel = 1,
            CanSelectDeck = canSelectDeck,
        };
        Host = BattleSessionManager.Create();
        Hosting?.Invoke(Host);
        Logic = new EcsDefaultBattleSessionLogic();
        Host.SetupGame(Logic, Battle, null);
        Frames(3);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame(FrameSeconds);
    }

    protected bool FramesUntil(Func<bool> condition, float withinSeconds = 300)
    {
        for (var frame = 0; frame * FrameSeconds < withinSeconds; frame++)
        {
            if (condition())
                return true;
            Frames();
        }
        return condition();
    }

    protected GameEntity DeckCard(string key) =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Key)).GetEntities().First(card => card.key.value == key);

    /// <summary>Posts a cast as the player's pointer does.</summary>
    protected InputEntity Cast(string card, int node)
    {
        var command = Contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(node);
        command.AddSelectedCard(DeckCard(card).id.value);
        command.AddController(Contexts.input.GetPlayer(1)!.id.value);
        return command;
    }

    protected IEnumerable<GameEntity> Creeps() =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep).NoneOf(GameMatcher.Card, GameMatcher.ForDestroy)).GetEntities();

    private static CardState Owned(string key, int slot) =>
        new() { Key = key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot } };
}
