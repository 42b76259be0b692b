using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A tower being placed: every pad marked free or blocking, and the roads bent round the tower in the hand.</summary>
public sealed class MapViewShot : IShot
{
    private const string Level = "WindingRoad";

    public string Name => "battle-placing";

    public void Take(Stage stage)
    {
        if (Content.Load<TileMap>(TileMap.Folder + Level) is not { } map || Content.Load<GameScenarioObject>(GameScenarioObject.Folder + Level) is not { } scenario)
            return;
        var place = Scenes.Spawn(BattleLandscape.Build(map));
        var manager = new EcsMapManager(map, scenario.GetScenario());
        manager.Update();
        var view = place.AddComponent(new MapViewManager());
        view.Init(map, manager);

        // Two towers already stand, and a third is held over a pad beside the road.
        var pads = manager.Nodes.Where(node => node.IsBuildable && !node.IsPathable).ToList();
        foreach (var node in new[] { pads[2], pads[6] })
        {
            var tower = place.AddChild(GameArt.Model(EntityKey.TowerSentry)!);
            tower.LocalPosition = node.Position.WithY(0);
            manager.OccupyNode(node);
        }

        manager.UpdatePathMaps();
        if (manager.Nodes.FirstOrDefault(node => node.IsBuildPathable) is { } onRoad)
            manager.PreviewOccupyNode(onRoad);
        view.NodesVisible = true;
        view.PathHintsVisible = true;
        stage.RunSeconds(1);
        stage.Save(Name);
        place.Destroy();
        stage.RunFrames(2);
        InBattle(stage, map, scenario);
    }

    /// <summary>A real battle a little way in, with a tower card chosen in the deck: the battle itself switches the markers on.</summary>
    private void InBattle(Stage stage, TileMap map, GameScenarioObject scenario)
    {
        TestScenes.EnsureProfile();
        var session = Scenes.Spawn(BattleScene.GameSession(map));
        var host = session.GetComponent<BattleSessionManager>()!;
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = Level,
            Map = map,
            Scenario = scenario.GetScenario(),
            StartLives = 20,
            StartCoins = 200,
            DifficultyLevel = 1,
        }, scenario);
        var contexts = Contexts.sharedInstance;
        stage.RunUntil(() => contexts.game.GetGroup(GameMatcher.Card).Count > 0 && BattlePlayer.Input(contexts) is not null, 10);
        stage.RunSeconds(2);
        var card = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Tower)).GetEntities().FirstOrDefault()
            ?? contexts.game.GetGroup(GameMatcher.Card).GetEntities()[0];
        BattlePlayer.Input(contexts)!.ReplaceSelectedCard(card.id.value);
        stage.RunSeconds(1);
        stage.Save(Name + "-battle");
        logic.Exit();
        session.Destroy();
        stage.RunFrames(2);
    }
}
