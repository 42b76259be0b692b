namespace RirazOvuviru;

public interface ISettingsProvider
{
    /// <summary>True once loading has ended, whether or not it found anything.</summary>
    bool IsInit { get; }

    /// <summary>Calls back with the settings of that type; not at all when the provider has none.</summary>
    void GetSettings<T>(Action<T>? callback) where T : class;
}
