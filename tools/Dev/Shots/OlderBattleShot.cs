using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// A level of the older engine played through its own windows for a while with every entity in view: towers turn and
/// fire, creeps walk with their health bars and fall; then a tower's menu; then its eternal boss with the boss's panel.
/// </summary>
public sealed class OlderBattleShot : IShot
{
    private const string Level = "WindingRoad";

    private static readonly EntityKey[] Towers =
        [EntityKey.TowerSentry, EntityKey.TowerFrost, EntityKey.TowerMortar, EntityKey.TowerAstral, EntityKey.TowerChain, EntityKey.TowerSentry];

    public string Name => "older-battle";

    public void Take(Stage stage)
    {
        TestScenes.EnsureProfile();
        var map = Content.Load<TileMap>(TileMap.Folder + Level)!;
        var scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + Level)!.GetScenario();
        // The pads nearest the gate, so the first creeps meet fire within the shot.
        var pads = map.Tiles.Where(tile => tile.Type.IsBuildable()).OrderBy(tile => tile.Position.X).ToList();
        scenario.StartEntities = [.. Towers.Take(pads.Count).Select((key, i) => new SpawnEntitySetting { EntityKey = key, NodeName = pads[i * 2 % pads.Count].Name })];

        var (session, host) = Host(map, new DefaultSessionLogic(), scenario, MapLevelType.GrindNormal, lives: 20);
        var game = host.Game!;
        game.ScenarioManager.Playing = true;
        for (var frame = 0; frame < 60 * 16 && game.State.IsPlaying(); frame++)
        {
            // The waves are called as soon as they may be, so the road fills within the shot.
            if (game.Entities.Count(entity => entity.Modifiers.Flags.HasFlag(EntityFlags.Creep)) < 10)
                game.ScenarioManager.CallNextWave();
            stage.RunFrames(1);
        }
        stage.Save(Name);
        // The menu of the tower nearest the gate, over the same battle, as a click on it opens it.
        if (game.Entities.FirstOrDefault(entity => entity.Modifiers.Flags.Is(EntityFlags.Tower)) is { } tower)
        {
            GameTowerWindowHelper.ShowTowerMenu(host.HUD, host, tower);
            stage.RunSeconds(0.5f);
            stage.Save("older-tower-menu");
            GameTowerWindowHelper.CloseTowerMenu(host.HUD);
        }
        Leave(stage, session, host);

        var towers = Core.PlayerProfile?.Collection.Where(card => card.Assembled && card.CardType == CardType.Tower).ToList() ?? [];
        (session, host) = Host(map, new EternalBossSessionLogic(), OlderSessionTestBootstrap.EternalBossScenario(map, towers), MapLevelType.GrindEternalBoss, lives: 1);
        stage.RunUntil(() => host.Game?.Entities.Any(entity => entity.Modifiers.Flags.HasFlag(EntityFlags.Boss)) == true, 30);
        stage.RunFrames(60 * 6);
        stage.Save("older-boss");
        Leave(stage, session, host);
    }

    private static (SceneObject, BattleSessionManager) Host(TileMap map, DefaultSessionLogic logic, GameScenario scenario, MapLevelType type, int lives)
    {
        var session = Scenes.Spawn(BattleScene.GameSession(map));
        var host = session.GetComponent<BattleSessionManager>()!;
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = type == MapLevelType.GrindEternalBoss ? "EternalBoss" : Level,
            MapLevelType = type,
            Map = map,
            Scenario = scenario,
            StartLives = lives,
            StartCoins = 100,
            DifficultyLevel = 1,
        }, null);
        return (session, host);
    }

    private static void Leave(Stage stage, SceneObject session, BattleSessionManager host)
    {
        (host.SessionLogic as DefaultSessionLogic)?.Release();
        session.Destroy();
        stage.RunFrames(2);
    }
}
