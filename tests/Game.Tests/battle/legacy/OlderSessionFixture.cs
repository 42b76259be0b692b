/*
 * Prepares the settings, player profile and camera that an older-engine battle needs, and gives
 * derived tests the means to start one and click in it. The constructor readies everything outside
 * the battle, and a test then calls Begin, which creates the host. The HUD and the game are read
 * through that host, so they can't be used earlier. Pointer helpers turn nodes, entities and
 * interface elements into screen points and run frames after each button report.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// An older-engine battle on its host with the battle's windows and a camera over a straight road of ten nodes, pads beside
/// it, and a player who owns a Sentry and a Frost tower.
/// </summary>
public abstract class OlderSessionFixture : EngineTest
{
    protected OlderSessionFixture()
    {
        // These coefficients are optional: a null load skips them.
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        Cards.Init(Content.Load<CardsSettings>(CardsSettings.DefaultPath)!);
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        Profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [Owned("TowerSentry", 0), Owned("TowerFrost", 1)],
        });
        // The profile is published before Init and Start, so code they run can already find it
        // through Core.
        Core.PlayerProfile = Profile;
        Profile.Init();
        Profile.Start();
        Core.Inited = true;
        // The road spans x 0 to 18 at z 0 and the pads lie at z 2, so aiming at (9, 0, 1) centres
        // the view between them.
        var eye = Scenes.Spawn(new SceneObject("Camera") { LocalPosition = new Vector3(9, 16, -8) });
        Camera = eye.AddComponent(new Camera());
        eye.LookAt(new Vector3(9, 0, 1));
    }

    protected PlayerProfile Profile { get; }

    protected Camera Camera { get; }

    /// <summary>
    /// Null until Begin runs. A second Begin replaces it, and HUD and Game then follow the new
    /// host.
    /// </summary>
    protected BattleSessionManager Host { get; private set; } = null!;

    protected UIWindowsManager HUD => Host.HUD!;

    protected DefaultSessionLogic Logic { get; private set; } = null!;

    protected Game Game => Host.Game!;

    /// <summary>Sets the battle up on a fresh host; without a deck choice it starts at once.</summary>
    protected void Begin(DefaultSessionLogic logic, GameScenario scenario, MapLevelType type = MapLevelType.GrindNormal, bool chooseDeck = false,
        int lives = 20, int coins = 1000)
    {
        // The HUD and map view are attached before SetupGame, because without a deck choice the
        // battle starts during that call and its windows need somewhere to open.
        var session = Scenes.Spawn(new SceneObject(SceneAssistant.GameSessionKey));
        Host = session.AddComponent(BattleSessionManager.Create());
        Host.HUD = BattleHud.Attach(session);
        Host.MapView = session.AddComponent(new MapViewManager());
        Logic = logic;
        // A HardnessLevel of -1 means no hard mode is in play; the first hard mode is 0.
        Host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = "Test",
            MapLevelType = type,
            CanSelectDeck = chooseDeck,
            Map = SimulationTestRoad,
            Scenario = scenario,
            StartLives = lives,
            StartCoins = coins,
            DifficultyLevel = 1,
            HardnessLevel = -1,
        }, null);
    }

    /// <summary>
    /// Builds a new map on every read, so battles don't share tiles.
    /// </summary>
    protected static TileMap SimulationTestRoad => SimulationTest.StraightRoad();

    protected static GameScenario Waves(params WaveSetting[] waves) => new() { Waves = waves };

    /// <summary>
    /// The gap is the spacing between neighbours, not a running total: count 3 with gap 2 gives
    /// item delays of 0, 2 and 2.
    /// </summary>
    protected static WaveSetting Wave(float delay, EntityKey key, int count = 1, float gap = 1) => new()
    {
        Delay = delay,
        Items = [.. Enumerable.Range(0, count).Select(i => new WaveEntitySetting { EntityKey = key, Delay = i == 0 ? 0 : gap, PathwayName = TilePath.Primary })],
    };

    /// <summary>Where the pointer finds a node of the road or a pad.</summary>
    protected Vector2 ScreenOf(string node) => Camera.WorldToScreenPoint(Game.Map.GetNode(node)!.Position);

    protected Vector2 ScreenOf(Entity entity) => Camera.WorldToScreenPoint(entity.Transform.Position);

    /// <summary>
    /// The move is reported first so that the button change lands at the new point, and the frames
    /// after it let the battle handle the input.
    /// </summary>
    protected void Press(Vector2 point, bool down, PointerButton button = PointerButton.Left)
    {
        Input.ReportMove(point);
        Input.ReportButton(button, down);
        RunFrames();
    }

    /// <summary>
    /// Press and release run in separate frames, so the interface sees both states rather than just
    /// the final one.
    /// </summary>
    protected void ClickAt(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Press(point, true, button);
        Press(point, false, button);
    }

    protected void Click(Element element) => ClickAt(element.CanvasRect.Center);

    /// <summary>
    /// The slot index fixes the card's place in the deck: the Sentry in slot 0 becomes
    /// TowerDeck[0], the Frost tower TowerDeck[1].
    /// </summary>
    private static CardState Owned(string key, int slot) =>
        new() { Key = key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot } };
}
