using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Puts one level straight on screen, without the campaign around it: the place grown from its map, the battle host
/// and the views of everything in it.
/// </summary>
public sealed class ECSSessionTestBootstrap : SceneComponent
{
    public GameScenarioObject? Scenario { get; set; }

    public TileMap? Map { get; set; }

    public string LevelName { get; set; } = "";

    public int DifficultyLevel { get; set; } = 1;

    public int StartCoins { get; set; } = 100;

    /// <summary>The battle's host, once it is set up.</summary>
    public BattleSessionManager? Session { get; private set; }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        while (!Core.Inited)
            yield return null;
        if (Map is null || Scenario is null)
        {
            Log.Error("No level " + LevelName);
            yield break;
        }
        var profile = new BattleSessionProfile
        {
            CanSelectDeck = true,
            LevelKey = LevelName,
            MapLevelType = MapLevelType.GrindNormal,
            Scenario = Scenario.GetScenario(),
            DifficultyLevel = DifficultyLevel,
            StartCoins = StartCoins,
            StartLives = 33,
            Map = Map,
            CallNextWaveRewardPerSecond = 24,
            UpkeepCoef = 1,
        };
        var load = Scenes.Load(string.IsNullOrEmpty(Map.SceneName) ? BattleScene.Key : Map.SceneName, additive: true);
        yield return load;
        if (load.Scene is not { } scene)
        {
            Log.Error("load scene error: " + Map.SceneName);
            yield break;
        }
        Scenes.Active = scene;
        var session = scene.Add(BattleScene.GameSession(Map));
        if (Audio.Manager is null)
        {
            var sound = Audio.Manager = Owner.AddComponent(new AudioManager());
            yield return sound.Init();
        }
        Session = session.GetComponent<BattleSessionManager>()!;
        Session.SetupGame(new EcsDefaultBattleSessionLogic(), profile, null);
    }
}
