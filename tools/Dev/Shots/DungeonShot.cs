using RirazOvuviru.Dungeon;

namespace RirazOvuviru.Dev;

/// <summary>The first dungeon on a new run: the map with its guards, the hero's walk, and the question before a battle tile.</summary>
public sealed class DungeonShot : IShot
{
    public string Name => "dungeon";

    public void Take(Stage stage)
    {
        Scenes.Spawn(new SceneObject("Scenes").With(new SceneAssistant()));
        var boot = Scenes.Spawn(new SceneObject("DungeonTest").With(new DungeonTestBootstrap()));
        var test = boot.GetComponent<DungeonTestBootstrap>()!;
        stage.RunUntil(() => test.Session is { IsReady: true });
        stage.RunSeconds(1.5f);
        stage.Save(Name);

        var host = test.Session!;
        var contexts = host.Contexts!;
        // Toward the first battle tile: the walk stops at its edge and the briefing asks.
        var battle = contexts.map.GetGroup(MapMatcher.Battle).GetEntities().OrderBy(tile => tile.tileViewId.id).First();
        var player = contexts.input.GetEntityWithId(1)!;
        player.ReplaceMapNode(battle.id.value);
        player.isPointerPress = true;
        stage.RunFrames(1);
        player.isPointerPress = false;
        stage.RunUntil(() => LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager) is not null, 20);
        stage.RunSeconds(1);
        stage.Save(Name + "-battle-tile");

        // Into the tile's battle on the older engine, and back after losing it.
        LevelBriefingWindowHelper.GetLevelBriefing(host.UiManager)!.OnEnterClick();
        stage.RunUntil(() => SceneAssistant.Instance?.ActiveSession is { SessionLogic: DungeonGrindSessionLogic { Game: not null } }, 30);
        stage.RunSeconds(2);
        stage.Save(Name + "-battle");
        (SceneAssistant.Instance!.ActiveSession!.SessionLogic as DungeonGrindSessionLogic)!.Exit();
        stage.RunUntil(() => Scenes.FindComponent<DungeonSessionManager>() is { IsReady: true }, 30);
        stage.RunSeconds(2);
        stage.Save(Name + "-after-loss");
    }
}
