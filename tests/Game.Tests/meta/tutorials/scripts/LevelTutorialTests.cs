/*
 * Drives story battles frame by frame on a simulated clock and checks what their lessons leave in
 * the profile's registry, on the battle map and in the HUD. A test prepares a profile with
 * PlayerBefore, which also sets the global managers, and then calls EnterBattle, which loads the
 * battle and gets past the deck choice. From there a loop alternates LessonPlayer.Act, which reads
 * the tutorial window and presses or taps, with Step, which moves clock and engine on by one
 * Frame. The loops end on a registry key or on the battle's state and fail at a time limit. The
 * battle is read through the static Contexts and BattleHud, so a test follows whichever session is
 * active.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.App.Metagame;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// Each chapter-one level played with its lesson on, by a player who does what the lesson asks through the pointer:
/// taps the text, presses what it points at. The lesson must reach its end, and be recorded, while the battle still runs.
/// </summary>
public sealed class LevelTutorialTests : MetaTest
{
    /// <summary>
    /// Simulated seconds per step. The loops add it once per turn, so a limit of 900 is about 18000
    /// turns; a click inside a turn runs two more frames that the loop's time does not count.
    /// </summary>
    private const float Frame = 1 / 20f;

    // The first wins before each level, whose loot brings the level's cards.
    private static readonly string[] Levels = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    /// <summary>
    /// The theory needs a public member, so this copies the private array. The array's order
    /// matters elsewhere: PlayerBefore reads it to know which levels come earlier.
    /// </summary>
    public static TheoryData<string> Levels_ => [.. Levels];

    private static Contexts Contexts => Contexts.sharedInstance;

    /// <summary>
    /// Looked up again at each use, and null while no session is active. The waiting loops rely on
    /// that, since loading or restarting a battle changes which HUD is meant.
    /// </summary>
    private static UIWindowsManager? BattleHud => SceneAssistant.Instance?.ActiveSession?.HUD;

    /// <summary>
    /// The pads where the snowfield lesson puts its astral towers; they appear again in the Lessons
    /// row for Level1_5 and must stand again after a lost battle is retried.
    /// </summary>
    private static readonly int[] CheapPads = [15, 25, 22, 23];

    /// <summary>
    /// HUD element keys. The waves count as shown only when both elements are visible in the same
    /// frame.
    /// </summary>
    private static readonly string[] WaveControls = ["NextWaveButton", "LevelPanel"];
    /// <summary>
    /// Read only for a failure message, where the recorded ones among these show how far the lesson
    /// got.
    /// </summary>
    private static readonly string[] KeyedSteps = ["ts2_frame4_Tower_placed", "ts2_frame7_WaveCounterPointer_tap", "ts1_frame20_Magic_casted", "ts2_frame11_AATower_placed", "ts2_frame13_SpeedTimePointer", "ts2_frame14_SpeedTimePointer_tap"];
    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below WaveControls, which it
    /// spreads.
    /// </summary>
    private static readonly string[] SpeedAndWaveControls = ["SpeedButton", .. WaveControls];

    /// <summary>
    /// Runs in three stages: play until the lesson's key is in the registry, check the field and
    /// the HUD, then run on without pressing lesson windows until the battle ends. Checks that
    /// concern one level are chosen by its key inside the shared loop.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels_))]
    public void The_lesson_runs_to_its_end_before_the_battle_is_won(string level)
    {
        var profile = PlayerBefore(level);
        // The player likes a fast battle; the lesson plays at normal speed all the same.
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, 2);
        // Registry keys of steps along the way, checked after the loop so that a lesson that jumps
        // to its end without them fails.
        var seen = EnterBattle(profile, level);

        // Drops the leading "Level" and puts the rest behind the prefix: "Level1_3" gives "1_3"
        // and so "TutorialLevel1_3". That record ends the loop.
        var key = "TutorialLevel" + level["Level".Length..];
        var watcher = new LessonPlayer(this);
        var pressed = 0;
        (int? Before, bool Checked) sale = (null, false);
        for (var time = 0f; !profile.Registry.Contains(key); time += Frame)
        {
            // Both checks come before the turn's press, so a failure describes the window that the
            // lesson was stuck on.
            Assert.True(time < 900, $"{level}: the lesson still waits after {time:0} s; {LessonPlayer.Describe()}");
            Assert.False(IsOver(), $"{level} ended in {Contexts.battleSession.gameState.value} before its lesson was done; {LessonPlayer.Describe()}");
            // The sentry that the stone circle's lesson has the player sell gives back what a played one would.
            if (level == "Level1_3" && sale.Before is null && profile.Registry.Contains("ts3_frame1_SellTower_TowerLabel"))
                sale.Before = BattlePlayer.Game(Contexts)!.coins.value;
            // Before holds the coins from the first turn after the sell label's step was recorded,
            // and Checked lets the comparison run once. With 100 coins before, 160 or more must be
            // there when the astral tower's step is recorded.
            if (sale is { Before: { } before, Checked: false } && profile.Registry.Contains("ts3_frame5_AstralTowerPointer"))
            {
                Assert.True(BattlePlayer.Game(Contexts)!.coins.value - before >= 60, $"the sentry sold for {BattlePlayer.Game(Contexts)!.coins.value - before}");
                sale.Checked = true;
            }
            // The cliff pass's words name the mortar that stands on the pass: the pointer at the pad beside it keeps off it.
            if (level == "Level1_4" && TutorialWindowHelper.GetTutorial(BattleHud) is { AnimatedArrow.IsActiveInScene: true } lesson
                && TowerAt(36) is not null && SceneAssistant.Instance?.ActiveSession?.CameraRig?.Camera is { } camera
                && Core.TutorialManager!.GetNode(36) is { } stand)
            {
                // The node's world position is projected to the screen so that it can be compared
                // with the arrow's canvas rectangle.
                var foot = camera.WorldToScreenPoint(stand.Position);
                // The point tested is the foot moved by 20 in y: a foot at (400, 300) is tested as
                // (400, 280).
                Assert.False(lesson.AnimatedArrow.CanvasRect.Contains(foot - new Vector2(0, 20)), $"the pointer at {lesson.AnimatedArrow.CanvasRect} lies over the mortar at {foot}");
            }
            // Act returns true only when it pressed something. The sum is checked after the loop,
            // so a lesson that runs through without the player does not pass.
            pressed += watcher.Act() ? 1 : 0;
            if (level == "Level1_6")
                BuildForTheBoss();
            Step();
        }

        Assert.All(seen, step => Assert.True(profile.Registry.Contains(step), step + " was not recorded"));
        // Level1_6 has empty lists here, so neither loop below checks anything for it.
        var (towers, upgraded) = Lessons[level];
        foreach (var (node, kind) in towers)
            Assert.True(TowerAt(node) is { hasEntityKey: true } tower && tower.entityKey.value == kind, $"{level}: no {kind} on node {node}");
        foreach (var node in upgraded)
            Assert.True(TowerAt(node) is { hasGrade: true, grade.value: >= 1 }, $"{level}: the tower on node {node} was not upgraded");
        // Uses the upgraded list again, so the towers on nodes 16 and 24 are checked and the one
        // on node 6 is not.
        if (level == "Level1_3")
            Assert.All(upgraded, node => Assert.False(TowerAt(node)!.hasPrice, $"the astral tower on node {node} can be sold"));
        // The towers the lesson put down sell as the player's own would: for less than a new one costs.
        if (level == "Level1_5" && EcsBattleSessionHelper.GetDeckCard(Contexts.game, TowerAstral) is { hasPrice: true } astral)
            Assert.All(CheapPads, node => Assert.InRange(TowerAt(node)!.price.value, 1, astral.price.value - 1));
        Assert.True(pressed > 0);
        // The raiders' greeting lies over the top road: it is long gone by the commander's fall.
        if (level == "Level1_6")
            Assert.Null(TutorialWindowHelper.GetTutorial(BattleHud));
        // The speed shows from the start; once the first battle's lessons are done it counts the waves and offers the next.
        if (level == "Level1_1")
            Assert.All(SpeedAndWaveControls, key => Assert.True(((Element)BattleHud!.GetGraphicElement(key)!.Owner).IsActiveInScene, key));
        // The lesson is over: the keep has the level's own lives again.
        if (level != "Level1_6" && !IsOver())
            Assert.Equal(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!.Levels.Single(row => row.Key == level).StartLives,
                (int)Contexts.game.GetGroup(GameMatcher.PlayerBase).GetEntities().First().healthMax.value);

        // Whatever window a lesson leaves open goes with the battle's end.
        for (var time = 0f; !IsOver(); time += Frame)
        {
            // The time starts from zero again for the rest of the battle. No LessonPlayer acts in
            // this loop, so a window that is still open stays unanswered until the battle closes
            // it.
            Assert.True(time < 900, $"{level} does not end; {LessonPlayer.Describe()}");
            if (level == "Level1_6")
                BuildForTheBoss();
            Step();
        }
        // The loop stops in the turn that sees the result; two more frames let the closing of the
        // windows run before it is checked.
        Steps(2);
        Assert.Null(TutorialWindowHelper.GetTutorial(BattleHud));
        // The preference was set to 2 before the battle. Whatever speed the lesson played at, the
        // stored choice must come out unchanged.
        Assert.Equal(2, EcsBattleSessionHelper.StoredBattleSpeed());
    }

    /// <summary>
    /// Sets each creep's health to zero before the frame runs, so the keep is not hit and the
    /// lesson's record stays missing. After the win the keep loses one life by hand, and the test
    /// then watches that no story opens over the victory window and that the way back to the map
    /// works.
    /// </summary>
    [Fact]
    public void A_first_battle_that_no_creep_passes_counts_its_waves_and_its_lesson_ends_with_the_battle_before_the_map()
    {
        var profile = PlayerBefore("Level1_1");
        // The map is opened before the battle here, since the test ends by leaving the battle and
        // waiting for the map to be ready again.
        BattleLoading.Assistant().StartRoutine(SceneAssistant.LoadingScene(MetagameManager.SceneName, false));
        for (var time = 0f; Scenes.FindComponent<MetagameManager>()?.HUD is not { } map || ChapterWindowHelper.GetChapter(map) is not { IsReady: true }; time += Frame)
        {
            Assert.True(time < 30, "no map");
            Step();
        }
        EnterBattle(profile, "Level1_1");
        var watcher = new LessonPlayer(this);
        var counted = false;
        for (var time = 0f; !IsOver(); time += Frame)
        {
            Assert.True(time < 900, $"the first battle does not end; {LessonPlayer.Describe()}");
            watcher.Act();
            // Latches: one frame with both wave controls visible is enough, even if they are
            // hidden again later.
            counted |= WaveControls.All(key => BattleHud?.GetGraphicElement(key)?.Owner is Element { IsActiveInScene: true });
            // A defence that nothing passes: every creep falls as it comes.
            foreach (var creep in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Health)).GetEntities())
                creep.ReplaceHealth(0);
            Step();
        }

        // The state must be Win before the keep is touched below, otherwise the lost life would
        // belong to a running battle.
        Assert.Equal(GameState.Win, Contexts.battleSession.gameState.value);
        Assert.False(profile.Registry.Contains("TutorialLevel1_1"), "the keep was hit");
        Assert.True(counted, "the waves were never counted");
        // The last creep of the last wave reaches the keep as the battle is won: the lesson's next story comes too late.
        var keep = Contexts.game.GetGroup(GameMatcher.PlayerBase).GetEntities().First();
        keep.ReplaceHealth(keep.health.value - 1);
        // Goes on for three seconds even when the victory window is up sooner, so that a late
        // story has time to appear before its absence is checked.
        for (var time = 0f; WindowHelper.Get<GameVictoryWindow>(BattleHud, UIWindowsLayerType.Main, UIWindowType.GameVictory) is not { } victory || time < 3; time += Frame)
        {
            Assert.True(time < 20, "no victory window");
            Step();
        }
        Assert.Null(StoryWindowHelper.GetStory(BattleHud));
        WindowHelper.Get<GameVictoryWindow>(BattleHud, UIWindowsLayerType.Main, UIWindowType.GameVictory)!.OnExit();
        // The map counts as back only when its HUD exists, its chapter window is ready and the
        // loading screen is no longer active. Stopping at the first of these could pass while the
        // screen is still covered.
        for (var time = 0f; Scenes.FindComponent<MetagameManager>()?.HUD is not { } hud || ChapterWindowHelper.GetChapter(hud) is not { IsReady: true } || SceneAssistant.Instance!.Loading is { Owner.Active: true }; time += Frame)
        {
            Assert.True(time < 30, $"the map does not come back; loading {SceneAssistant.Instance?.Loading is not null}, scenes {string.Join(",", Scenes.Loaded.Select(scene => scene.Key))}, {string.Join(" | ", Logged.TakeLast(8))}");
            Step();
        }
    }

    /// <summary>
    /// The same path as the pointer test, but the LessonPlayer reaches for a key where KeyFor finds
    /// one and clicks otherwise. Only the record of the lesson's end and the use of keys are
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("Level1_1")]
    [InlineData("Level1_2")]
    [InlineData("Level1_3")]
    public void A_player_who_uses_the_keys_of_what_the_lesson_points_at_is_led_to_its_end(string level)
    {
        var profile = PlayerBefore(level);
        EnterBattle(profile, level);
        var key = "TutorialLevel" + level["Level".Length..];
        var watcher = new LessonPlayer(this, keys: true);
        for (var time = 0f; !profile.Registry.Contains(key); time += Frame)
        {
            Assert.True(time < 900, $"{level}: the lesson still waits after {time:0} s; {LessonPlayer.Describe()}");
            Assert.False(IsOver(), $"{level} ended before its lesson was done; {LessonPlayer.Describe()}; keys {string.Join(",", watcher.KeysPressed)}; "
                + string.Join(",", KeyedSteps.Where(profile.Registry.Contains)));
            watcher.Act();
            Step();
        }

        // Without this the test would also pass when no key matched and the whole lesson was
        // clicked through.
        Assert.NotEmpty(watcher.KeysPressed);
    }

    /// <summary>
    /// Plays the lesson to its record, empties the keep, restarts from the defeat window and looks
    /// at the field of the second battle. The same profile is kept throughout, so the lesson's
    /// record is already there when the battle loads again.
    /// </summary>
    [Fact]
    public void A_snowfield_lost_after_its_lesson_is_tried_again_with_its_four_astral_towers_and_no_lesson()
    {
        var profile = PlayerBefore("Level1_5");
        EnterBattle(profile, "Level1_5");
        var watcher = new LessonPlayer(this);
        for (var time = 0f; !profile.Registry.Contains("TutorialLevel1_5"); time += Frame)
        {
            Assert.True(time < 900, $"the lesson still waits after {time:0} s; {LessonPlayer.Describe()}");
            watcher.Act();
            Step();
        }
        // The lesson is over and the keep has its own lives again: the creeps take them all.
        var keep = Contexts.game.GetGroup(GameMatcher.PlayerBase).GetEntities().First();
        keep.ReplaceHealth(0);
        // Waits for the window and for at least two seconds, whichever takes longer, before the
        // restart is pressed.
        for (var time = 0f; WindowHelper.Get<GameDefeatWindow>(BattleHud, UIWindowsLayerType.Main, UIWindowType.GameDefeat) is not { } defeat || time < 2; time += Frame)
        {
            Assert.True(time < 30, $"no defeat window; state {Contexts.battleSession.gameState.value}");
            Step();
        }
        WindowHelper.Get<GameDefeatWindow>(BattleHud, UIWindowsLayerType.Main, UIWindowType.GameDefeat)!.OnRestart();
        // The restarted battle stops at its deck choice again, which is the sign that it has
        // loaded.
        for (var time = 0f; BattleHud is not { } hud || GameStartWindowHelper.GetGameStart(hud) is null; time += Frame)
        {
            Assert.True(time < 30, "the battle does not start again");
            Step();
        }
        // Start is clicked directly and no LessonPlayer acts from here on, so a lesson that opened
        // by mistake would still be standing when the window is checked.
        ClickAt(((Element)BattleHud!.GetGraphicElement("StartButton")!.Owner).CanvasRect.Center);
        for (var time = 0f; time < 5; time += Frame)
            Step();

        // Deck cards can carry the Tower component too, so they are filtered out. Sorting by node
        // makes the comparison independent of the group's order: both sides must read 15, 22, 23,
        // 25.
        var astral = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode, GameMatcher.EntityKey)).GetEntities()
            .Where(tower => !tower.isCard && tower.entityKey.value == TowerAstral).Select(tower => tower.mapNode.id).Order();
        Assert.Equal(CheapPads.Order(), astral);
        Assert.Null(TutorialWindowHelper.GetTutorial(BattleHud));
        Assert.False(Contexts.battleSession.isTutorial);
        Assert.Equal(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!.Levels.Single(row => row.Key == "Level1_5").StartLives,
            (int)Contexts.game.GetGroup(GameMatcher.PlayerBase).GetEntities().First().healthMax.value);
    }

    /// <summary>
    /// Follows the lesson for 40 seconds without building and demands that no wave exists after
    /// each step; then a single tower must bring the first wave within 30 seconds.
    /// </summary>
    [Fact]
    public void The_raiders_camp_runs_no_wave_until_the_player_builds_a_tower()
    {
        var profile = PlayerBefore("Level1_6");
        EnterBattle(profile, "Level1_6");
        // The group stays up to date as entities come and go, so it is fetched once and its Count
        // is read in both loops.
        var waves = Contexts.battleSession.GetGroup(BattleSessionMatcher.Wave);
        var watcher = new LessonPlayer(this);
        for (var time = 0f; time < 40; time += Frame)
        {
            watcher.Act();
            Step();
            Assert.True(waves.Count == 0, $"a wave began {time:0.0} s in with no tower built; {LessonPlayer.Describe()}");
        }
        // The battle must still be in its Start state, which tells a held-back battle from one
        // that ended without waves.
        Assert.Equal(GameState.Start, Contexts.battleSession.gameState.value);

        // Called once here, unlike in the first test: one tower has to be enough.
        BuildForTheBoss();
        for (var time = 0f; waves.Count == 0; time += Frame)
        {
            Assert.True(time < 30, "the first tower started no wave");
            watcher.Act();
            Step();
        }
    }

    /// <summary>
    /// Gets ahead of the lesson by building the frost tower and the second sentry on the pads that
    /// the lesson itself would use, nodes 4 and 3. The lesson must then reach its end without
    /// asking for them.
    /// </summary>
    [Fact]
    public void A_player_who_built_what_a_step_asks_for_is_not_asked_again()
    {
        var profile = PlayerBefore("Level1_1");
        EnterBattle(profile, "Level1_1");
        var watcher = new LessonPlayer(this);
        var frostAsked = false;
        for (var time = 0f; !profile.Registry.Contains("TutorialLevel1_1"); time += Frame)
        {
            Assert.True(time < 900, $"the lesson still waits after {time:0} s; {LessonPlayer.Describe()}");
            // Once the first sentry stands, the player builds a frost tower and a second sentry of their own.
            if (profile.Registry.Contains("ts1_frame8_Tower_placed") && TutorialWindowHelper.GetTutorial(BattleHud) is not { IsTextShown: true })
            {
                // Both calls repeat in each turn while the condition holds. BuildOwn returns early
                // once its pad cannot be built on, so the repetition adds no second tower.
                BuildOwn(TowerFrost, 4);
                BuildOwn(TowerSentry, 3);
            }
            // Latches, because the text may be on screen for a few turns only. It is read before
            // Act, which could tap it away.
            frostAsked |= TutorialWindowHelper.GetTutorial(BattleHud)?.Text == Localization.Localize("Story/TutorialLevel1_1/Line17");
            watcher.Act();
            Step();
        }

        Assert.False(frostAsked, "the lesson asked for a frost tower that stood already");
        // The frost request is recognised by its text, the second sentry's by the record that its
        // step leaves.
        Assert.False(profile.Registry.Contains("ts1_frame10_PlaceTowerLabel2"), "the lesson asked for a second sentry that stood already");
    }

    /// <summary>A tower the player builds on their own, through the same command a click on a pad posts.</summary>
    private static void BuildOwn(EntityKey kind, int node)
    {
        var contexts = Contexts;
        // Leaves without posting anything when the pad is not free, the kind is not in the deck,
        // or the player is not ready yet; the caller tries again in a later turn.
        if (!contexts.game.mapManager.value.CanBuild(node) || EcsBattleSessionHelper.GetDeckCard(contexts.game, kind) is not { } card
            || BattlePlayer.Game(contexts) is not { hasCoins: true } player || contexts.input.GetPlayer(1) is not { } local)
            return;
        // Adds the card's price first, so that the purchase leaves the lesson's budget as it was:
        // with 100 coins and a price of 70 the player has 170, and 100 again once the tower is
        // paid.
        player.ReplaceCoins(player.coins.value + (card.hasPrice ? card.price.value : 0));
        // A card still cooling down from an earlier use would hold the build up, so its cooldown
        // is taken off.
        if (card.hasUseCooldown)
            card.RemoveUseCooldown();
        var command = contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(node);
        command.AddSelectedCard(card.id.value);
        command.AddController(local.id.value);
    }

    // What stands where once a lesson is over, and which of its towers it had the player upgrade.
    private static readonly Dictionary<string, ((int Node, EntityKey Key)[] Towers, int[] Upgraded)> Lessons = new()
    {
        ["Level1_1"] = ([(11, TowerSentry), (2, TowerSentry), (3, TowerSentry), (4, TowerFrost)], []),
        ["Level1_2"] = ([(21, TowerSentry), (10, TowerSentry), (9, TowerAntiAir)], []),
        ["Level1_3"] = ([(28, TowerSentry), (30, TowerSentry), (6, TowerAstral), (16, TowerAstral), (24, TowerAstral)], [16, 24]),
        ["Level1_4"] = ([(36, TowerMortar), (8, TowerMortar), (19, TowerMortar)], []),
        ["Level1_5"] = ([(15, TowerAstral), (25, TowerAstral), (22, TowerAstral), (23, TowerAstral), (4, TowerBlock), (1, TowerBlock), (2, TowerMortar), (11, TowerAstral), (18, TowerFrost)], [11]),
        ["Level1_6"] = ([], []),
    };

    /// <summary>
    /// Null when the node holds no tower. It goes through the manager that PlayerBefore sets, so it
    /// cannot be used before that.
    /// </summary>
    private static GameEntity? TowerAt(int node) => Core.TutorialManager!.GetTowerAtNode(node);

    /// <summary>
    /// Empties the anti-air tower's slot before the battle. The deck lesson has nothing to swap
    /// then: it must still be recorded, leave the deck as it found it, and let EnterBattle get
    /// through to the battle.
    /// </summary>
    [Fact]
    public void Without_an_anti_air_tower_to_swap_the_mortar_lesson_closes_after_the_card_and_the_battle_starts_as_usual()
    {
        var profile = PlayerBefore("Level1_4");
        var collection = profile.Collection;
        collection.ClearDeckSlot("TowerAntiAir", DeckType.Towers);
        // Taken after the slot is cleared. Empty slots stay in the list as null, so the comparison
        // below covers positions as well as cards.
        var deck = collection.GetTowerDeck().Select(card => card?.Key).ToArray();

        EnterBattle(profile, "Level1_4");

        Assert.True(profile.Registry.Contains("TutorialDeckLevel1_4"));
        Assert.Equal(deck, collection.GetTowerDeck().Select(card => card?.Key));
        Assert.DoesNotContain(Logged, line => line.StartsWith("No TowerMortar"));
    }

    /// <summary>
    /// Builds the state that a player would have on reaching the level: a new profile, fresh global
    /// managers and the cards from the earlier levels' first loot. The earlier levels are not
    /// marked as won; only their cards are given.
    /// </summary>
    private PlayerProfile PlayerBefore(string level)
    {
        var profile = OpenNewPlayer();
        Core.AnalyticsManager = new DummyAnalyticsManager();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        FuseCoefs.Init(Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath)!);
        var story = Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!;
        // Stops at the level itself: Level1_3 gets the loot of Level1_1 and Level1_2, and Level1_1
        // gets none.
        foreach (var earlier in Levels.TakeWhile(key => key != level))
        {
            var loot = story.Levels.Single(row => row.Key == earlier).FirstLoot;
            // A new generator with the same seed for each level keeps the loot the same from run
            // to run.
            foreach (var card in profile.LootManager.GenerateLoot(1, loot, 1, new Random(3))!)
                profile.Collection.AddCard(card);
        }
        // The cliff pass's deck lesson swapped the mortar in for the anti-air tower.
        if (Array.IndexOf(Levels, level) > Array.IndexOf(Levels, "Level1_4"))
        {
            var collection = profile.Collection;
            // The mortar goes into the very slot that the anti-air tower held, so the rest of the
            // deck keeps its places. This applies to Level1_5 and Level1_6 only.
            var slot = Array.FindIndex(collection.GetTowerDeck(), card => card?.Key == "TowerAntiAir");
            collection.SetCardToDeckSlot(collection.First(card => card.Key == "TowerMortar"), DeckType.Towers, slot);
        }
        return profile;
    }

    /// <summary>Loads the level's battle as the map does and starts it from the deck choice.</summary>
    private string[] EnterBattle(PlayerProfile profile, string level)
    {
        BattleLoading.Assistant();
        // The deck choice is asked for here; the two loops below wait for it to open and then to
        // close.
        var session = MetagameManager.CreateSessionProfile(profile.Map.GetLevel(level)!, canSelectDeck: true, profile.Talents);
        SceneAssistant.LoadBattleSession(new EcsDefaultBattleSessionLogic(), session, null, showLoading: false);
        for (var time = 0f; BattleHud is not { } hud || GameStartWindowHelper.GetGameStart(hud) is null; time += Frame)
        {
            Assert.True(time < 20, "no deck choice");
            Step();
        }
        // The deck choice may hold a lesson of its own, which ends by starting the battle.
        var watcher = new LessonPlayer(this);
        for (var time = 0f; GameStartWindowHelper.GetGameStart(BattleHud) is not null; time += Frame)
        {
            Assert.True(time < 60, $"the deck choice stays; {LessonPlayer.Describe()}");
            // Start is clicked only when the player had nothing to press, no lesson window is open
            // and two seconds have passed. An earlier click could start the battle before a deck
            // lesson had a chance to appear.
            if (!watcher.Act() && time > 2 && TutorialWindowHelper.GetTutorial(BattleHud) is null)
                ClickAt(((Element)BattleHud!.GetGraphicElement("StartButton")!.Owner).CanvasRect.Center);
            Step();
        }
        // Level1_1 and Level1_5 are left out: no deck lesson is expected of them.
        if (level is "Level1_2" or "Level1_3" or "Level1_4" or "Level1_6")
            Assert.True(profile.Registry.Contains("TutorialDeck" + level), "the deck choice's lesson was not recorded");
        // The steps that the battle's lesson must record on its way, for callers that check them.
        // Level1_6 falls to the empty default.
        return level switch
        {
            "Level1_1" => ["ts1_frame1_PathLabel", "ts1_frame8_Tower_placed", "ts1_frame16_Tower3_placed"],
            "Level1_2" => ["ts2_frame4_Tower_placed", "ts1_frame20_Magic_casted", "ts2_frame14_SpeedTimePointer_tap"],
            "Level1_3" => ["ts3_frame4_Sell_btn_tap", "ts3_special1_towerInfoTap", "ts3_special4_fourthAstral_upgraded"],
            "Level1_4" => ["ts4_frame5_MortarTower_placed", "ts4_special1_Mortar_placed"],
            "Level1_5" => ["ts5_frame4_Stone_placed", "ts5_special2_Astral_upgraded", "ts5_special3_Frost_placed"],
            _ => [],
        };
    }

    /// <summary>
    /// The "or" belongs to the pattern, so the hasGameState test guards both results; a session
    /// without a state counts as not over.
    /// </summary>
    private static bool IsOver() => Contexts.battleSession is { hasGameState: true } session && session.gameState.value is GameState.Win or GameState.Lose;

    /// <summary>The raiders' camp is a real fight: the player keeps building where the road is seen best.</summary>
    private static void BuildForTheBoss()
    {
        var contexts = Contexts;
        // The loops call this from their first turn, when the map, the coins or the local player
        // may not exist yet.
        if (!contexts.game.hasMapManager || BattlePlayer.Game(contexts) is not { hasCoins: true } player || contexts.input.GetPlayer(1) is not { } local)
            return;
        var map = contexts.game.mapManager.value;
        // The dearest active card that the player can pay for now, or null when none is
        // affordable.
        var card = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Tower, GameMatcher.Price)).GetEntities()
            .Where(card => card.isActive && card.price.value <= player.coins.value).OrderByDescending(card => card.price.value).FirstOrDefault();
        // Paths can share tiles; Distinct counts a shared tile once when the pads are compared.
        var road = map.ScenarioPathNames.SelectMany(path => map.GetPathNodes(path, preview: false)).Distinct().ToList();
        // Ranks free pads by the number of road tiles within 6 units, the lower index winning a
        // tie. If pads 7 and 12 both reach 9 tiles, 7 is taken; a pad that reaches 11 beats both.
        var pad = map.Nodes.Where(node => node.Flags == NodeFlags.Buildable && map.CanBuild(node.Index))
            .OrderByDescending(node => road.Count(tile => Vector3.Distance(tile.Position, node.Position) <= 6)).ThenBy(node => node.Index).FirstOrDefault();
        if (card is null || pad is null)
            return;
        // Posts one build command per call. The tower comes only when a later step handles it, so
        // callers have to keep stepping.
        var command = contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(pad.Index);
        command.AddSelectedCard(card.id.value);
        command.AddController(local.id.value);
    }

    private void Step()
    {
        // The clock moves first and by the same amount as the frame, so code that reads the time
        // and code that uses the frame's length agree.
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        EngineHost.RunFrame(Frame);
    }

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>
    /// Press and release fall in separate frames, so the engine sees a button go down and come up.
    /// A click therefore costs two steps, a tenth of a simulated second.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        Input.ReportMove(point);
        Input.ReportButton(PointerButton.Left, true);
        Step();
        Input.ReportButton(PointerButton.Left, false);
        Step();
    }

    /// <summary>Reads the lesson's window as a player would: presses what it frames, else taps its text.</summary>
    private sealed class LessonPlayer(LevelTutorialTests test, bool keys = false)
    {
        /// <summary>
        /// Controls that have a fixed key. KeyFor tries them in this order, before the deck's
        /// cards.
        /// </summary>
        private static readonly (string Control, Key Key)[] ControlKeys =
            [("NextWaveButton", Key.N), ("TowerSellButton", Key.S), ("CardInfoCloseButton", Key.Escape), ("SpeedButton", Key.F)];

        /// <summary>
        /// Seconds since the last press, counted by calls of Act rather than by the clock. Act has
        /// to be called once per turn for the half second, about ten calls, to hold.
        /// </summary>
        private float _calm;

        public List<Key> KeysPressed { get; } = [];

        /// <summary>The key that does what the framed control does, when the player reaches for keys.</summary>
        private Key? KeyFor(Rect target)
        {
            // Null means that no key fits, and Act then clicks the target instead.
            if (!keys || BattleHud is not { } hud)
                return null;
            foreach (var (control, key) in ControlKeys)
            {
                // A control matches when it is visible and its centre lies inside the lesson's
                // frame; a hidden control under the frame is passed over.
                if (hud.GetGraphicElement(control)?.Owner is Element { IsActiveInScene: true } element && target.Contains(element.CanvasRect.Center))
                    return key;
            }
            var deck = NovaBattleSessionWindowHelper.GetNovaBattleSession(hud)?.DeckPanel.Deck ?? [];
            // Cards without a hotkey are skipped, because Key.None would come back as a key to
            // press and keep Act from clicking.
            return deck.FirstOrDefault(widget => widget.HotKey != Key.None && target.Contains(widget.Tile.CanvasRect.Center))?.HotKey;
        }

        public bool Act()
        {
            // A person looks before pressing: the window must have stood still a moment.
            _calm += Frame;
            if (_calm < 0.5f || TutorialWindowHelper.GetTutorial(BattleHud) is not { } window)
                return false;
            Element? target = null;
            // The framed control comes first, but only if the window itself takes the press there.
            // Text is tapped only while the window blocks the game; in other cases the lesson
            // waits for something to happen in battle, and Act returns false.
            if (window.TargetButton.IsActiveInScene && window.TargetCatchesInput)
                target = window.TargetButton;
            else if (window.IsBlocking && window.IsTextShown)
                target = window.TextPanel;
            if (target is null)
                return false;
            // Reset only when a press follows, so a turn without a target does not restart the
            // wait.
            _calm = 0;
            // Keys stand in for the framed control alone; text is tapped with the pointer even
            // when the player uses keys.
            if (target == window.TargetButton && KeyFor(target.CanvasRect) is { } key)
            {
                KeysPressed.Add(key);
                Input.ReportKey(key, true);
                test.Step();
                Input.ReportKey(key, false);
                test.Step();
                return true;
            }

            var point = target.CanvasRect.Center;
            // The topmost element at the point must belong to the lesson's window, otherwise the
            // click would land on something that covers it.
            Assert.True(Canvas.HitAt(point) is { } hit && hit.IsWithin(window.RectTransform), $"the press at {point} lands outside the lesson's window");
            test.ClickAt(point);
            return true;
        }

        public static string Describe()
        {
            // Used in failure messages, so it copes with a battle that has no state, player or
            // window yet.
            var session = Contexts.battleSession;
            var field = $"coins {BattlePlayer.Game(Contexts)?.coins.value}, towers {Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)).Count}, "
                + $"waves {session.GetGroup(BattleSessionMatcher.Wave).Count}, state {(session.hasGameState ? session.gameState.value : GameState.None)}";
            return TutorialWindowHelper.GetTutorial(BattleHud) is { } window
                ? $"window text '{window.Text}', target {(window.TargetButton.Active ? "shown" : "hidden")}, blocking {window.IsBlocking}, {field}"
                : "no window, " + field;
        }
    }
}
