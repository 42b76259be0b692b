/*
 * Checks ApplicationOptions against the static state it drives: Graphics, Prefs, Screen and
 * Core.Options. Some tests take the shipped settings through ApplicationOptions.Start or
 * Content.Load, and the others build options over the four-profile table in _settings.
 * RestartEngine stands between two constructions where a test must show that a choice came back
 * from Prefs and not from the earlier object. The component tests assign Core.Options before they
 * spawn anything, then run frames so that the components can react.
 */
namespace RirazOvuviru.Tests;

public sealed class OptionsTests : EngineTest
{
    private static readonly PostProcessingProfile Soft = new("Soft", Vignette: 0.2f), Rich = new("Rich", Vignette: 0.4f);

    /// <summary>
    /// The rows are paired so that one thing changes at a time: 1 and 2 share the finish Soft but
    /// not the level, 2 and 3 share the level High but not the finish, and 0 has no finish. xUnit
    /// builds a new instance for each test, so a test may overwrite a row without touching the
    /// others.
    /// </summary>
    private readonly ApplicationOptionsSettings _settings = new()
    {
        QualityProfiles = [new("Quality/Low", "Low"), new("Quality/Medium", "Medium", "Soft"), new("Quality/High", "High", "Soft"), new("Quality/Rich", "High", "Rich")],
        QualityLevels = ["Low", "Medium", "High", "High"],
        Profiles = [Soft, Rich],
    };

    [Fact]
    public void The_shipped_profiles_differ_in_smoothing_shadows_and_particles()
    {
        var options = ApplicationOptions.Start();
        // Select is lazy and its lambda switches the profile, so ToList makes the switches happen
        // once, in order. Without it each assertion below would run them all again.
        var costs = options.QualityProfiles.Select(profile =>
        {
            options.QualityProfile = profile;
            return (Graphics.Multisampling, Graphics.Shadows, Graphics.ParticleDensity);
        }).ToList();

        Assert.Equal(3, costs.Count);
        Assert.Equal(3, costs.Select(cost => cost.Multisampling).Distinct().Count());
        Assert.Equal(3, costs.Select(cost => cost.ParticleDensity).Distinct().Count());
        Assert.Equal(3, costs.Select(cost => cost.Shadows).Distinct().Count());
        // Profiles run from cheapest to dearest, so index 2 is the best shipped one.
        Assert.Equal((4, ShadowQuality.Exact), (costs[2].Multisampling, costs[2].Shadows));
    }

    [Fact]
    public void The_shipped_lowest_profile_draws_the_world_flat_and_the_others_lit()
    {
        var options = ApplicationOptions.Start();
        // Pairs the shader on the material with the one written to Prefs, so a switch that changes
        // only one of them fails.
        var shaders = options.QualityProfiles.Select(profile =>
        {
            options.QualityProfile = profile;
            return (Graphics.ShaderOf(Graphics.WorldMaterial), Prefs.GetString(ApplicationOptions.ShaderKey));
        }).ToList();

        Assert.Equal([(Graphics.FlatShader, Graphics.FlatShader), (Graphics.LitShader, Graphics.LitShader), (Graphics.LitShader, Graphics.LitShader)], shaders);
        Assert.Equal(Graphics.ShaderNames, options.ShaderNames);
    }

    [Fact]
    public void A_profile_whose_shader_the_settings_lack_keeps_the_shader_and_still_sets_its_quality()
    {
        // "Glass" is not among Shaders, while the level "High" is accepted, so the second profile
        // can be followed only in part.
        var settings = new ApplicationOptionsSettings
        {
            QualityProfiles = [new("Quality/Low", "Low", Shader: "Flat"), new("Quality/Odd", "High", Shader: "Glass")],
            MainMaterials = [Graphics.WorldMaterial],
            Shaders = [Graphics.LitShader, Graphics.FlatShader],
            DefaultQualityProfileIndex = 0,
        };
        var options = new ApplicationOptions(settings);
        // The constructor alone must already have applied the default profile at index 0. This
        // gives the later check a known shader to compare with.
        Assert.Equal(Graphics.FlatShader, Graphics.ShaderOf(Graphics.WorldMaterial));

        options.QualityProfile = settings.QualityProfiles[1];

        Assert.Equal(Graphics.FlatShader, Graphics.ShaderOf(Graphics.WorldMaterial));
        Assert.Equal("High", options.Quality);
    }

