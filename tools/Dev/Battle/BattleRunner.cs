using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Plays one battle without a window on the host and logic that a battle on screen uses, with the deck of the profile
/// that <see cref="Core.PlayerProfile"/> holds. The tactic acts on battle time alone, so a seed gives the same battle at
/// every speed. The end goes to the campaign by the battle's own victory and defeat systems, and the battle is left as
/// the end window's button leaves it.
/// </summary>
public static class BattleRunner
{
    // Forty minutes of battle time; no level lasts that long.
    private const int MaxSteps = 60 * 60 * 40;

    public static BattleOutcome Play(BattleSessionProfile session, GameScenarioObject? scenario, BattleTactic tactic, int speed = 4) =>
        Play(new EcsDefaultBattleSessionLogic(), session, scenario, tactic, speed, playHarder: false);

    /// <summary>
    /// Plays the battle that a briefing's start built; where the deck could be chosen, the deck window's start is
    /// pressed. With <paramref name="playHarder"/>, a victory that offers to play on one hardness up takes it once, as
    /// the victory window's button does.
    /// </summary>
    public static BattleOutcome Play(EcsDefaultBattleSessionLogic logic, BattleSessionProfile session, GameScenarioObject? scenario, BattleTactic tactic, int speed, bool playHarder) =>
        Play(logic, session, scenario, tactic, speed, playHarder, attendant: null);

    /// <summary>
    /// With an <paramref name="attendant"/>, the battle has its windows and camera as on screen, and the game's frames
    /// run until it is under way: the deck window's start is pressed, and the lessons and stories that its start holds
    /// are followed to their end. From then on it plays without a window, as every battle does.
    /// </summary>
    public static BattleOutcome Play(EcsDefaultBattleSessionLogic logic, BattleSessionProfile session, GameScenarioObject? scenario, BattleTactic tactic, int speed, bool playHarder, Attendant? attendant) =>
        Play(logic, session, scenario, tactic, speed, playHarder, attendant, menu: null);

    /// <summary>
    /// As above; with a <paramref name="menu"/> visit, the battle's menu is opened once at its step, while the battle
    /// plays, and left by its restart or its quit as the visit says. A battle quit ends unfinished, with
    /// <see cref="BattleOutcome.Left"/> set.
    /// </summary>
    public static BattleOutcome Play(EcsDefaultBattleSessionLogic logic, BattleSessionProfile session, GameScenarioObject? scenario, BattleTactic tactic, int speed, bool playHarder, Attendant? attendant, BattleMenuVisit? menu)
    {
        // The speed button's choice is kept among the options, as a player's is.
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, speed);
        var place = attendant is null ? null : Scenes.Spawn(Screens(session.Map ?? new TileMap()));
        var host = place?.GetComponent<BattleSessionManager>() ?? BattleSessionManager.Create();
        var attending = place is not null;
        var startShown = 0;
        var lessonLeads = false;
        host.SetupGame(logic, session, scenario);

