/*
 * Drives InitManager from an installed game to the main menu and checks what it leaves in Core,
 * Prefs, the scenes and the log. Most tests go through Start, which waits for the manager's
 * routine to finish, whether it succeeded or not, so each test asserts Core.Inited itself. Tests
 * about saves on disk use OnDisk, which swaps in an engine with a real data folder and stops it
 * again so that the files can be read. A few smaller tests call single pieces such as
 * UpdateProgress or WithinFrameBudget directly.
 */
using System.Collections;
using RirazOvuviru.Engine;

namespace RirazOvuviru.Tests.App;

/// <summary>The whole start-up as the game runs it, from the first scene to the main scene, on the shipped content.</summary>
public sealed class StartupTests : EngineTest
{
    /// <summary>
    /// Looked up on each use, because a restart or a reload of the init scene brings a new manager.
    /// It is valid only while one is in a scene.
    /// </summary>
    private static InitManager Manager => Scenes.FindComponent<InitManager>()!;

    [Fact]
    public void A_first_start_makes_and_saves_a_profile_that_the_next_start_loads()
    {
        Assert.Null(Core.ClientAdapterSetting);
        Start();

        Assert.True(Core.Inited);
        // The client's settings are kept only once the start has succeeded.
        Assert.Same(Manager.ClientAdapterSetting, Core.ClientAdapterSetting);
        Assert.Contains(Logged, line => line == "Create new Player Profile");
        Assert.Contains(Scenes.Loaded, scene => scene.Key == MainMenuScene.Key);
        Assert.Contains(Scenes.Loaded, scene => scene.Key == InitScene.Key);
        Assert.Equal("Completed", Manager.ProgressText!.Text);
        Assert.Equal(1, Manager.Progress!.Value);
        var saved = Prefs.GetString(Core.ProfileKey);
        Assert.NotEmpty(saved);
        var registered = Core.PlayerProfile!.Data.RegistrationDateTime;

        RestartEngine();
        // Drops the first start's lines, or its "Create new Player Profile" would fail the check
        // below.
        Logged.Clear();
        Start();

        Assert.DoesNotContain(Logged, line => line == "Create new Player Profile");
        // A profile made anew would carry its own registration time, so the equal value shows that
        // the saved one was loaded.
        Assert.Equal(registered, Core.PlayerProfile!.Data.RegistrationDateTime);
        Assert.NotNull(Core.PlayerProfile.OneStageChallenge);
        Assert.NotNull(Core.PlayerProfile.InfoAlerts);
        Assert.NotNull(Core.PlayerProfile.MailManager);
        Assert.NotNull(Audio.Manager);
        Assert.NotNull(Core.Options);
        Assert.IsType<FakeConnectionChecker>(Core.ConnectionChecker);
    }

    [Fact]
    public void An_idle_profile_is_not_saved_again_and_again()
    {
        Start();
        // Lets the changes made by the start-up itself settle before the state is recorded.
        RunSeconds(2);
        var version = Core.PlayerProfile!.Version;
        var text = Prefs.GetString(Core.ProfileKey);

        RunSeconds(5);

        // The version shows a change in memory, and the text shows a write to Prefs.
        Assert.Equal(version, Core.PlayerProfile.Version);
        Assert.Equal(text, Prefs.GetString(Core.ProfileKey));
    }

