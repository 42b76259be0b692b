namespace RirazOvuviru;

/// <summary>A tunable whose text stands for an object. The text is converted on the first read and again after each refill.</summary>
public abstract class ConfigObject<T>(string? key, string defaultStrValue)
{
    private string _strValue = defaultStrValue;
    private int _version = -1;
    private T _value = default!;

    public T GetValue()
    {
        if (_version != Configuration.Version)
        {
            _strValue = Configuration.GetString(key, _strValue);
            _version = Configuration.Version;
            _value = GetValueFromString(_strValue);
        }
        return _value;
    }

    public static implicit operator T(ConfigObject<T> tunable) => tunable.GetValue();

    protected abstract T GetValueFromString(string text);
}
