/*
 * Runs ServerBasedBuildValidator and the table downloads over HTTP against a loopback server,
 * first alone and then inside InitManager.Init. Serve registers a body under a name and returns
 * its address, and Requests records what was asked, so tests can check both the outcome and the
 * traffic. Addresses must be handed to the validator, the build config or a table's Url before the
 * routine runs.
 */
namespace RirazOvuviru.Tests.App;

/// <summary>The build check and the tables' refreshes against a real server on this machine.</summary>
public sealed class StartupServerTests : EngineTest
{
    private readonly LoopbackServer _server = new();

    public override void Dispose()
    {
        // The server goes first, while the engine that the base class tears down is still up.
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The host's number is the lowest build it accepts: 36 and 12 pass, 37 does not. An object
    /// without the number also passes, while a body that is not a JSON object, or a 404, counts as
    /// no file.
    /// </summary>
    [Theory]
    [InlineData("{\"BuildVersion\": 36}", 200, true, null)]
    [InlineData("{\"BuildVersion\": 12, \"Notes\": \"old\"}", 200, true, null)]
    [InlineData("{}", 200, true, null)]
    [InlineData("{\"BuildVersion\": 37}", 200, false, "Please, update build to version: 37")]
    [InlineData("<html>maintenance</html>", 200, false, ServerBasedBuildValidator.NoFileError)]
    [InlineData("[36]", 200, false, ServerBasedBuildValidator.NoFileError)]
    [InlineData("", 404, false, ServerBasedBuildValidator.NoFileError)]
    public void The_build_runs_only_when_the_host_allows_its_number(string body, int status, bool allowed, string? error)
    {
        var address = _server.Serve(ServerBasedBuildValidator.FileName, body, status);
        // Starts as null so that a callback that is not called differs from a refusal.
        bool? verdict = null;

        Run(new ServerBasedBuildValidator(ServerBasedBuildValidator.BuildNumber, address).Validate(valid => verdict = valid));

        Assert.Equal(allowed, verdict);
        if (error is not null)
            ExpectError(error);
        // One request per check, so a failure is not retried.
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void Checks_a_second_apart_ask_with_different_queries()
    {
        var address = _server.Serve(ServerBasedBuildValidator.FileName, "{\"BuildVersion\": 1}");
        var validator = new ServerBasedBuildValidator(ServerBasedBuildValidator.BuildNumber, address);

        Run(validator.Validate(_ => { }));
        // Moves the test clock by hand. The query must change with it, which keeps a cached answer
        // from being reused.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Run(validator.Validate(_ => { }));

        var queries = _server.Requests.Select(request => request.Url.Query).ToList();
        Assert.Equal(2, queries.Distinct().Count());
    }

    /// <summary>
    /// A base address with or without its trailing slash gives the same result.
    /// </summary>
    [Theory]
    [InlineData("http://host/shared", "http://host/shared/BuildRelatedData.json")]
    [InlineData("http://host/shared/", "http://host/shared/BuildRelatedData.json")]
    public void The_file_is_joined_to_the_base_address_with_one_slash(string basePath, string expected) =>
        Assert.Equal(expected, ServerBasedBuildValidator.Join(basePath, ServerBasedBuildValidator.FileName));

    [Fact]
    public void An_outdated_build_stops_the_start_up_before_the_tables()
    {
        _server.Serve(ServerBasedBuildValidator.FileName, "{\"BuildVersion\": 40}");
        // The validation is switched on here and pointed at the loopback server, where 40 is above
        // the running build.
        Content.Register("Test/BuildConfig", () => new CoreBuildConfig { RequireBuildValidation = true, SharedAssetsDownloadPath = _server.Address });
        GameApp.Install();
        var label = new Label();
        var manager = Scenes.Spawn("Init", new InitManager { ConfigPath = "Test/BuildConfig", ProgressText = label });

        Run(manager.Init());

        ExpectError("Please, update build to version: 40");
        ExpectError("Core initiation failed");
        Assert.False(Core.Inited);
        Assert.Equal(Localization.Localize(InitManager.OutOfDateBuildError), label.Text);
        // If the text had no translation, Localize could return the key and the line above would
        // still pass. This line rules that out.
        Assert.NotEqual(InitManager.OutOfDateBuildError, label.Text);
        // The refusal must come before the profile step begins.
        Assert.DoesNotContain(Logged, line => line == "Init PlayerProgress");
    }

    [Fact]
    public void A_table_asked_to_refresh_downloads_its_rows_and_a_failed_download_keeps_the_shipped_ones()
    {
        var timers = Content.Load<TimersStorage>(TimersStorage.DefaultPath)!;
        // Serves the shipped rows themselves, so a successful refresh still contains
        // DailyQuestTimer.
        timers.Url = _server.Serve("timers.csv", Content.ReadText(TimersStorage.DefaultPath + ".csv")!);
        var conditions = Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!;
        var shipped = conditions.Conditions.Count;
        // Nothing is served under this name, so the download fails. The row count taken above
        // shows afterwards that the shipped conditions were kept.
        conditions.Url = _server.Address + "missing.csv";
        GameApp.Install();
        var options = new CoreSettingsOptions { LoadTimersSetting = true, LoadConditionsSetting = true };
        var manager = Scenes.Spawn("Init", new InitManager { CoreSettingsOptions = options });

        Run(manager.Init());

        Assert.True(Core.Inited);
        Assert.Contains("Loading Timers settings", Logged);
        Assert.Contains("Loading Conditions settings", Logged);
        // Conditions load before timers.
        Assert.Equal(["missing.csv", "timers.csv"], _server.Requests.Select(request => request.Path));
        Assert.NotNull(TimersSettings.GetTimerSetting("DailyQuestTimer"));
        Assert.Equal(shipped, conditions.Conditions.Count);
    }
}
