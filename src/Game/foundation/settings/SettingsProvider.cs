namespace RirazOvuviru;

/// <summary>What the providers share: settings objects by their type.</summary>
public abstract class SettingsProvider : ISettingsProvider
{
    public bool IsInit { get; protected set; }

    protected Dictionary<Type, object> SettingsByType { get; set; } = [];

    public void GetSettings<T>(Action<T>? callback) where T : class
    {
        if (SettingsByType.GetValueOrDefault(typeof(T)) is T settings)
            callback?.Invoke(settings);
    }
}
