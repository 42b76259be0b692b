using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>The texts of the player's language, by key. A key that has no text stands for itself.</summary>
public static class Localization
{
    public const string DefaultModifierFormatKey = "DefaultModifier/Format";

    private const int FormatSlots = 256;

    private static readonly Dictionary<string, string> _dictionary = [];

    // Far more slots than arguments, so that a placeholder nobody filled shows as nothing instead of throwing.
    private static readonly object?[] _formatArgs = new object?[FormatSlots];

    static Localization() => ProcessState.OnReset(() =>
    {
        _dictionary.Clear();
        (Version, IsInit) = (0, false);
    });

    public static int Version { get; private set; }

    public static bool IsInit { get; private set; }

    /// <summary>Replaces the table. Of two entries with one key the later wins.</summary>
    public static void Init(LocalizationSetting setting)
    {
        _dictionary.Clear();
        foreach (var (key, value) in setting.Data)
            _dictionary[key ?? ""] = value;
        Version++;
        IsInit = true;
    }

    [return: NotNullIfNotNull(nameof(dealutValue))]
    public static string? Get(string? key, string? dealutValue) => _dictionary.GetValueOrDefault(key) ?? dealutValue;

    [return: NotNullIfNotNull(nameof(key))]
    public static string? Localize(string? key) => Get(key, key);

    [return: NotNullIfNotNull(nameof(key))]
    public static string? Localize(string? key, string property) => string.IsNullOrEmpty(key) ? key : Localize($"{key}/{property}");

    public static string Localize(EntityKey entityKey, string property) => Localize(entityKey.ToString(), property);

    [return: NotNullIfNotNull(nameof(key))]
    public static string? LocalizeFormat(string? key, params object?[] args) => LocalizeFormat(key, args.AsEnumerable());

    [return: NotNullIfNotNull(nameof(key))]
    public static string? LocalizeFormat(string? key, IEnumerable<object?> args) => string.IsNullOrEmpty(key) ? key : Format(Localize(key), args);

    public static string ModifierValueToString(float modifierValue, ModifierType modifierType) =>
        Format(Get($"{modifierType}/Format", Get(DefaultModifierFormatKey, "{0:0.#}")), [modifierValue]);

    public static void Set(string key, string value)
    {
        _dictionary[key] = value;
        Version++;
    }

    public static void Clear()
    {
        _dictionary.Clear();
        Version++;
    }

    public static IEnumerable<KeyValuePair<string, string>> GetKeyValues() => _dictionary;

    private static string Format(string format, IEnumerable<object?> args)
    {
        // Gathered first: a lazy sequence may itself localize, which would overwrite the shared slots.
        args.Take(FormatSlots).ToArray().CopyTo(_formatArgs, 0);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, _formatArgs);
        }
        finally
        {
            Array.Clear(_formatArgs);
        }
    }
}
