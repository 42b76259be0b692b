using RirazOvuviru.Dev;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Road;

/// <summary>
/// Chapter one from the first start to its last level, played with nothing but the pointer on the game's own windows,
/// and the game closed and started again half-way.
/// </summary>
public sealed class ChapterRoadTests : EngineTest
{
    private static readonly string[] Levels = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    private static SceneAssistant Assistant => SceneAssistant.Instance!;

    private static UIWindowsManager? MenuHud => Scenes.FindComponent<MetagameManager>()?.HUD;

    private static ChapterWindow? Map() => MenuHud is { } hud ? ChapterWindowHelper.GetChapter(hud) : null;

    private static PlayerProfile Profile => Core.PlayerProfile!;

    /// <summary>The game as it opens: its first scene, the start-up and the main scene, up to a map that takes clicks.</summary>
    private void StartGame()
    {
        // This road proves the levels fair on their own; each level's lesson is played through in its own test.
        TutorialManager.UseTutorials = false;
        GameApp.Install();
        Screen.Resize(1280, 720);
        Scenes.Load(InitScene.Key);
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, 60);
        ReachMap();
    }

    /// <summary>Waits for the map, taking each pop-up that the main menu shows on the way as a player would.</summary>
    private void ReachMap()
    {
        for (var frame = 0; Map() is not { IsReady: true } || Popup() is not null || MetaScenes.Loading is { Owner.Active: true } || SceneAssistant.Instance?.Loading is { Owner.Active: true }; frame++)
        {
            Assert.True(frame < 60 * 60, "The map did not come.");
            if (Popup() is { } popup && ConfirmOf(popup) is { } confirm)
                Click(confirm.CanvasRect.Center);
            RunFrames();
        }
    }

    private static IUIWindow? Popup() =>
        (IUIWindow?)LootWindowHelper.GetLoot(MenuHud) ?? LevelUpWindowHelper.GetLevelUp(MenuHud);

    /// <summary>The window's button that takes what it shows, once it can be pressed.</summary>
    private static Button? ConfirmOf(IUIWindow window) =>
        window.RectTransform.Tree().OfType<Button>().LastOrDefault(button => button.IsActiveInScene && button.Interactable && IsHit(button));

    private static bool IsHit(Element element)
    {
        for (SceneObject? at = Canvas.HitAt(element.CanvasRect.Center); at is not null; at = at.Parent)
        {
            if (at == element)
                return true;
        }
        return false;
    }

    private void Click(Vector2 point)
    {
        Input.ReportMove(point);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }

    private void ClickOn(Element element)
    {
        RunUntil(() => element.IsActiveInScene && IsHit(element), 10);
        Click(element.CanvasRect.Center);
    }

    private static Vector2 FlagOf(ChapterWindow chapter, string point) =>
        chapter.CameraController!.Camera!.WorldToScreenPoint(chapter.ChapterPoints!.GetPoint(point)!.Owner.Position + new Vector3(0, 1.2f, 0));

    /// <summary>From a map that takes clicks through the briefing and the deck to a won battle and back to the map.</summary>
    private void PlayLevel(string level)
    {
        var chapter = Map()!;
        Click(FlagOf(chapter, level));
        RunUntil(() => LevelBriefingWindowHelper.GetLevelBriefing(MenuHud) is not null, 5);
        ClickOn(LevelBriefingWindowHelper.GetLevelBriefing(MenuHud)!.EnterButton);

        RunUntil(() => Assistant.ActiveSession is { HUD: { } hud } && GameStartWindowHelper.GetGameStart(hud) is not null && Assistant.Loading is null, 30);
        var session = Assistant.ActiveSession!;
        Assert.Equal(level, session.BattleSessionProfile!.LevelKey);
        var deck = GameStartWindowHelper.GetGameStart(session.HUD)!;
        if (level == "Level1_4")
            SwapInDeck(deck, "TowerAntiAir", "TowerMortar");
        ClickOn((Element)Scenes.FindComponents<UIGraphicElement>().First(element => element.Key == "StartButton").Owner);

        var contexts = Contexts.sharedInstance;
        RunUntil(() => contexts.battleSession.hasGameState && contexts.battleSession.gameState.value is GameState.Start or GameState.Play, 10);
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(session.HUD)!;
        // The speed button runs through 2x to 4x.
        ClickOn((Element)hud.SpeedToggle.Owner);
        ClickOn((Element)hud.SpeedToggle.Owner);
        var camera = session.CameraRig!.Camera!;
        var player = new PlainPlayer(contexts, session.BattleSessionProfile.Map!, idle: false, node => IsOpenGround(camera, node.Position));
        for (var frame = 0; WindowHelper.Get<GameVictoryWindow>(session.HUD, UIWindowsLayerType.Main, UIWindowType.GameVictory) is null; frame++)
        {
            Assert.True(frame < 60 * 400, level + " was not won: " + Diagnose(contexts, player));
            Assert.False(contexts.battleSession.hasGameState && contexts.battleSession.gameState.value == GameState.Lose, level + " was lost: " + Diagnose(contexts, player) + ", deck " + string.Join(",", hud.DeckPanel.Deck.Select(widget => widget.Key)));
            if (frame % 15 == 0 && player.Choose() is var (card, pad))
            {
                ClickOn(hud.DeckPanel.Deck.First(widget => widget.Key == card.key.value).Tile);
                Click(camera.WorldToScreenPoint(pad.Position));
            }

            RunFrames();
        }

        Assert.True(player.Built > 0);
        var victory = WindowHelper.Get<GameVictoryWindow>(session.HUD, UIWindowsLayerType.Main, UIWindowType.GameVictory)!;
        // Continue is the last button of the window's bottom row; the cards' shard bars fill over it first.
        RunUntil(() => victory.Owner.Tree().OfType<Button>().LastOrDefault(button => button.IsActiveInScene) is { } resume && IsHit(resume), 30);
        ClickOn(victory.Owner.Tree().OfType<Button>().Last(button => button.IsActiveInScene));
        ReachMap();
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == BattleScene.Key);
        Assert.True(Profile.Map.IsStoryLevelWon(level), level + " is not counted as won.");
    }

    /// <summary>What a failed battle had come to.</summary>
    private static string Diagnose(Contexts contexts, PlainPlayer player) =>
        $"built {player.Built}, towers {contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).GetEntities().Length}, state {contexts.battleSession.gameState.value}, speed {GameTime.Scale}, coins {BattleEnd.User(contexts)?.coins.value}";

    /// <summary>A pad on screen that a click reaches, not one under the battle's panels.</summary>
    private static bool IsOpenGround(Camera camera, Vector3 position)
    {
        var point = camera.WorldToScreenPoint(position);
        return point.X is > 40 and < 1240 && point.Y is > 40 and < 680 && Canvas.HitAt(point) is null or { Name: "Field" };
    }

    /// <summary>On the deck screen: the owned card is picked from the collection and dropped on the slot of the other.</summary>
    private void SwapInDeck(GameStartWindow deck, string outKey, string inKey)
    {
        var page = deck.CurrentPage!;
        Assert.Contains(page.DeckSlots, slot => slot.Card?.Key == outKey);
        ClickOn(page.Collection.First(entry => entry.Card.Key == inKey).View);
        ClickOn((Element)page.DeckSlots.First(slot => slot.Card?.Key == outKey).Owner);
        Assert.Contains(page.DeckSlots, slot => slot.Card?.Key == inKey);
        Assert.DoesNotContain(page.DeckSlots, slot => slot.Card?.Key == outKey);
    }

    /// <summary>The step reward, once the stars are there: claimed from the map and its chest opened.</summary>
    private void ClaimStepReward()
    {
        var progress = ProgressView();
        Assert.True(progress.RewardButton.Interactable, "The step reward cannot be claimed.");
        var chapter = (StoryChapter)Profile.Map.GetChapter("Chapter1")!;
        var step = chapter.State.Step;
        ClickOn(progress.RewardButton);
        RunUntil(() => LootWindowHelper.GetLoot(MenuHud) is not null, 5);
        ReachMap();
        Assert.False(progress.RewardButton.Interactable);
        Assert.Equal(step + 1, chapter.State.Step);
        Assert.Null(Scenes.Loaded.FirstOrDefault(scene => scene.Key == "Chestroom"));
    }

    private static ChapterProgressView ProgressView() =>
        Map()!.RectTransform.Tree().Select(node => node.GetComponent<ChapterProgressView>()).First(view => view is not null)!;

    [Fact]
    public void A_new_player_plays_chapter_one_to_its_end_and_a_restart_half_way_keeps_everything()
    {
        StartGame();
        Assert.Equal("Chapter1", Map()!.Chapter!.Key);
        Assert.Equal(["TowerSentry", "TowerFrost"], Profile.Collection.GetCardsInTowerDeck().Select(card => card.Key));

        foreach (var level in Levels[..3])
            PlayLevel(level);
        ClaimStepReward();
        var saved = (Profile.Resources[PlayerResourceType.SoftCurrency], Profile.Progress.Level, ((StoryChapter)Profile.Map.GetChapter("Chapter1")!).State.Step);
        var cards = Profile.Collection.Select(card => (card.Key, card.Level, card.Progress)).OrderBy(card => card.Key).ToArray();

        RestartEngine();
        StartGame();
        Assert.Equal(saved, (Profile.Resources[PlayerResourceType.SoftCurrency], Profile.Progress.Level, ((StoryChapter)Profile.Map.GetChapter("Chapter1")!).State.Step));
        Assert.Equal(cards, Profile.Collection.Select(card => (card.Key, card.Level, card.Progress)).OrderBy(card => card.Key));
        Assert.All(Levels[..3], level => Assert.True(Profile.Map.IsStoryLevelWon(level)));
        Assert.False(ProgressView().RewardButton.Interactable);

        foreach (var level in Levels[3..])
            PlayLevel(level);
        Assert.True(Profile.Map.GetChapter("Chapter1")!.Status.HasFlag(StoryChapterStatus.Won));
        Assert.All(Levels, level => Assert.True(Profile.Map.IsStoryLevelWon(level)));
    }
}
