/*
 * Caches a text from Configuration and looks it up again only after the version has moved.
 */
namespace RirazOvuviru;

/// <summary>A tunable text.</summary>
public sealed class ConfigString(string? key, string defaultValue)
{
    private string _value = defaultValue;
    /// <summary>
    /// Starts at 0, as Configuration.Version does, so the default is returned until the first fill.
    /// </summary>
    private int _version;

    public string GetValue()
    {
        if (_version != Configuration.Version)
        {
            _value = Configuration.GetString(key, _value);
            _version = Configuration.Version;
        }
        return _value;
    }

    /// <summary>The text is both the key and the default.</summary>
    public static implicit operator ConfigString(string text) => new(text, text);

    public static implicit operator string(ConfigString tunable) => tunable.GetValue();
}
