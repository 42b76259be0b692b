/*
 * Loads the shipped configuration in a coroutine that the constructor starts, stores it by type
 * for GetSettings, and only then sets IsInit.
 */
namespace RirazOvuviru;

/// <summary>Provides the shipped configuration.</summary>
public sealed class ResourceSettingsProvider : SettingsProvider
{
    public ResourceSettingsProvider(SceneComponent coroutineLauncher) => coroutineLauncher.StartRoutine(LoadAllSettings());

    private static IEnumerator LoadSettings<T>(string resourcePath, Action<T?> callback) where T : class
    {
        // Lets the frame that started the load be drawn first.
        yield return null;
        callback(Content.Load<T>(resourcePath));
    }

    private IEnumerator LoadAllSettings()
    {
        yield return LoadSettings<ConfigurationSetting>(ConfigurationSetting.DefaultPath, PushSettingsToDict);
        IsInit = true;
    }

    private void PushSettingsToDict<T>(T? settings) where T : class
    {
        // A missing asset leaves no entry, so GetSettings does not call back for it, while IsInit
        // still becomes true.
        if (settings is not null)
            SettingsByType[typeof(T)] = settings;
    }
}
