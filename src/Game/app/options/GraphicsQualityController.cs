namespace RirazOvuviru;

/// <summary>The quality switch of a settings screen: steps through the profiles and names the chosen one.</summary>
public sealed class GraphicsQualityController(Label qualityLabel) : SceneComponent
{
    private readonly Label _qualityLabel = qualityLabel;

    /// <summary>The position of the chosen profile. Stepping past either end comes round to the other.</summary>
    public int CurQualityIndex
    {
        get;
        set
        {
            if (Core.Options is not { QualityProfiles.Count: > 0 } options)
                return;
            field = value >= options.QualityProfiles.Count ? 0 : value < 0 ? options.QualityProfiles.Count - 1 : value;
            var profile = options.QualityProfiles[field];
            options.QualityProfile = profile;
            _qualityLabel.Text = Localization.Localize(profile.Name);
        }
    }

    public void NextSetting() => CurQualityIndex++;

    public void PreviousSetting() => CurQualityIndex--;

    protected override void OnStart()
    {
        if (Core.Options is not { } options)
            return;
        // Of two positions with the chosen level's name, the later wins.
        for (var i = 0; i < options.QualityLevels.Count; i++)
        {
            if (options.QualityLevels[i] == options.Quality)
                CurQualityIndex = i;
        }
    }
}