    [Fact]
    public void The_chosen_profile_and_its_picture_survive_a_restart()
    {
        // Nothing is stored yet, so this is the profile a first start takes from _settings: index
        // 2.
        Assert.Equal("Quality/High", Options().QualityProfile?.Name);
        Options().QualityProfile = _settings.QualityProfiles[0];

        RestartEngine();
        var options = Options();

        // Quality/Low has no finish, which reads back as an empty ProfileName, and its key is
        // absent from Prefs rather than stored as empty text.
        Assert.Equal(("Quality/Low", "Low", ""), (options.QualityProfile?.Name, options.Quality, options.ProfileName));
        Assert.Equal((1, ShadowQuality.Blots), (Graphics.Multisampling, Graphics.Shadows));
        Assert.Equal(["Quality/Low", "Low"], new[] { ApplicationOptions.QualityProfileKey, ApplicationOptions.QualityKey }.Select(key => Prefs.GetString(key)));
        Assert.False(Prefs.HasKey(ApplicationOptions.ProfileKey));
    }

    [Fact]
    public void A_first_start_drawn_by_the_processor_begins_on_the_cheapest_profile_and_keeps_a_later_choice()
    {
        Graphics.SoftwareRenderer = true;
        try
        {
            Assert.Equal(("Quality/Low", 1), (Options().QualityProfile?.Name, Graphics.Multisampling));
            Options().QualityProfile = _settings.QualityProfiles[2];

            // The test leaves the flag on across the restart, so Quality/High can return only if a
            // stored choice outranks the rule for processor drawing.
            RestartEngine();
            Assert.Equal("Quality/High", Options().QualityProfile?.Name);
        }
        finally
        {
            // The flag is static and would otherwise leak into later tests, even when an assertion
            // above throws.
            Graphics.SoftwareRenderer = false;
        }
    }