    [Fact]
    public void An_unreadable_profile_shows_the_error_and_is_left_untouched()
    {
        InitManager.PreparesAhead = true;
        // PreparesAhead is static, so it is put back when the test ends, even if an assertion
        // throws.
        using var restore = new Restore(() => InitManager.PreparesAhead = false);
        // Cut off in the middle of a key, so no JSON parser can accept it.
        const string torn = "{\"Progress\": {\"Le";
        Prefs.SetString(Core.ProfileKey, torn);
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        // The manager appears only after the scene has loaded, hence the search on each frame and
        // the null check.
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true });
        ExpectError("Core initiation failed");
        ExpectError(ProfileLoadRequestAnswer.UnreadableText);

        Assert.False(Core.Inited);
        Assert.Null(Core.PlayerProfile);
        // The loading cover, which fades in over the last steps, makes way for the error.
        Assert.Null(SceneAssistant.Instance?.Loading);
        var message = MessageWindowHelper.GetMessage(Manager.WindowsManager);
        Assert.Equal(InitManager.ErrorTitle, message!.Context!.Title);
        // Leaves time for a periodic save, which would overwrite the stored text if one ran after
        // the failure.
        RunSeconds(2);
        Assert.Equal(torn, Prefs.GetString(Core.ProfileKey));
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == MainMenuScene.Key);

        // Its button starts the game afresh, which meets the same document and leaves it alone again.
        var first = Manager;
        message.Close(0);
        // The first manager has already finished and would satisfy the wait at once, so the search
        // insists on a different one.
        RunUntil(() => Scenes.FindComponent<InitManager>() is { } again && again != first && again.Running is { IsDone: true });
        ExpectError(ProfileLoadRequestAnswer.UnreadableText);
        ExpectError("Core initiation failed");
        Assert.NotNull(MessageWindowHelper.GetMessage(Manager.WindowsManager));
        Assert.Equal(torn, Prefs.GetString(Core.ProfileKey));
    }

    // The store file itself torn, or a whole store whose profile is torn, or one whose format version is below zero.
    [Theory]
    [InlineData("store", "{\"Ints\": {\"Sho")]
    [InlineData("profile", "{\"Progress\": {\"Le")]
    [InlineData("profile", "{\"LastSavedDataFormatVersion\": -3}")]
    [InlineData("profile", "null")]
    public void An_unreadable_save_on_disk_is_kept_and_the_player_chooses_between_quitting_and_starting_anew(string what, string torn)
    {
        // As on screen, where the loading cover may be fading in by the time a torn profile is found.
        InitManager.PreparesAhead = true;
        using var restore = new Restore(() => InitManager.PreparesAhead = false);
        using var folder = new TempFolder();
        var store = folder["store.json"];
        if (what == "store")
            File.WriteAllText(store, torn);
        else
        {
            // The store must be valid with only the profile torn, so an engine writes it and saves
            // it on stopping.
            OnDisk(folder, () => Prefs.SetString(Core.ProfileKey, torn));
        }
        var before = Saved();
        // A torn store is set aside under its own name, and a torn profile under KeptAsideName.
        // The number 1 marks the first copy.
        var kept = what == "store" ? store + ".damaged1" : folder[ProfileFromPlayerPrefsLoader.KeptAsideName + ".damaged1"];

        // Quitting at the question leaves every file as it was found.
        OnDisk(folder, () =>
        {
            var question = Ask();
            Assert.Contains(kept, question.Context!.Message);
            // Button 1 quits and button 0, used further down, starts anew.
            question.Close(1);
            RunUntil(() => Manager.Running is { IsDone: true });
            Assert.True(EngineHost.IsQuitRequested);
            Assert.False(Core.Inited);
        });
        // Read after OnDisk has stopped its engine, so a save made on stopping would show here as
        // well.
        Assert.Equal(before, Saved());

        // Starting anew asks once more, then plays on a new profile; the copy kept aside holds the old save.
        OnDisk(folder, () =>
        {
            Ask().Close(0);
            RunUntil(() => Manager.Running is { IsDone: true }, withinSeconds: 60);
            Assert.True(Core.Inited);
            Assert.Contains(Logged, line => line == "Create new Player Profile");
        });
        // For a torn store the copy is the whole file, while for a torn profile it is only the
        // profile's text. In the last case that is the four letters null.
        Assert.Equal(what == "store" ? torn : before, File.ReadAllText(kept));
        // The question was put in two runs, yet only one copy exists, so asking again does not
        // pile up copies.
        Assert.Single(Directory.GetFiles(folder.Path, "*.damaged*"));
        TakeErrors();

        // What is at stake: the store file whole, or the profile within it.
        string Saved()
        {
            var text = File.ReadAllText(store);
            // The store keeps texts as JSON strings under "Texts". GetString undoes the escaping,
            // so the result compares directly with the profile text.
            return what == "store" ? text : System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty("Texts").GetProperty(Core.ProfileKey).GetString()!;
        }

        MessageWindow Ask()
        {
            GameApp.Install();
            Scenes.Load(InitScene.Key);
            // Waits for the question and not for the routine's end, because the routine does not
            // finish until the question is answered.
            RunUntil(() => MessageWindowHelper.GetMessage(Scenes.FindComponent<InitManager>()?.WindowsManager) is { Context.Title: UnreadableSaveQuestion.TitleKey }, withinSeconds: 60);
            // Nothing covers the question.
            Assert.Null(SceneAssistant.Instance?.Loading);
            return MessageWindowHelper.GetMessage(Manager.WindowsManager)!;
        }
    }

    [Fact]
    public void A_save_that_fails_is_told_over_every_screen_while_it_fails_and_a_quit_asks_first()
    {
        // Linux provides this device, on which every write fails as if the disk were full.
        // Elsewhere the test returns without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        using var folder = new TempFolder();
        OnDisk(folder, () =>
        {
            Start();
            // The notice hangs in the persistent scene and not in the menu, so it can lie over
            // whichever scene is open.
            var notice = Scenes.Persistent.Roots.OfType<Element>().Single(root => root.Name == "SaveTrouble").Children[0];
            // The store writes through this name, so linking it to the full device makes its saves
            // fail while store.json stays as it was.
            File.CreateSymbolicLink(folder["store.json.new"], "/dev/full");
            // A changed value gives the store something to save.
            Prefs.SetInt("Probe", 1);
            // The store saves on a thread of its own, on the real clock.
            Assert.True(SpinWait.SpinUntil(() => Prefs.SaveFailure is not null, TimeSpan.FromSeconds(10)));
            RunFrames(2);
            Assert.True(notice.Active);

            EngineHost.RequestQuit();
            // The quit is held back while the save fails, and a question is shown instead.
            Assert.False(EngineHost.IsQuitRequested);
            var question = MessageWindowHelper.GetMessage(Core.ActiveWindowsManager)!;
            Assert.Equal(SaveTrouble.QuitTitleKey, question.Context!.Title);
            // Button 0 here means staying in the game.
            question.Close(0);
            RunFrames(2);
            Assert.False(EngineHost.IsQuitRequested);

            // Once the disk takes it again, the same change is saved, the notice goes and a quit goes through.
            File.Delete(folder["store.json.new"]);
            // The failure must be cleared and the pending change written. Either alone could hold
            // before the retry has finished.
            Assert.True(SpinWait.SpinUntil(() => Prefs.SaveFailure is null && !Prefs.HasUnsavedChanges, TimeSpan.FromSeconds(10)));
            RunFrames(2);
            Assert.False(notice.Active);
            EngineHost.RequestQuit();
            Assert.True(EngineHost.IsQuitRequested);
        });
        ExpectError("Cannot save to");
    }

    [Fact]
    public void A_password_left_in_the_clear_by_an_earlier_version_is_gone_from_the_save_and_its_backup_after_a_start()
    {
        using var folder = new TempFolder();
        OnDisk(folder, () => Prefs.SetString(CredentialStore.LegacyPasswordKey, "sesame"));
        // A second save moves the first one into the backup, which puts the password there too.
        OnDisk(folder, () => Prefs.SetInt("Probe", 1));
        // Confirms the starting point, since the final check would prove nothing if the backup had
        // not held the password.
        Assert.Contains("sesame", File.ReadAllText(folder["store.json.bak"]));

        OnDisk(folder, () =>
        {
            Start();
            Assert.False(Prefs.HasKey(CredentialStore.LegacyPasswordKey));
        });

        // Removing the key and saving once would leave the older text in the backup, so both files
        // are searched together.
        Assert.DoesNotContain("sesame", File.ReadAllText(folder["store.json"]) + File.ReadAllText(folder["store.json.bak"]));
    }

    // Runs on an engine whose store lies in the folder, then stops it, which saves what it holds.
    private void OnDisk(TempFolder folder, Action run)
    {
        // The base class already has an engine running, and it must stop before another starts on
        // the folder.
        EngineHost.Stop();
        EngineHost.Start(new EngineSetup { Calendar = Clock, DataFolder = folder.Path, Seed = 1 });
        try
        {
            run();
        }
        finally
        {
            // Runs even when the action throws, so the test goes on with an ordinary engine, and
            // the folder's files are settled by the time this returns.
            RestartEngine();
        }
    }

    [Fact]
    public void A_format_zero_save_is_upgraded_by_the_start_up_against_the_shipped_tables()
    {
        // Holds one case for each conversion: a bought offer, a tower with one filled and one
        // empty slot, and a gem card with an amount of 2. The empty slot yields no gem, so one
        // slotted and two in stock make three.
        var old = new PlayerProfileData
        {
            LastSavedDataFormatVersion = 0,
            Shop = [new ShopItemState { Key = "KeysPack", Status = ShopItemStatus.Bought }],
            Registry = ["KeysPack"],
            Cards = [new CardState { Key = "TowerSentry", Params = new CardParams { Level = 1, Slots = ["GemDamageCommon", ""] } }, new CardState { Key = "GemDamageRare", Amount = 2 }],
        };
        Prefs.SetString(Core.ProfileKey, ProfileJson.ToJson(old));

        Start();

        Assert.True(Core.Inited);
        Assert.Contains("Profile data upgrade success. Old version 0, new version 12", Logged);
        var data = Core.PlayerProfile!.Data;
        // The offer that sells the keys recharges, so it waits for its recharge from the start.
        Assert.Contains(data.Offers!, offer => offer is { Key: "OfferKeys", WaitingRecharge: true });
        // The slotted gem and the two in stock became numbered gems, and the gem card row is gone.
        Assert.Equal(["GemDamageCommon", "GemDamageRare", "GemDamageRare"], data.Gems!.Select(gem => gem.Key));
        Assert.DoesNotContain(data.Cards!, card => card.Key == "GemDamageRare");
        Assert.True(XmlSerializer<PlayerProfileData>.Cache);
        Assert.Equal(1, Prefs.GetInt(InitManager.ShowPromoKey));
    }

    [Fact]
    public void The_init_scene_takes_no_input_and_puts_its_title_away_once_the_main_scene_is_open()
    {
        Start();

        var init = Scenes.Loaded.Single(scene => scene.Key == InitScene.Key);
        // Assert.All also passes on an empty list, but the Single on the next line fails if there
        // are no elements.
        Assert.All(init.Roots.OfType<Element>(), root => Assert.True(root.IgnoresInput));
        Assert.False(init.Roots.OfType<Element>().Single(root => root.Name == "Init").Active);
        // The title is already hidden when the start ends, while the init scene's camera is
        // checked a frame later.
        RunFrames();
        Assert.DoesNotContain(init.Roots, root => root.GetComponentInChildren<Camera>() is not null);
    }

    [Fact]
    public void The_main_scene_comes_under_the_scene_changers_cover_and_the_dungeon_opens_before_any_battle()
    {
        Start();
        Assert.True(SceneAssistant.Exists);
        // The cover stays up for the menu's first screen to hide.
        Assert.NotNull(SceneAssistant.Instance!.Loading);

        SceneAssistant.LoadDungeon(Dungeon.DungeonSessionProfile.FromProfile(Core.PlayerProfile));
        // Being loaded and being active are separate states, and the menu is checked only once the
        // dungeon has reached both.
        RunUntil(() => Scenes.Loaded.Any(scene => scene.Key == Dungeon.DungeonScene.Key && scene.IsLoaded) && Scenes.Active.Key == Dungeon.DungeonScene.Key, 30);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == MainMenuScene.Key);
    }

    [Fact]
    public void The_loading_cover_fades_in_over_the_last_steps_and_the_main_scene_comes_only_under_it_whole()
    {
        InitManager.PreparesAhead = true;
        using var restore = new Restore(() => InitManager.PreparesAhead = false);
        // A null mainUnder means that the main scene has not been seen yet.
        var (coveredEarly, mainUnder) = (false, (float?)null);
        // Runs at the moment the line is logged, so it catches the cover's opacity then, which a
        // check after the start could not see.
        void Heard(LogLevel level, string text) => coveredEarly |= text == "Inited" && SceneAssistant.Instance?.Loading is { Alpha: > 0 };
        Log.Written += Heard;
        // Log.Written is static and would keep calling this handler after the test.
        using var hush = new Restore(() => Log.Written -= Heard);
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        RunUntil(() =>
        {
            // Records only the first frame in which the main scene is present, and counts an
            // absent cover as 0.
            if (mainUnder is null && Scenes.Loaded.Any(scene => scene.Key == MainMenuScene.Key))
                mainUnder = SceneAssistant.Instance?.Loading?.Alpha ?? 0;
            return Scenes.FindComponent<InitManager>()?.Running is { IsDone: true };
        }, withinSeconds: 60);

        Assert.True(coveredEarly, "The cover waited for the start-up's end");
        // Fails for a cover that is still fading, and also for null, when the main scene never
        // appeared.
        Assert.Equal(1, mainUnder);
        Assert.True(Core.Inited);
    }

    [Fact]
    public void The_start_up_keeps_the_random_boxes_that_the_profile_made()
    {
        var profile = new PlayerProfile(new PlayerProfileData());
        var boxes = profile.Gacha;
        Run(new GachaStep().Step(profile));
        // Compares by reference, so boxes rebuilt with equal contents would still fail.
        Assert.Same(boxes, profile.Gacha);
    }

    [Fact]
    public void The_progress_bar_climbs_by_tenths_and_then_halves_its_way_to_nine_tenths()
    {
        var bar = new Slider();
        // The manager is not spawned, since UpdateProgress needs only the bar.
        var manager = new InitManager { Progress = bar };
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            manager.UpdateProgress("step");
            seen.Add(bar.Value);
        }

        // Eight steps add 0.1 each. From 0.8 on, each step covers half the distance to 0.9: 0.8 +
        // 0.05 = 0.85, then 0.85 + 0.025 = 0.875, so the bar approaches 0.9 without passing it.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f], seen.Take(8), new Close());
        Assert.Equal(0.85f, seen[8], 4);
        Assert.Equal(0.875f, seen[9], 4);
    }

    [Fact]
    public void The_steps_share_frames_within_the_budget_but_a_polling_step_waits_a_frame_a_look()
    {
        var polls = 0;
        // The host lives in the persistent scene, where the frames run its routines.
        var host = Scenes.Persistent.Add(new SceneObject("Mover")).AddComponent(new Mover());
        IEnumerator Steps()
        {
            // Three steps that each wait once for their text to show.
            for (var i = 0; i < 3; i++)
                yield return Step();
            // A routine of the frames' own moves the flag on; spinning through the budget would not.
            host.StartRoutine(host.SetAfterFrames(2));
            while (!host.Done)
            {
                // Counts looks at the flag. A runner that kept spinning within the budget would
                // look far more than four times.
                polls++;
                yield return null;
            }
        }

        var frames = 0;
        // Each MoveNext on the runner does one frame's share of the steps, so counting those calls
        // counts frames.
        var runner = InitManager.WithinFrameBudget(Steps());
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var routine = host.StartRoutine(Counting(runner, () => frames++));
        RunUntil(() => routine.IsDone, withinSeconds: 1);

        // Measured in real time, because the budget is real time. Filling it on each waiting frame
        // would take two budgets or more.
        Assert.True(clock.Elapsed < InitManager.FrameBudget * 2, $"The start-up spun for {clock.Elapsed.TotalMilliseconds:0} ms");
        Assert.InRange(polls, 2, 4);
        // The flag alone needs about two frames. If the three short steps also took a frame each,
        // the total would pass four.
        Assert.InRange(frames, 2, 4);

        static IEnumerator Step()
        {
            yield return null;
        }

        static IEnumerator Counting(IEnumerator steps, Action frame)
        {
            while (steps.MoveNext())
            {
                // Passes Current on unchanged, so the count does not alter what the frames wait
                // for.
                frame();
                yield return steps.Current;
            }
        }
    }

    [Fact]
    public async Task Planning_the_json_ahead_leaves_every_load_as_it_was_and_passes_over_what_cannot_be_planned()
    {
        // Works on a copy, so the planning does not alter the options that the rest of the game
        // shares.
        var options = new System.Text.Json.JsonSerializerOptions(Content.JsonOptions);
        // The unplannable type stands between two good ones, so a failure there must not stop the
        // list. The time limit turns a hang into a failed test.
        await JsonShapes.Prepare(options, [typeof(CardsSettings), typeof(Unplannable), typeof(PlayerProfileData)]).WaitAsync(TimeSpan.FromSeconds(30));
        var text = Content.ReadText(CardsSettings.DefaultPath + ".json")!;

        // Reads the cards and writes them back, so the two results can be compared as text without
        // equality on the settings types.
        var planned = System.Text.Json.JsonSerializer.Serialize(System.Text.Json.JsonSerializer.Deserialize<CardsSettings>(text, options), options);
        var plain = System.Text.Json.JsonSerializer.Serialize(System.Text.Json.JsonSerializer.Deserialize<CardsSettings>(text, Content.JsonOptions), Content.JsonOptions);
        Assert.Equal(plain, planned);
    }

    /// <summary>
    /// System.Text.Json supports neither delegates nor, without a converter, a class as a
    /// dictionary key, so this type has no usable plan.
    /// </summary>
    private sealed class Unplannable
    {
        public Action? Callback { get; set; }

        public Dictionary<Unplannable, int>? ByItself { get; set; }
    }

    [Fact]
    public void A_missing_game_assets_record_shows_the_error()
    {
        GameApp.Install();
        // The init scene is not loaded here, so the windows that show the error are made and
        // spawned by hand.
        var windows = UIWindowsManager.Create(GameWindows.Menu(), autoLaunch: true);
        Scenes.Spawn(windows.Root);
        var manager = Scenes.Spawn("Init", new InitManager { GameAssetsDataKey = "NoSuchRecord", WindowsManager = windows });
        Run(manager.Init());

        ExpectError("No game assets record");
        Assert.Equal(InitManager.ErrorTitle, MessageWindowHelper.GetMessage(windows)!.Context!.Title);
        Assert.False(Core.Inited);
    }

    private void Start()
    {
        GameApp.Install();
        Scenes.Load(InitScene.Key);
        // Ends on failure as well as success, because IsDone only says that the routine is over.
        RunUntil(() => Scenes.FindComponent<InitManager>()?.Running is { IsDone: true }, withinSeconds: 60);
    }

    /// <summary>
    /// Turns an action into something a using declaration can run at the end of the scope, also
    /// when an assertion throws.
    /// </summary>
    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// Allows for the rounding that builds up when 0.1 is added repeatedly. Values that count as
    /// equal must share a hash code, and a constant is the simple way to ensure that for a
    /// tolerance.
    /// </summary>
    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        public int GetHashCode(float obj) => 0;
    }

    private sealed class Mover : SceneComponent
    {
        public bool Done { get; private set; }

        public IEnumerator SetAfterFrames(int frames)
        {
            // Yields once per frame asked for, so with 2 the flag is set when the routine is
            // resumed for the third time.
            for (var i = 0; i < frames; i++)
                yield return null;
            Done = true;
        }
    }

    /// <summary>
    /// Derives from InitManager so that this one step can be run without the rest of the start-up.
    /// </summary>
    private sealed class GachaStep : InitManager
    {
        public System.Collections.IEnumerator Step(PlayerProfile profile) => InitPlayerGachaManager(profile);
    }
}
