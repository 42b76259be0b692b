/*
 * Walks one campaign battle by clicking canvas points, then checks which scenes, windows and views
 * exist at each stop. The test goes from the map's flag through the briefing and start window into
 * the battle, on to the victory window, back to the map and into the second level. Scenes and
 * windows arrive over several frames, so each stage waits with RunUntil for its own condition
 * before the next click. The fighting is done by BuildWhatCoinsAllow, which is hooked to the
 * logic's BeforeStep and writes build commands into the input context.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.App.Battle;

/// <summary>The whole road of a campaign battle, from a flag on the chapter map to the battle and back, as a player goes it.</summary>
public sealed class BattleRoadTests : MetaTest
{
    private static SceneAssistant Assistant => SceneAssistant.Instance!;

    /// <summary>
    /// Usable only while a session with a HUD exists; on the map it throws, so conditions polled
    /// during loading read ActiveSession themselves.
    /// </summary>
    private static UIWindowsManager BattleHud => Assistant.ActiveSession!.HUD!;

    /// <summary>
    /// Checks visibility before clicking, so a hidden button fails under its own name instead of
    /// the click landing on whatever lies at that point.
    /// </summary>
    private void ClickOn(Element element)
    {
        Assert.True(element.IsActiveInScene, element.Name + " is not shown");
        Click(element.CanvasRect.Center);
    }

    private static GameVictoryWindow? Victory() => WindowHelper.Get<GameVictoryWindow>(BattleHud, UIWindowsLayerType.Main, UIWindowType.GameVictory);

    /// <summary>
    /// Gives null while the main scene or its HUD is absent, which lets RunUntil poll it in the
    /// middle of a scene change.
    /// </summary>
    private static ChapterWindow? Map() =>
        Scenes.FindComponent<MetagameManager>()?.HUD is { } hud ? ChapterWindowHelper.GetChapter(hud) : null;

    /// <summary>
    /// Climbs the parents from node, and node itself counts, so a hit on a button or on a label
    /// inside it both pass.
    /// </summary>
    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }

    private ChapterWindow OpenMap()
    {
        BattleLoading.Assistant().StartRoutine(SceneAssistant.LoadingScene(MetagameManager.SceneName, false));
        RunUntil(() => Map() is { IsReady: true });
        return Map()!;
    }

    /// <summary>
    /// Projects a spot 1.2 units above the chapter point, because the click has to land on the flag
    /// and not at its foot. The chapter must be ready and the point must exist.
    /// </summary>
    private static Vector2 FlagOf(ChapterWindow chapter, string point) =>
        chapter.CameraController!.Camera!.WorldToScreenPoint(chapter.ChapterPoints!.GetPoint(point)!.Owner.Position + new Vector3(0, 1.2f, 0));

    /// <summary>Builds the cheapest tower it can afford on a free pad, a step at a time, as a player with a plan would.</summary>
    private static void BuildWhatCoinsAllow(Contexts contexts)
    {
        // Runs before every step, so it leaves quietly whenever the coins, the local player or the
        // map are not there yet.
        if (BattleEnd.User(contexts) is not { hasCoins: true } user || contexts.input.GetPlayer(1) is not { } local || !contexts.game.hasMapManager)
            return;
        // With 100 coins and cards at 70, 100 and 120, the 120 is filtered out and the 70 is
        // taken; with 50 coins nothing is left and no command is written.
        var card = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Tower, GameMatcher.Price)).GetEntities()
            .Where(card => card.isActive && card.price.value <= user.coins.value).OrderBy(card => card.price.value).FirstOrDefault();
        var map = contexts.game.mapManager.value;
        var pad = map.Nodes.FirstOrDefault(node => map.CanBuild(node.Index));
        if (card is null || pad is null)
            return;
        // Writes at most one command per call, so the coins and free pads are read afresh before
        // the next choice.
        var command = contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(pad.Index);
        command.AddSelectedCard(card.id.value);
        command.AddController(local.id.value);
    }

    [Fact]
    public void Battle_on_a_briefing_plays_the_level_on_screen_and_its_end_lands_back_on_the_map()
    {
        var profile = OpenNewPlayer();
        var chapter = OpenMap();
        RunSeconds(1);
        Click(FlagOf(chapter, "Level1_1"));
        RunSeconds(0.5f);
        ClickOn(LevelBriefingWindowHelper.GetLevelBriefing(Hud)!.EnterButton);

        // The cover must be gone as well as the start window present, or the click on the start
        // button could meet the cover.
        RunUntil(() => Assistant.ActiveSession?.HUD is { } hud && GameStartWindowHelper.GetGameStart(hud) is { } start && Assistant.Loading is null, 20);
        Assert.Equal(BattleScene.Key, Scenes.Active.Key);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == MetagameManager.SceneName);
        Assert.NotNull(Scenes.Find(nameof(BattleLandscape)));
        RunSeconds(0.5f);
        ClickOn((Element)Scenes.FindComponents<UIGraphicElement>().First(element => element.Key == "StartButton").Owner);

        var session = Assistant.ActiveSession!;
        var logic = (EcsDefaultBattleSessionLogic)session.SessionLogic!;
        var contexts = Contexts.sharedInstance;
        RunUntil(() => contexts.battleSession.hasGameState && contexts.battleSession.gameState.value == GameState.Start, 5);
        Assert.NotNull(NovaBattleSessionWindowHelper.GetNovaBattleSession(BattleHud));
        // Hooked while the state is still Start: the first tower is what lets the battle go on to
        // Play, which the next wait expects.
        logic.BeforeStep += _ => BuildWhatCoinsAllow(contexts);
        RunUntil(() => contexts.battleSession.gameState.value == GameState.Play, 5);
        RunSeconds(1);
        Assert.NotEmpty(Scenes.FindComponents<GameEntityView>());
        session.SetGameSpeed(4);
        RunUntil(() => Victory() is not null, 600);
        RunSeconds(2);
        // Continue is the last button of the window's bottom row; the cards' shard bars fill over it first.
        var resume = Victory()!.Owner.Tree().OfType<Button>().Last(button => button.IsActiveInScene);
        // Asks the canvas what a click at the button's centre would hit, and waits until that is
        // the button or something inside it.
        RunUntil(() => Canvas.HitAt(resume.CanvasRect.Center) is { } hit && IsWithin(hit, resume), 20);
        ClickOn(resume);

        // Accepts a cover that is missing as well as one that is merely inactive.
        RunUntil(() => Map() is { IsReady: true } && SceneAssistant.Instance!.Loading is not { Owner.Active: true }, 30);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == BattleScene.Key);
        Assert.Null(Scenes.Find(nameof(BattleLandscape)));
        Assert.Empty(Scenes.FindComponents<GameEntityView>());
        Assert.True(profile.Map.IsStoryLevelWon("Level1_1"));
        // The battle ran at speed 4, so this shows that its speed did not follow the player to the
        // map.
        Assert.Equal(1f, GameTime.Scale);

        // The next level goes the same way, its cover shown again after the map put it away.
        RunSeconds(1);
        Click(FlagOf(Map()!, "Level1_2"));
        RunSeconds(0.5f);
        ClickOn(LevelBriefingWindowHelper.GetLevelBriefing(Scenes.FindComponent<MetagameManager>()!.HUD)!.EnterButton);
        // The level key is part of the condition so that a session of the first level cannot
        // satisfy it.
        RunUntil(() => Assistant.ActiveSession is { HUD: { } hud, BattleSessionProfile.LevelKey: "Level1_2" } && GameStartWindowHelper.GetGameStart(hud) is not null && Assistant.Loading is null, 20);
        Assert.Single(Scenes.Loaded, scene => scene.Key == BattleScene.Key);
    }
}
