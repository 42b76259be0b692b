/*
 * Runs the bundle managers against a host on this machine and checks whether a file is then read
 * from a bundle or as shipped. Host sets the version and the packed bundles to serve, Download or
 * Manager spawns a manager for a list of names, and Run drives its routine to the end; the tests
 * then look at Content, the log, the host's requests and the cache folder. The cache folder, the
 * loaded bundles and the preferences are static state, so the folder is set again after each
 * engine restart.
 */
using System.IO.Compression;
using System.Text;

namespace RirazOvuviru.Tests.App;

/// <summary>Bundles from a content host on this machine: what is fetched, kept, used and refused.</summary>
public sealed class BundleTests : EngineTest
{
    private const string Picture = "Art/Spells/MagicBless.svg";
    private const string Table = "Settings/PlayerProgressSetting.csv";
    private const string NewPicture = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\"/></svg>";

    private readonly LoopbackServer _host = new();
    private readonly TempFolder _data = new();

    /// <summary>
    /// The cache folder is static, so it is pointed at this test's own temporary folder before
    /// anything is downloaded.
    /// </summary>
    public BundleTests() => BundleCache.Folder = _data.Path;

    public override void Dispose()
    {
        // One test has already stopped the host by now, so its Dispose must bear a second call.
        // The folder goes last, after the engine that used it.
        _host.Dispose();
        base.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_bundle_is_downloaded_used_and_kept_until_the_host_raises_its_version()
    {
        Host(version: 1, ("card", Pack("card", (Picture, NewPicture))));

        Download("card");

        Assert.Equal(NewPicture, Content.ReadText(Picture));
        Assert.Equal(1, Prefs.GetInt(ServerBundlesManager.VersionKey));
        Assert.Equal(1, Fetches("card"));

        // The next start finds the bundle in the cache and asks the host only for its version.
        RestartEngine();
        BundleCache.Folder = _data.Path;
        // A cached file alone changes nothing: the shipped picture is read until a manager has
        // loaded the bundle in this run.
        Assert.NotEqual(NewPicture, Content.ReadText(Picture));
        Download("card");
        Assert.Equal(NewPicture, Content.ReadText(Picture));
        Assert.Equal(1, Fetches("card"));

        // The bundle's bytes stay the same and only the version rises from 1 to 2, so the second
        // fetch can come from nothing but the version.
        _host.Serve(ServerBundlesManager.VersionFile, "2");
        RestartEngine();
        BundleCache.Folder = _data.Path;
        Download("card");
        Assert.Equal(2, Fetches("card"));
        Assert.Equal(2, Prefs.GetInt(ServerBundlesManager.VersionKey));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("tampered")]
    [InlineData("escaping")]
    [InlineData("misnamed")]
    [InlineData("no file list")]
    [InlineData("an empty entry")]
    public void A_bundle_that_fails_its_checks_is_refused_and_the_shipped_files_stay(string fault)
    {
        var shipped = Content.ReadText(Picture);
        var good = Pack("card", (Picture, NewPicture));
        // Each case breaks one thing. A zip keeps its directory at the end, so half of one cannot
        // be opened. The tampered one carries the good bundle's manifest over another picture, so
        // only comparing the file with the manifest shows it. The escaping entry's name climbs out
        // of the folder. A null list and a null entry are valid JSON and must be caught after
        // parsing. The misnamed case falls to the default: a sound bundle that calls itself other
        // but is served as card.
        var bytes = fault switch
        {
            "damaged" => [.. good.Take(good.Length / 2)],
            "tampered" => Zip(("manifest.json", Encoding.UTF8.GetString(ManifestOf(good))), (Picture, "<svg/>")),
            "escaping" => Zip(("manifest.json", "{\"Name\":\"card\",\"Files\":[]}"), ("../../outside.txt", "x")),
            "no file list" => Zip(("manifest.json", "{\"Name\":\"card\",\"Files\":null}"), (Picture, NewPicture)),
            "an empty entry" => Zip(("manifest.json", "{\"Name\":\"card\",\"Files\":[null]}"), (Picture, NewPicture)),
            _ => Pack("other", (Picture, NewPicture)),
        };
        Host(version: 1, ("card", bytes));

        Download("card");

        Assert.Contains(Logged, line => line.StartsWith("Refused bundle card"));
        Assert.Equal(shipped, Content.ReadText(Picture));
        Assert.Empty(AssetBundle.AllLoaded);
        // A refused bundle must not stay in the cache, where the next start would find it.
        Assert.Empty(Directory.EnumerateFiles(_data.Path));
        Assert.False(File.Exists(Path.Combine(_data.Path, "..", "outside.txt")));
    }

    [Fact]
    public void A_host_that_goes_away_in_the_middle_leaves_the_bundles_it_sent_and_the_shipped_files_for_the_rest()
    {
        var shipped = Content.ReadText(Table);
        var changed = shipped!.Replace("1,100,", "1,150,");
        Host(version: 3, ("card", Pack("card", (Picture, NewPicture))));
        // The host stops half-way through the second bundle, and then answers nothing at all.
        var settings = Pack("settings", (Table, changed));
        // The half is sent as a complete answer, so the download itself succeeds and the bundle's
        // checks have to refuse it. That is why the log says refused here and failed for ui.
        _host.Serve("settings", _ => new LoopbackServer.Answer(settings[..(settings.Length / 2)]));
        _host.Serve("ui", _ =>
        {
            _host.Dispose();
            return new LoopbackServer.Answer([]);
        });

        // The order matters: the answer to ui shuts the host down, so ui must come last for the
        // other two to be sent.
        Download("card", "settings", "ui");

        Assert.Contains(Logged, line => line.StartsWith("Refused bundle settings"));
        Assert.Contains("failed download ui", Logged);
        Assert.Equal(NewPicture, Content.ReadText(Picture));
        Assert.Equal(shipped, Content.ReadText(Table));
        Assert.Equal(["card"], AssetBundle.AllLoaded.Select(bundle => bundle.Name));
    }

    [Fact]
    public void A_host_that_never_answers_holds_the_start_no_longer_than_its_bound_and_the_cache_stands()
    {
        Host(version: 1, ("card", Pack("card", (Picture, NewPicture))));
        // Fills the cache and stores version 1, which is what the later start has to fall back on.
        Download("card");
        RestartEngine();
        BundleCache.Folder = _data.Path;
        using var never = new ManualResetEventSlim();
        _host.Serve(ServerBundlesManager.VersionFile, _ =>
        {
            // The wait ends after 30 seconds even if the test never sets the event, so the host's
            // handler cannot hang for good.
            never.Wait(TimeSpan.FromSeconds(30));
            return new LoopbackServer.Answer("2");
        });
        // The list names settings too, which is neither cached nor served, so the start must also
        // get past a bundle it cannot have.
        var manager = Manager("card\nsettings");
        manager.StartWaitBudget = TimeSpan.FromSeconds(1);
        var waitedFor = new List<string>();
        manager.Waiting = waitedFor.Add;

        var clock = System.Diagnostics.Stopwatch.StartNew();
        Run(manager.DownloadBaseAssets(null));
        // Lets the blocked handler go before the event is disposed at the end of the test.
        never.Set();

        // The lower bound shows that the one-second budget was really waited out. The upper one
        // leaves room for a slow machine and still lies far below the host's 30 seconds.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, 4);
        Assert.Contains(waitedFor, text => text.Contains(ServerBundlesManager.VersionFile));
        Assert.Equal(NewPicture, Content.ReadText(Picture));
        // No version was received, so the stored one must stand; with it the cached card still
        // counts as current.
        Assert.Equal(1, Prefs.GetInt(ServerBundlesManager.VersionKey));
    }

    [Fact]
    public void A_downloaded_table_that_fails_its_checks_is_refused_and_the_shipped_tables_are_played()
    {
        // Keeps just the header line of the shipped table. The bundle is sound and its columns are
        // right, so it passes the bundle's checks and fails only when the table is found to have
        // no cards.
        var header = Content.ReadText("Settings/Cards.csv")!.Split('\n')[0];
        Host(version: 1, ("settings", Pack("settings", ("Settings/Cards.csv", header + "\n"))));
        Content.Register("Test/BuildConfig", () => new CoreBuildConfig { AssetBundlesDownloadPath = _host.Address, RequireBuildValidation = false, CanUseLocalSave = true });
        GameApp.Install();
        var manager = Scenes.Spawn("Init", new InitManager { ConfigPath = "Test/BuildConfig" });

        Run(manager.Init());

        Assert.True(Core.Inited);
        Assert.NotNull(Cards.GetCardSetting("TowerSentry"));
        Assert.Contains(Logged, line => line.Contains("Refused the downloaded settings"));
        // The refusal of a table takes back the whole bundle, both from the loaded ones and from
        // the cache, so the shipped tables are read now and at the next start.
        Assert.Empty(AssetBundle.AllLoaded);
        Assert.Empty(Directory.EnumerateFiles(_data.Path, "*.bundle"));
        TakeErrors();
    }

    [Fact]
    public void Shipped_tables_that_fail_their_checks_stop_the_start_before_anything_is_saved()
    {
        // Puts an empty card table in place of the shipped one. No bundle is involved, so there is
        // nothing left to fall back on and the start has to stop.
        Content.Register(CardsSettings.DefaultPath, () => new CardsSettings());
        GameApp.Install();
        // The player is told through a message window, so this test gives the start a windows
        // manager to show it in.
        var windows = UIWindowsManager.Create(GameWindows.Menu(), autoLaunch: true);
        Scenes.Persistent.Add(windows.Root);
        var manager = Scenes.Spawn("Init", new InitManager { WindowsManager = windows });

        Run(manager.Init());

        Assert.False(Core.Inited);
        Assert.Null(Core.PlayerProfile);
        Assert.Equal("", Prefs.GetString(Core.ProfileKey));
        Assert.Contains("the card table holds no cards", MessageWindowHelper.GetMessage(windows)!.Context!.Message);
        ExpectError("the card table holds no cards");
        TakeErrors();
    }

    [Fact]
    public void The_start_up_downloads_the_bundles_before_the_tables_so_a_changed_table_is_played()
    {
        // Raises the bound of level 1 from 100 to 150 and leaves the other rows alone. It relies
        // on the shipped table containing the text 1,100, since Replace otherwise returns the
        // table unchanged.
        var changed = Content.ReadText(Table)!.Replace("1,100,", "1,150,");
        Host(version: 1, ("settings", Pack("settings", (Table, changed))));
        Content.Register("Test/BuildConfig", () => new CoreBuildConfig { AssetBundlesDownloadPath = _host.Address, RequireBuildValidation = false, CanUseLocalSave = true });
        GameApp.Install();
        var manager = Scenes.Spawn("Init", new InitManager { ConfigPath = "Test/BuildConfig" });

        Run(manager.Init());

        Assert.True(Core.Inited);
        // The tables are read once the bundles are in; had they been read first, this would still
        // be 100.
        Assert.Equal(150, PlayerProgressSetting.GetLevel(1)!.MaxExp);
        // The list names four bundles; the host has only one, and the rest stay as shipped.
        ExpectError(_host.Address + "card");
        ExpectError(_host.Address + "talents");
        ExpectError(_host.Address + "ui");
    }

    [Fact]
    public void Without_a_content_host_the_start_up_asks_nothing_and_loads_no_bundle()
    {
        GameApp.Install();
        // ConfigPath keeps its default here, while the tests with a host point it at their own
        // build configuration.
        var manager = Scenes.Spawn("Init", new InitManager());

        Run(manager.Init());

        Assert.True(Core.Inited);
        Assert.Empty(_host.Requests);
        Assert.Empty(AssetBundle.AllLoaded);
        Assert.Null(ResourceAssistant.Instance);
    }

    [Fact]
    public void A_bundle_list_with_carriage_returns_counts_its_empty_entries_for_progress()
    {
        Host(version: 1, ("card", Pack("card", (Picture, NewPicture))), ("ui", Pack("ui", ("Icons/Star.svg", NewPicture))));
        var manager = Manager("card\r\nui");
        var progress = new List<float>();

        Run(manager.DownloadBaseAssets(progress.Add));

        // Splitting at both the carriage return and the line feed gives three entries: card, an
        // empty one and ui. The empty one loads nothing but takes its step of a third, so the
        // progress still ends at 1.
        Assert.Equal([1 / 3f, 2 / 3f, 1f], progress);
        Assert.Equal(["card", "ui"], AssetBundle.AllLoaded.Select(bundle => bundle.Name));
    }

    [Fact]
    public void Bundles_beside_the_program_are_read_afresh_and_a_second_request_answers_from_the_loaded_one()
    {
        var folder = Path.Combine(_data.Path, "local");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "card"), Pack("card", (Picture, NewPicture)));
        // Stands for a version left by an earlier download. The local manager clears the cache
        // before it reads its folder, which brings the number back to 0.
        Prefs.SetInt(ServerBundlesManager.VersionKey, 7);
        var manager = Scenes.Spawn("Local", new LocalBundlesManager { CHACHE_PATH = folder, BundleList = "card\nmissing" });