        var contexts = Contexts.sharedInstance;
        var field = new Field(contexts, session.Map ?? new TileMap());
        var fought = new HashSet<string>();
        int? ended = null;
        logic.BeforeStep += step =>
        {
            if (ended is null && BattleEnd.IsOver(contexts.battleSession))
                ended = step;
            if (step % tactic.StepsPerDecision != 0)
                return;
            field.Look(entity => fought.Add(entity.entityKey.value.ToString()));
            // While a lesson leads, the player does what it asks and nothing of their own.
            if (ended is null && field.Playing && !lessonLeads)
                tactic.Act(field);
        };
        var started = false;
        bool? harder = null;
        var playingFrames = 0;
        var left = false;
        bool? restarted = null;
        for (var frame = 0; logic.Steps < MaxSteps && frame <= MaxSteps; frame++)
        {
            if (attending)
            {
                var leading = attendant!.Follow(host.HUD, idleEnds: false) || host.HasRoutines;
                var busy = leading || host.SettingUp;
                // The deck window's start, pressed once it has been looked at and no lesson leads the way.
                if (!started && !leading && GameStartWindowHelper.GetGameStart(host.HUD) is { Shown: true } deck && ++startShown > Attendant.LookFrames)
                {
                    if (!UIHotKeysManager.TryClickTo(host.HUD?.GetGraphicElement("StartButton")?.Owner as Element))
                        deck.OnStartClick();
                }
                started |= field.Playing;
                // Once under way, a set-up still running is a lesson or a story of the start; while its window shows,
                // the lesson leads.
                lessonLeads = started && host.SettingUp && host.HUD?.GetLayer(UIWindowsLayerType.Tutorial).Current is { Shown: true };
                if (started && !busy)
                    attending = false;
            }
            else if (!started && session.CanSelectDeck && contexts.battleSession is { hasGameState: true, gameState.value: GameState.Ready })
            {
                host.StartGame(cleanStart: true);
                started = true;
            }
            // The battle's own windows (its controls, its input) stand once it is under way: a look at them then.
            if (attendant is not null && started && ++playingFrames == Attendant.LookFrames)
                attendant.Follow(host.HUD, idleEnds: false);
            if (menu is { } visit && restarted is null && host.HUD is not null && logic.Steps >= visit.AtStep && !lessonLeads && !attending
                && contexts.battleSession is { hasGameState: true, gameState.value: GameState.Play })
            {
                restarted = UseMenu(host, contexts, visit.Restart, attendant);
                if (host.Left)
                {
                    left = true;
                    break;
                }
                // A restart prepares the battle afresh, and its start is pressed again as at first.
                if (restarted == true)
                    (started, startShown, attending, ended) = (false, 0, attendant is not null, null);
            }
            if (BattleEnd.IsOver(contexts.battleSession))
            {
                if (harder is not null || !playHarder || !Won(contexts) || !HarderOffered(contexts, session))
                    break;
                PlayHarder(contexts);
                (harder, ended) = (false, null);
            }
            if (attending)
                EngineHost.RunFrame(BattleTime.Step);
            else
                host.RunFrame(BattleTime.Step);
        }
        if (harder is not null)
            harder = Won(contexts);

