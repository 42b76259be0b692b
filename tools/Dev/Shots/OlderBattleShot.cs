using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A level of the older engine played for a while with every entity in view: towers turn and fire, creeps walk and fall.</summary>
public sealed class OlderBattleShot : IShot
{
    private const string Level = "WindingRoad";

    private static readonly EntityKey[] Towers =
        [EntityKey.TowerSentry, EntityKey.TowerFrost, EntityKey.TowerMortar, EntityKey.TowerAstral, EntityKey.TowerChain, EntityKey.TowerSentry];

    public string Name => "older-battle";

    public void Take(Stage stage)
    {
        var map = Content.Load<TileMap>(TileMap.Folder + Level)!;
        var scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + Level)!.GetScenario();
        // The pads nearest the gate, so the first creeps meet fire within the shot.
        var pads = map.Tiles.Where(tile => tile.Type.IsBuildable()).OrderBy(tile => tile.Position.X).ToList();
        scenario.StartEntities = [.. Towers.Take(pads.Count).Select((key, i) => new SpawnEntitySetting { EntityKey = key, NodeName = pads[i * 2 % pads.Count].Name })];
        var game = new Game(new BattleSessionProfile { Map = map, Scenario = scenario, StartLives = 20, StartCoins = 100, DifficultyLevel = 1 });

        var place = Scenes.Spawn(BattleLandscape.Build(map));
        var session = Scenes.Spawn(new SceneObject("Session"));
        var views = session.AddComponent(new EntityViewsManager(new LegacyViewLibrary()));
        views.Init(game);
        game.Start([], [], [], cleanStart: true);
        game.ScenarioManager.Playing = true;
        for (var frame = 0; frame < 60 * 16 && game.State.IsPlaying(); frame++)
        {
            // The waves are called as soon as they may be, so the road fills within the shot.
            if (game.Entities.Count(entity => entity.Modifiers.Flags.HasFlag(EntityFlags.Creep)) < 10)
                game.ScenarioManager.CallNextWave();
            game.Update(Stage.FrameSeconds);
            stage.RunFrames(1);
        }
        stage.Save(Name);

        views.Release();
        place.Destroy();
        session.Destroy();
        stage.RunFrames(2);
    }
}
