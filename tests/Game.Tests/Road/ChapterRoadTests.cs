using RirazOvuviru.Dev;
using RirazOvuviru.Tests.Meta;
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
            if (frame % 20 == 0 && StoryWatcher.Watch(MenuHud, Click))
            {
                RunFrames();
                continue;
            }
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
    /// <param name="leaveAfter">Seconds of battle after which the player leaves it, as from the pause menu, instead of winning.</param>
    private void PlayLevel(string level, float? leaveAfter = null)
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
            if (frame > leaveAfter * 60)
            {
                EndOfBattle.Exit(session);
                ReachMap();
                return;
            }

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
        Assert.Equal((true, Localization.Localize("UI/Deck/PickCard")), (deck.SwapHint.IsActiveInScene, deck.SwapHint.Text));
        ClickOn(page.Collection.First(entry => entry.Card.Key == inKey).View);
        Assert.Equal(Localization.Localize("UI/Deck/PickSlot"), deck.SwapHint.Text);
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

    /// <summary>The map's gear opens the settings; a click a quarter along the music slider turns the music down.</summary>
    private float TurnMusicDown()
    {
        ClickOn(Map()!.SettingsButton);
        RunUntil(() => WindowHelper.Get<SettingWindow>(MenuHud, UIWindowsLayerType.ServiceModal, UIWindowType.Setting) is not null, 5);
        var window = WindowHelper.Get<SettingWindow>(MenuHud, UIWindowsLayerType.ServiceModal, UIWindowType.Setting)!;
        RunSeconds(0.5f);
        var slider = window.RectTransform.Tree().OfType<Slider>().First(found => found.Name == SettingWindow.MusicVolume);
        var rect = slider.CanvasRect;
        Click(rect.Min + rect.Size * new Vector2(0.25f, 0.5f));
        var volume = Audio.GetVolume(SettingWindow.MusicVolume);
        Assert.InRange(volume, 0.1f, 0.4f);
        ClickOn(ConfirmOf(window)!);
        RunUntil(() => WindowHelper.Get<SettingWindow>(MenuHud, UIWindowsLayerType.ServiceModal, UIWindowType.Setting) is null, 5);
        return volume;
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
        var music = TurnMusicDown();
        var saved = (Profile.Resources[PlayerResourceType.SoftCurrency], Profile.Progress.Level, ((StoryChapter)Profile.Map.GetChapter("Chapter1")!).State.Step);
        var cards = Profile.Collection.Select(card => (card.Key, card.Level, card.Progress)).OrderBy(card => card.Key).ToArray();

        RestartEngine();
        StartGame();
        Assert.Equal(saved, (Profile.Resources[PlayerResourceType.SoftCurrency], Profile.Progress.Level, ((StoryChapter)Profile.Map.GetChapter("Chapter1")!).State.Step));
        Assert.Equal(cards, Profile.Collection.Select(card => (card.Key, card.Level, card.Progress)).OrderBy(card => card.Key));
        Assert.All(Levels[..3], level => Assert.True(Profile.Map.IsStoryLevelWon(level)));
        Assert.False(ProgressView().RewardButton.Interactable);
        Assert.Equal(music, Audio.GetVolume(SettingWindow.MusicVolume), 3);

        foreach (var level in Levels[3..])
            PlayLevel(level);
        Assert.True(Profile.Map.GetChapter("Chapter1")!.Status.HasFlag(StoryChapterStatus.Won));
        Assert.All(Levels, level => Assert.True(Profile.Map.IsStoryLevelWon(level)));
    }

    [Fact]
    public void Killed_at_any_moment_of_the_first_two_levels_the_game_starts_again_with_at_most_the_battle_in_progress_lost()
    {
        using var saves = new TempFolder();
        var data = saves["data"];
        UseDataFolder(data);
        StartGame();
        var kills = new List<Kill>();
        Scenes.Persistent.Add(new SceneObject("Killer")).AddComponent(new Killer(data, saves.Path, kills));
        PlayLevel(Levels[0]);
        PlayLevel(Levels[1]);
        Assert.True(kills.Count >= 12, "Too few moments were caught: " + kills.Count);

        try
        {
            // Every third moment, so that each stretch of the road has some: the first start, the maps, the battles, their ends.
            foreach (var kill in kills.Where((_, index) => index % 3 == 0))
            {
                UseDataFolder(kill.Folder);
                StartGame();
                foreach (var level in kill.Won.Where(level => !kill.Playing.Contains(level)))
                    Assert.True(Profile.Map.IsStoryLevelWon(level), $"{level} was lost by a kill during {string.Join(", ", kill.Playing)}");
            }
        }
        finally
        {
            // The folders go before the engine would save into them at the end.
            EngineHost.Stop();
            StartEngine();
        }
    }

    private void UseDataFolder(string folder)
    {
        EngineHost.Stop();
        EngineHost.Start(new EngineSetup { Calendar = Clock, DataFolder = folder, Seed = 1 });
    }

    /// <summary>
    /// The saved files as a kill at that moment would have left them; what the player had won half a second before, which
    /// the saves promise to keep; and the battles in progress meanwhile, which a kill may cost.
    /// </summary>
    private sealed record Kill(string Folder, string[] Won, string?[] Playing);

    /// <summary>Every so many frames copies the data folder as it lies on disk, the save being written or not.</summary>
    private sealed class Killer(string data, string root, List<Kill> kills) : SceneComponent
    {
        private const int EveryFrames = 40;
        private static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(0.5);
        private readonly List<(DateTime At, string[] Won, string? Playing)> _history = [];
        private int _frame;

        protected override void OnUpdate()
        {
            if (Core.PlayerProfile is not { } profile)
                return;
            var now = DateTime.UtcNow;
            var playing = SceneAssistant.Instance?.ActiveSession?.BattleSessionProfile?.LevelKey;
            _history.Add((now, [.. Levels.Where(profile.Map.IsStoryLevelWon)], playing));
            if (++_frame % EveryFrames != 0)
                return;
            var folder = Path.Combine(root, "kill" + kills.Count);
            Directory.CreateDirectory(folder);
            foreach (var file in Directory.GetFiles(data))
            {
                try
                {
                    File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
                }
                catch (IOException)
                {
                    // A file replaced under the copy is as a kill finds it: gone or whole.
                }
            }

            var settled = _history.FindLastIndex(entry => entry.At <= now - SaveDelay);
            var won = settled < 0 ? [] : _history[settled].Won;
            kills.Add(new Kill(folder, won, [.. _history.Skip(Math.Max(0, settled)).Select(entry => entry.Playing).Distinct()]));
        }
    }
}