        Run(manager.DownloadBaseAssets(null));
        AssetBundle? again = null;
        // The bundle is loaded already, so the callback gets that same object and the file is not
        // opened a second time.
        Run(manager.GetBundle("card", bundle => again = bundle));

        Assert.Equal(NewPicture, Content.ReadText(Picture));
        Assert.Equal(0, Prefs.GetInt(ServerBundlesManager.VersionKey));
        Assert.Contains("Clear cache result: True", Logged);
        Assert.Contains("failed download missing", Logged);
        Assert.Contains("Already loaded card", Logged);
        Assert.Same(AssetBundle.FindLoaded("card"), again);
        Assert.Empty(_host.Requests);
    }

    [Fact]
    public void A_streaming_bundle_is_read_from_its_folder_and_a_missing_one_is_reported()
    {
        var folder = Path.Combine(_data.Path, "streaming");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "ui"), Pack("ui", ("Icons/Star.svg", NewPicture)));
        var manager = Scenes.Spawn("Streaming", new StreamingBundlesManager { StreamingFolder = folder });
        var found = new List<AssetBundle?>();

        Run(manager.GetDownloadedAssetBundleAsync("ui", found.Add));
        // The name climbs out of the streaming folder. The callback must be called for it too,
        // with null, or a caller waiting for its answer would never get one; found[1] relies on
        // that.
        Run(manager.GetDownloadedAssetBundleAsync("../ui", found.Add));

        Assert.Equal(["ui"], found.OfType<AssetBundle>().Select(bundle => bundle.Name));
        Assert.Null(found[1]);
        ExpectError("No bundle ../ui at the Streaming Assets folder");
    }

    /// <summary>
    /// The name is the last part of the path, cut at its first dot and put in lower case:
    /// Icon.Big.PNG gives icon, not icon.big.
    /// </summary>
    [Theory]
    [InlineData("UI/Cards/Hero_Art.png", "hero_art")]
    [InlineData("Textures/Icon.Big.PNG", "icon")]
    public void A_local_path_names_its_bundle_by_its_last_part(string path, string bundle) =>
        Assert.Equal(bundle, BundlesManager.ToBundleName(path));

    [Fact]
    public void A_container_reads_its_asset_from_the_bundle_once_it_is_there()
    {
        // The bundle has to be called magicbless, since the asset's path leads to it by its file
        // name in lower case and without its ending.
        Host(version: 1, ("magicbless", Pack("magicbless", (Picture, NewPicture))));
        var assistant = Scenes.Spawn("Assets", new ResourceAssistant());
        assistant.CreateMonoInstance(_host.Address);
        Sprite? shown = null;

        var id = ResourceAssistant.LoadAsync<Sprite>("Art/Spells/MagicBless.svg", sprite => shown = sprite);
        // LoadAsync returns its id before the picture is there, so frames have to run until the
        // callback has set it.
        RunUntilAnswered(() => shown is not null);

        Assert.Equal(NewPicture, shown!.Svg);
        // A second request for the same path gets the same id and causes no second fetch; its
        // callback may be null.
        var second = ResourceAssistant.LoadAsync<Sprite>("Art/Spells/MagicBless.svg", null);
        Assert.Equal(id, second);
        Assert.Equal(1, Fetches("magicbless"));
    }

    /// <summary>
    /// Spawns a new ResourceAssistant on each call and lets it create the manager for the host's
    /// address. The list, one name to a line, has to be set before DownloadBaseAssets runs.
    /// </summary>
    private ServerBundlesManager Manager(string list)
    {
        var holder = Scenes.Spawn("Bundles", new ResourceAssistant());
        var manager = holder.CreateMonoInstance(_host.Address);
        manager.BundleList = list;
        return manager;
    }

    private void Download(params string[] names) => Run(Manager(string.Join('\n', names)).DownloadBaseAssets(null));

    /// <summary>
    /// Names that are not given here have no answer on the host, which is how tests get a failed
    /// download. Serving a name again replaces its answer, as the tests that raise or block the
    /// version do.
    /// </summary>
    private void Host(uint version, params (string Name, byte[] Bytes)[] bundles)
    {
        _host.Serve(ServerBundlesManager.VersionFile, version.ToString());
        foreach (var (name, bytes) in bundles)
            _host.Serve(name, _ => new LoopbackServer.Answer(bytes));
    }

    /// <summary>
    /// Counts requests and not successes, so an answer that was refused counts as well. Paths are
    /// compared without a leading slash.
    /// </summary>
    private int Fetches(string name) => _host.Requests.Count(request => request.Path == name);

    /// <summary>
    /// Uses the game's own packer, so the manifest fits the files and a bundle made here is valid
    /// under the given name.
    /// </summary>
    private static byte[] Pack(string name, params (string Path, string Text)[] files) =>
        AssetBundle.Pack(name, files.Select(file => new KeyValuePair<string, byte[]>(file.Path, Encoding.UTF8.GetBytes(file.Text))));

    private static byte[] ManifestOf(byte[] bundle)
    {
        using var archive = new ZipArchive(new MemoryStream(bundle));
        // Expects a bundle made by Pack; without a manifest entry this would throw.
        using var stream = archive.GetEntry(AssetBundle.ManifestEntry)!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// Writes the entries just as given, with no manifest of its own, so that a test can build
    /// bundles which Pack would not make.
    /// </summary>
    private static byte[] Zip(params (string Path, string Text)[] files)
    {
        using var stream = new MemoryStream();
        // The archive writes its directory only when it is disposed, so this block has to close
        // before the bytes are taken. Leaving the stream open keeps it readable afterwards.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, text) in files)
            {
                // An archive being created allows one open entry at a time, so each writer must be
                // disposed before the next entry is made.
                using var writer = archive.CreateEntry(path).Open();
                writer.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return stream.ToArray();
    }
}