    /// <summary>
    /// With nothing stored the renderer decides: software gives level 0 and hardware gives level 2.
    /// In the third case the stored Quality/Medium wins over the software renderer and gives level
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, null, 0, Graphics.FlatShader)]
    [InlineData(false, null, 2, Graphics.LitShader)]
    [InlineData(true, "Quality/Medium", 1, Graphics.LitShader)]
    public void The_title_screen_is_drawn_at_the_quality_the_options_will_take_up_and_nothing_is_stored(bool software, string? stored, int level, string shader)
    {
        var settings = Content.Load<ApplicationOptionsSettings>(ApplicationOptionsSettings.DefaultPath)!;
        if (stored is not null)
            Prefs.SetString(ApplicationOptions.QualityProfileKey, stored);
        Graphics.SoftwareRenderer = software;
        try
        {
            // Starts from a level that differs from the expected one in each case (2 before 0 or
            // 1, 0 before 2), so a Preview that did nothing would fail.
            Graphics.SetQualityLevel(software ? 2 : 0);
            ApplicationOptions.Preview(settings);
            Assert.Equal((level, shader), (Graphics.QualityLevel, Graphics.ShaderOf(Graphics.WorldMaterial)));
            // The profile key may exist only where the test itself stored it, which shows that
            // Preview reads Prefs without writing.
            Assert.Equal(stored is not null, Prefs.HasKey(ApplicationOptions.QualityProfileKey));
            Assert.False(Prefs.HasKey(ApplicationOptions.QualityKey));

            var options = new ApplicationOptions(settings);
            // Constructing the options must land on the same level and shader as the preview, so
            // the picture does not change between the two.
            Assert.Equal((level, shader), (Graphics.QualityLevel, Graphics.ShaderOf(Graphics.WorldMaterial)));
            Assert.Equal(settings.QualityProfiles[level], options.QualityProfile);
        }
        finally
        {
            Graphics.SoftwareRenderer = false;
        }
    }

    /// <summary>
    /// The llvmpipe name does not contain the word "software", so a search for that word alone
    /// would not pass.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Software Rasterizer", true)]
    public void Software_rasterisers_are_told_by_their_renderer_name(string renderer, bool software) =>
        Assert.Equal(software, Graphics.IsSoftwareRendererName(renderer));

    [Fact]
    public void A_stored_name_that_is_gone_chooses_nothing_and_changes_nothing()
    {
        Prefs.SetString(ApplicationOptions.QualityProfileKey, "Quality/Ultra");
        // Level 1 is neither the lowest nor the one a first start takes, so a fallback to either
        // would show.
        Graphics.SetQualityLevel(1);
        var options = Options();
        Assert.Equal((null, 0, 1), (options.QualityProfile, options.Version, Graphics.QualityLevel));
    }

    /// <summary>
    /// From 2 to 2 nothing changes. From 1 to 2 the profile changes but the finish stays Soft,
    /// giving 1, and the new level adds nothing. From 2 to 3 the finish also turns from Soft to
    /// Rich, giving 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 3, 2)]
    public void The_version_rises_once_for_the_profile_and_once_for_a_new_finish(int from, int to, int rise)
    {
        var options = Options();
        options.QualityProfile = _settings.QualityProfiles[from];
        // Read after the first assignment, which may itself raise the version.
        var before = options.Version;
        options.QualityProfile = _settings.QualityProfiles[to];
        Assert.Equal(rise, options.Version - before);
    }

    [Fact]
    public void A_level_the_engine_lacks_is_refused_but_the_finish_still_follows()
    {
        // "Ultra" is not in QualityLevels, so the level stays at the High the options began with
        // while the finish moves from Soft to Rich.
        _settings.QualityProfiles[3] = new("Quality/Odd", "Ultra", "Rich");
        var options = Options();
        options.QualityProfile = _settings.QualityProfiles[3];
        Assert.Equal(("High", Rich), (options.Quality, options.Profile));
        // Logged holds whole lines, so the message must match exactly, spelling included.
        Assert.Contains("Cant't find Ultra quality", Logged);
    }

    [Fact]
    public void The_switch_comes_round_at_either_end_and_names_its_profile()
    {
        // Only Quality/Low gets a text, so the label shows "Fast" for it and falls back to the key
        // for Quality/Rich.
        Localization.Set("Quality/Low", "Fast");
        Core.Options = Options();
        var label = new Label();
        var quality = Scenes.Spawn(new SceneObject()).AddComponent(new GraphicsQualityController(label));
        RunFrames();
        Assert.Equal(3, quality.CurQualityIndex);

        // Index 3 is the last of four, so one step forward wraps to 0 and one step back from there
        // returns to 3.
        quality.NextSetting();
        Assert.Equal((0, "Fast", "Low"), (quality.CurQualityIndex, label.Text, Core.Options.Quality));
        quality.PreviousSetting();
        Assert.Equal((3, "Quality/Rich"), (quality.CurQualityIndex, label.Text));
    }

    [Fact]
    public void Cameras_follow_the_finish_and_a_profile_without_one_leaves_them_bare()
    {
        Core.Options = Options();
        var camera = Scenes.Spawn(new SceneObject().With(new Camera(), new ApplicationPostProcessing()));
        RunFrames();
        Assert.Equal(Soft, camera.GetComponent<PostProcessing>()?.Profile);

        Core.Options.QualityProfile = _settings.QualityProfiles[0];
        RunFrames();
        // Holds both when the component is gone and when it stays with no profile.
        Assert.Null(camera.GetComponent<PostProcessing>()?.Profile);
    }

    [Fact]
    public void The_full_screen_pair_shows_only_the_button_that_changes_something()
    {
        Button full = new(), windowed = new();
        Scenes.Spawn(new SceneObject().With(new FullScreenButton(full, windowed)));
        RunFrames();
        Assert.Equal((true, false), (full.Active, windowed.Active));

        // Calls the click handler directly. The buttons are compared after another frame, when the
        // pair has followed Screen.FullScreen.
        full.PointerClick!(new PointerEvent(Vector2.Zero));
        RunFrames();
        Assert.Equal((true, false, true), (Screen.FullScreen, full.Active, windowed.Active));
    }

    /// <summary>
    /// Each call builds new options over the same _settings, so calling it twice in a test also
    /// reads Prefs twice.
    /// </summary>
    private ApplicationOptions Options() => new(_settings);
}
