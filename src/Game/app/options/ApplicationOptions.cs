namespace RirazOvuviru;

/// <summary>
/// The player's graphics options. The quality profile is the one choice: it sets the engine's quality level and the
/// cameras' finish, and it is remembered for the next start.
/// </summary>
public sealed class ApplicationOptions
{
    public const string QualityProfileKey = "QualityProfileName";
    public const string ProfileKey = "PostProcessingProfileName";
    public const string QualityKey = "Quality";
    public const string ShaderKey = "MainShaderName";

    private readonly ApplicationOptionsSettings _settings;
    private QualityProfile? _qualityProfile;

    /// <summary>
    /// Takes up the profile chosen at the last run. A first start takes the settings' default, or the cheapest profile
    /// when nothing but the processor draws; that choice is kept like the player's own. A name no longer known chooses none.
    /// </summary>
    public ApplicationOptions(ApplicationOptionsSettings settings)
    {
        _settings = settings;
        QualityProfile = StoredProfile(settings);
    }

    /// <summary>
    /// Draws at the quality that the options will take up, before the start-up has made them: otherwise the title
    /// screen is drawn at the richest quality until then, which with software drawing is half of what its frames
    /// cost. Nothing is chosen or stored.
    /// </summary>
    public static void Preview(ApplicationOptionsSettings settings)
    {
        if (StoredProfile(settings) is not { } profile)
            return;
        var level = Graphics.QualityNames.ToList().IndexOf(profile.QualityKey);
        if (level >= 0 && Graphics.QualityLevel != level)
            Graphics.SetQualityLevel(level);
        settings.ApplyShader(settings.GetShader(profile.Shader));
    }

    private static QualityProfile? StoredProfile(ApplicationOptionsSettings settings)
    {
        var firstChoice = Graphics.SoftwareRenderer && settings.QualityProfiles.FirstOrDefault() is { } cheapest
            ? cheapest.Name
            : settings.DefaultQualityProfileName;
        return settings.GetQualityProfile(Prefs.GetString(QualityProfileKey, firstChoice));
    }

    /// <summary>Raised on every change that the cameras must see.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<QualityProfile> QualityProfiles => _settings.QualityProfiles;

    public IReadOnlyList<string> QualityLevels => _settings.QualityLevels;

    public IEnumerable<string> ProfileNames => _settings.Profiles.Where(profile => profile is not null).Select(profile => profile.Name);

    public IEnumerable<string> ShaderNames => _settings.Shaders.Where(shader => !string.IsNullOrEmpty(shader));

    /// <summary>The finish of the cameras, or none.</summary>
    public PostProcessingProfile? Profile => _settings.GetProfile(ProfileName);

    /// <summary>None leaves the quality and the finish as they are, and forgets the stored choice.</summary>
    public QualityProfile? QualityProfile
    {
        get => _qualityProfile;
        set
        {
            if (value == _qualityProfile)
                return;
            Version++;
            _qualityProfile = value;
            if (value is null)
            {
                Prefs.DeleteKey(QualityProfileKey);
                return;
            }

            ProfileName = value.PostProcessingProfile ?? "";
            Quality = value.QualityKey;
            ShaderName = value.Shader ?? "";
            Prefs.SetString(QualityProfileKey, value.Name);
        }
    }

    /// <summary>The name of the cameras' finish; empty for none. A name that is not among the settings' finishes is ignored.</summary>
    public string ProfileName
    {
        get;
        set
        {
            if (value == field)
                return;
            if (value == "")
            {
                (field, Version) = (value, Version + 1);
                Prefs.DeleteKey(ProfileKey);
            }
            else if (_settings.GetProfile(value) is not null)
            {
                (field, Version) = (value, Version + 1);
                Prefs.SetString(ProfileKey, value);
            }
        }
    } = "";

    /// <summary>The name of the engine's quality level. A name that the engine does not know is refused with a warning.</summary>
    public string Quality
    {
        get;
        set
        {
            if (value == field)
                return;
            var level = Graphics.QualityNames.ToList().IndexOf(value);
            if (level < 0)
            {
                Log.Warning("Cant't find " + value + " quality");
                return;
            }

            field = value;
            if (Graphics.QualityLevel != level)
                Graphics.SetQualityLevel(level, applyExpensiveChanges: true);
            Prefs.SetString(QualityKey, value);
        }
    } = "";

    /// <summary>The shader of the main materials. A name that is not among the settings' shaders is ignored.</summary>
    public string ShaderName
    {
        get;
        set
        {
            if (value == field || _settings.GetShader(value) is not { } shader)
                return;
            field = shader;
            _settings.ApplyShader(shader);
            Prefs.SetString(ShaderKey, shader);
        }
    } = "";

    /// <summary>Makes the options of the shipped settings the run's own.</summary>
    public static ApplicationOptions Start() =>
        Core.Options = new ApplicationOptions(Content.Load<ApplicationOptionsSettings>(ApplicationOptionsSettings.DefaultPath) ?? new());
}
