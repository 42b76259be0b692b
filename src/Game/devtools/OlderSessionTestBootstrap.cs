using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Puts one level straight on screen on the component engine: an ordinary battle with the player's deck, or the eternal
/// boss, whose towers stand on the pads nearest the road and who comes at once.
/// </summary>
public sealed class OlderSessionTestBootstrap : SceneComponent
{
    public GameScenarioObject? Scenario { get; set; }

    public TileMap? Map { get; set; }

    public string LevelName { get; set; } = "";

    public bool EternalBoss { get; set; }

    public int DifficultyLevel { get; set; } = 1;

    /// <summary>Creeps run their roads in a loop; it may be switched while the battle runs.</summary>
    public bool Loop { get; set; }

    /// <summary>The battle's host, once it is set up.</summary>
    public BattleSessionManager? Session { get; private set; }

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>The eternal boss alone on the road, with a place beside the road for each of the player's towers.</summary>
    public static GameScenario EternalBossScenario(TileMap map, IEnumerable<ICard> towers)
    {
        var roads = map.Tiles.Where(tile => tile.Type is TileType.Path or TileType.Start or TileType.Finish).ToList();
        // Pads beside the most road see the boss for longest.
        var pads = map.Tiles.Where(tile => tile.Type is TileType.Build)
            .OrderByDescending(pad => roads.Count(road => Vector3.DistanceSquared(road.Position, pad.Position) < 9))
            .ThenBy(pad => pad.Name, StringComparer.Ordinal)
            .ToList();
        return new GameScenario
        {
            StartEntities = [.. towers.Zip(pads, (card, pad) => new SpawnEntitySetting { EntityKey = card.EntityKey, NodeName = pad.Name })],
            Waves =
            [
                new WaveSetting
                {
                    Delay = 3,
                    Items = [new WaveEntitySetting { EntityKey = EntityKey.EternalBoss, PathwayName = TilePath.Primary }],
                },
            ],
        };
    }

    private IEnumerator Run()
    {
        while (!Core.Inited)
            yield return null;
        if (Map is null || (Scenario is null && !EternalBoss))
        {
            Log.Error("No level " + LevelName);
            yield break;
        }
        var towers = Core.PlayerProfile?.Collection.Where(card => card.Assembled && card.CardType == CardType.Tower).ToList() ?? [];
        var profile = new BattleSessionProfile
        {
            CanSelectDeck = true,
            LevelKey = LevelName,
            MapLevelType = EternalBoss ? MapLevelType.GrindEternalBoss : MapLevelType.GrindNormal,
            Scenario = EternalBoss ? EternalBossScenario(Map, towers) : Scenario!.GetScenario(),
            DifficultyLevel = DifficultyLevel,
            StartCoins = 100,
            // The boss's battle ends when it reaches the keep.
            StartLives = EternalBoss ? 1 : 33,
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
        Session.SetupGame(EternalBoss ? new EternalBossSessionLogic() : new TestSessionLogic(this), profile, null);
    }
}
