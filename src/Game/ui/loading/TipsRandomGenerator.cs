namespace RirazOvuviru;

/// <summary>Shows a random loading tip and another every ten seconds, for as long as it lives.</summary>
public sealed class TipsRandomGenerator(Label tipsText) : SceneComponent
{
    public const string TipKey = "TipText/Loading/";
    public const int TipCount = 10;
    public const float TipSeconds = 10;

    // A look of its own, so that reading tips cannot change a battle's dice.
    private readonly Random _dice = new();

    public Label TipsText { get; } = tipsText;

    /// <summary>The player's language, kept in the store.</summary>
    public static string Language
    {
        get => Prefs.GetString("Language", "English");
        set => Prefs.SetString("Language", value);
    }

    public IEnumerator TipsShowCoroutine()
    {
        if (!Localization.IsInit)
        {
            var loading = Catalogue.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath(Language));
            yield return loading;
            if (loading.Result is { } setting)
                Localization.Init(setting);
            loading.Release();
        }

        while (true)
        {
            TipsText.Text = Localization.Localize(TipKey + _dice.Next(1, TipCount + 1));
            yield return Wait.RealSeconds(TipSeconds);
        }
    }

    protected override void OnStart() => StartRoutine(TipsShowCoroutine());
}
