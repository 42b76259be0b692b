using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Puts one level straight on screen, without the campaign around it: it waits for the game to start, loads the map's
/// place, sets the battle host up in it and brings the sound along if nothing else has.
/// </summary>
public abstract class SessionTestBootstrap : SceneComponent
{
    public GameScenarioObject? Scenario { get; set; }

    public TileMap? Map { get; set; }

    public string LevelName { get; set; } = "";

    public int DifficultyLevel { get; set; } = 1;

    /// <summary>The battle's host, once it is set up.</summary>
    public BattleSessionManager? Session { get; private set; }

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>Whether there is a level to play with what was set.</summary>
    protected virtual bool HasLevel => Map is not null && Scenario is not null;

    /// <summary>The battle to play on the map; <see cref="NewProfile"/> gives the settings every such battle shares.</summary>
    protected abstract BattleSessionProfile CreateProfile(TileMap map);

    protected abstract ISessionLogic CreateLogic();

    /// <summary>A grind battle on the map with the deck choice first, 100 coins, 33 lives and well paid early waves.</summary>
    protected BattleSessionProfile NewProfile(TileMap map, GameScenario scenario) => new()
    {
        CanSelectDeck = true,
        LevelKey = LevelName,
        MapLevelType = MapLevelType.GrindNormal,
        Scenario = scenario,
        DifficultyLevel = DifficultyLevel,
        StartCoins = 100,
        StartLives = 33,
        Map = map,
        CallNextWaveRewardPerSecond = 24,
        UpkeepCoef = 1,
    };

    private IEnumerator Run()
    {
        while (!Core.Inited)
            yield return null;
        if (Map is not { } map || !HasLevel)
        {
            Log.Error("No level " + LevelName);
            yield break;
        }
        var profile = CreateProfile(map);
        var load = Scenes.Load(string.IsNullOrEmpty(map.SceneName) ? BattleScene.Key : map.SceneName, additive: true);
        yield return load;
        if (load.Scene is not { } scene)
        {
            Log.Error("load scene error: " + map.SceneName);
            yield break;
        }
        Scenes.Active = scene;
        var session = scene.Add(BattleScene.GameSession(map));
        if (Audio.Manager is null)
        {
            var sound = Audio.Manager = Owner.AddComponent(new AudioManager());
            yield return sound.Init();
        }
        Session = session.GetComponent<BattleSessionManager>()!;
        Session.SetupGame(CreateLogic(), profile, null);
    }
}