        // The victory stands whatever the round after it brings.
        var outcome = Report(contexts, ended ?? logic.Steps) with
        {
            Result = harder is null ? Report(contexts, 0).Result : "victory",
            HarderWon = harder,
            Fought = fought,
            Placed = contexts.battleSession.hasGameScenario
                ? [.. (contexts.battleSession.gameScenario.value.StartEntities ?? []).Select(entry => entry.EntityKey.ToString())]
                : [],
            Used = new(tactic.Used),
            FliersSeen = field.FliersSeen,
            StartCoins = session.StartCoins,
            StartLives = session.StartLives,
            Left = left,
            Restarted = restarted == true,
        };
        if (attendant is not null && !left)
            SeeTheEnd(host, attendant);
        if (!host.Left)
            EndOfBattle.Exit(host);
        place?.Destroy();
        return outcome;
    }

    // The battle's menu, opened as its button opens it and looked at while the battle waits under it; then its restart,
    // where the menu offers one and the visit asks for it, or its quit and the question's yes. True when it restarted.
    private static bool UseMenu(BattleSessionManager host, Contexts contexts, bool restart, Attendant? attendant)
    {
        if (NovaGameSettingWindowHelper.ShowNovaGameSetting(host.HUD, host, contexts) is not { } menu)
            return false;
        for (var frame = 0; frame < Attendant.LookFrames || !menu.Shown && frame < 60 * 5; frame++)
        {
            attendant?.Follow(host.HUD, idleEnds: true);
            EngineHost.RunFrame(BattleTime.Step);
        }
        if (restart && menu.RestartButton.Interactable)
        {
            if (!UIHotKeysManager.TryClickTo(menu.RestartButton))
                menu.OnRestartClick();
            for (var frame = 0; frame < 60 && contexts.battleSession is { hasGameState: true, gameState.value: GameState.Play or GameState.Paused }; frame++)
                EngineHost.RunFrame(BattleTime.Step);
            return true;
        }
        menu.OnExitClick();
        for (var frame = 0; frame < 60 * 5 && !host.Left; frame++)
        {
            attendant?.Follow(host.HUD, idleEnds: true);
            if (frame > Attendant.LookFrames && MessageWindowHelper.GetMessage(host.HUD) is { Shown: true } question)
                question.Close(0);
            EngineHost.RunFrame(BattleTime.Step);
        }
        return false;
    }

    // The window that tells the end (victory, defeat, the ordeal's result) shows a moment after it, as a player sees it;
    // it is waited for, a few seconds at most, so that the one attending notes it before the battle is left.
    private static void SeeTheEnd(BattleSessionManager host, Attendant attendant)
    {
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            attendant.Follow(host.HUD, idleEnds: true);
            if (host.HUD is { IsBuilt: true } hud && new[] { UIWindowsLayerType.Main, UIWindowsLayerType.Modal }.Any(layer =>
                hud.GetLayer(layer).Current is { Shown: true } window && window is GameVictoryWindow or GameDefeatWindow or EternalBossResultWindow))
                return;
            EngineHost.RunFrame(BattleTime.Step);
        }
    }

    /// <summary>
    /// Plays a battle of the older engine that the game has loaded on screen, frame by frame through
    /// <paramref name="frame"/>: the deck window's start is pressed, the tactic plays the game's hand every so often
    /// in battle time, and the end window's button leaves the battle as a player leaves it. With
    /// <paramref name="playHarder"/>, a victory whose window offers Play harder takes it once, as a player after more
    /// loot does, and the harder round's end decides <see cref="BattleOutcome.HarderWon"/>.
    /// </summary>
    public static BattleOutcome PlayOlder(BattleSessionManager host, BattleTactic tactic, Attendant attendant, Action frame, bool playHarder = false)
    {
        var logic = (DefaultSessionLogic)host.SessionLogic!;
        var session = logic.BattleSessionProfile!;
        var fought = new HashSet<string>();
        OlderField? field = null;
        var (started, startShown, seconds, next) = (false, 0, 0f, 0f);
        var decision = tactic.StepsPerDecision * BattleTime.Step;
        bool? harder = null;
        var firstWon = false;
        for (var round = 0; round < 2; round++)
        {
            for (var frames = 0; seconds < MaxSteps * BattleTime.Step && frames <= MaxSteps; frames++)
            {
                var game = logic.Game;
                if (game is { State: GameState.Win or GameState.Lose })
                    break;
                var leading = attendant.Follow(host.HUD, idleEnds: false) || host.SettingUp || host.HasRoutines;
                if (!started && !leading && GameStartWindowHelper.GetGameStart(host.HUD) is { Shown: true } deck && ++startShown > Attendant.LookFrames)
                {
                    if (!UIHotKeysManager.TryClickTo(host.HUD?.GetGraphicElement("StartButton")?.Owner as Element))
                        deck.OnStartClick();
                }
                if (game is not null && (field is null || field.Game != game))
                    field = new OlderField(game, session.Map ?? new TileMap(), host);
                started |= field?.Playing == true;
                if (field?.TendMenu() == true)
                {
                    frame();
                    continue;
                }
                if (field is { Playing: true })
                {
                    if (seconds >= next)
                    {
                        next += decision;
                        field.Look(key => fought.Add(key));
                        tactic.Act(field);
                    }
                }
                frame();
                // The older game moves by the frame's scaled time, and so does its clock here.
                if (field is { Playing: true })
                    seconds += GameTime.Delta;
            }

            if (round == 1)
            {
                harder = logic.Game?.State == GameState.Win;
                break;
            }
            firstWon = logic.Game?.State == GameState.Win;
            if (!playHarder || !firstWon || HarderTaken(host, attendant, frame) is not true)
                break;
            // The same game plays on from its start, harder: the field is looked at afresh.
            (field, started, startShown) = (null, false, 0);
        }

        var ended = logic.Game;
        var result = harder is not null ? (firstWon ? "victory" : "defeat") : ended?.State switch { GameState.Win => "victory", GameState.Lose => "defeat", _ => "unfinished" };
        var outcome = new BattleOutcome
        {
            Result = result,
            Lives = Math.Max(0, ended?.Lives ?? 0),
            Coins = ended?.Coins ?? 0,
            Kills = ended?.Statistics.GetCreepsDeaths(null) ?? 0,
            Steps = (int)MathF.Round(seconds / BattleTime.Step),
            Fought = fought,
            Used = new(tactic.Used),
            FliersSeen = field?.FliersSeen == true,
            StartCoins = session.StartCoins,
            StartLives = session.StartLives,
            HarderWon = harder,
        };
        // The end window's button once the end has been told; without one, the battle is left as its menu leaves it.
        for (var frames = 0; !host.Left && frames < 60 * 120; frames++)
        {
            if (!attendant.Follow(host.HUD, idleEnds: false) && frames > Attendant.LookFrames)
            {
                if (host.HUD?.GetLayer(UIWindowsLayerType.Main).Current is GameVictoryWindow { Shown: true } victory)
                    victory.OnExit();
                else if (host.HUD?.GetLayer(UIWindowsLayerType.Main).Current is GameDefeatWindow { Shown: true } defeat)
                    defeat.OnExit();
            }
            frame();
        }
        if (!host.Left)
            EndOfBattle.Exit(host);
        return outcome;
    }

    // The victory window, once it has shown and whatever it told first has been read: its Play harder pressed when it
    // is offered and open. Null when no victory window came.
    private static bool? HarderTaken(BattleSessionManager host, Attendant attendant, Action frame)
    {
        for (var frames = 0; frames < 60 * 30; frames++)
        {
            if (!attendant.Follow(host.HUD, idleEnds: false) && frames > Attendant.LookFrames
                && host.HUD?.GetLayer(UIWindowsLayerType.Main).Current is GameVictoryWindow { Shown: true } victory)
            {
                if (!victory.HardModeAvailable)
                    return false;
                if (!UIHotKeysManager.TryClickTo(victory.RectTransform.Tree().FirstOrDefault(node => node.Name == "PlayHarder") as Element))
                    victory.OnHard();
                frame();
                return true;
            }
            frame();
        }
        return null;
    }

    // The battle's host with its windows and the camera that its place is seen through; the place itself and the views
    // are left out, as nothing draws them.
    private static SceneObject Screens(TileMap map)
    {
        var session = new SceneObject(SceneAssistant.GameSessionKey);
        var host = session.AddComponent(BattleSessionManager.Create());
        host.HUD = BattleHud.Attach(session);
        var spots = map.Tiles.Select(tile => tile.Position.XZ()).DefaultIfEmpty().ToList();
        var half = new Vector2(BattleLandscape.TileSize / 2);
        var (eye, target) = BattleLandscape.CameraPose(spots.Aggregate(Vector2.Min) - half, spots.Aggregate(Vector2.Max) + half);
        var camera = session.AddChild(new SceneObject("Camera") { LocalPosition = eye }.With(new Camera { FieldOfView = 35 }));
        camera.LookAt(target);
        host.CameraRig = session.AddChild(new SceneObject(nameof(CameraController))).AddComponent(new CameraController { Camera = camera.GetComponent<Camera>() });
        host.CameraRig.Setup(map.CameraSettingKey);
        return session;
    }

    private static bool Won(Contexts contexts) => contexts.battleSession is { hasGameState: true, gameState.value: GameState.Win };

    // What the victory window offers: a level with a hardness, not cooling down, and for a grind no reset timer running.
    private static bool HarderOffered(Contexts contexts, BattleSessionProfile session)
    {
        if (!contexts.battleSession.hasHardnessLevel)
            return false;
        var hardness = contexts.battleSession.hardnessLevel;
        if (Core.PlayerProfile?.Map.GetLevel(session.LevelKey) is GrindLevel grind && !hardness.isActive)
            return Core.PlayerProfile.Timers.GetTimerById(grind.HardModeResetTimerId) is null;
        return !hardness.hasCooldownTimer || hardness.isActive;
    }

    // The victory window's harder button.
    private static void PlayHarder(Contexts contexts)
    {
        if (BattlePlayer.Input(contexts) is not { } player)
            return;
        var command = contexts.input.CreateEntity();
        command.AddController(player.id.value);
        command.AddCommandKey(CommandKey.StartHarder);
    }

    private static BattleOutcome Report(Contexts contexts, int steps)
    {
        var session = contexts.battleSession;
        var result = !session.hasGameState ? "unfinished" : session.gameState.value switch
        {
            GameState.Win => "victory",
            GameState.Lose => "defeat",
            _ => "unfinished",
        };
        var user = BattleEnd.User(contexts);
        // A base's health may fall past zero on the blow that ends it; a player cannot have fewer than no lives.
        var lives = contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity() is { hasHealth: true } playerBase
            ? Math.Max(0, (int)MathF.Ceiling(playerBase.health.value))
            : 0;
        var kills = session.hasStatistics ? session.statistics.value.GetCreepsDeaths(null) : 0;
        return new BattleOutcome { Result = result, Lives = lives, Coins = user?.coins.value ?? 0, Kills = kills, Steps = steps };
    }
}
