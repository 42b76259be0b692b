/*
 * Converts cell text to numbers, flags, enum members, arrays and small records. Most converters
 * try a parse and hand a failure to Refuse, which reports text that is present but unreadable and
 * returns the default. TryEnum reports for itself, so its callers do not use Refuse. Numbers are
 * read in the invariant culture, so the machine's locale does not change what a table means.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>Tolerant converters for table cells: an empty or malformed cell gives the default and never stops a table.</summary>
public static class ParseHelper
{
    public static int ToIntOrDefault(string? str, int defaultValue = 0) =>
        TryInt(str, out var value) ? value : Refuse(str, "a whole number", defaultValue);

    public static float ToFloatOrDefault(string? str, float defaultValue = 0) =>
        TryReal(str, out float value) ? value : Refuse(str, "a number", defaultValue);

    public static double ToDoubleOrDefault(string? str, double defaultValue = 0) =>
        TryReal(str, out double value) ? value : Refuse(str, "a number", defaultValue);

    public static bool ToBoolOrDefault(string? str, bool defaultValue = false) =>
        bool.TryParse(str, out var value) ? value : Refuse(str, "True or False", defaultValue);

    /// <summary>
    /// The empty test comes first because TryEnum would report an empty cell as a fault.
    /// </summary>
    public static T ToEnumOrDefault<T>(string? str, T defaultValue = default) where T : struct, Enum =>
        !string.IsNullOrEmpty(str) && TryEnum(str, out T value) ? value : defaultValue;

    /// <summary>The parts that name a member; null when none does.</summary>
    public static T[]? ToEnumArrayOrNull<T>(string? str, char separator) where T : struct, Enum
    {
        var members = new List<T>();
        foreach (var part in ToStringArrayOrNull(str, separator) ?? [])
        {
            // An empty part, as in "A;;B" split at ';', fails here and is reported, though a
            // wholly empty text is not.
            if (TryEnum(part, out T member))
                members.Add(member);
        }
        return members.Count > 0 ? [.. members] : null;
    }

    /// <summary>
    /// Empty parts are kept, so "a,,b" split at a comma gives three entries. With removeSpaces, a
    /// text of spaces alone gives one empty entry, not null.
    /// </summary>
    public static string[]? ToStringArrayOrNull(string? str, char separator, bool removeSpaces = false) =>
        string.IsNullOrEmpty(str) ? null : (removeSpaces ? str.Replace(" ", "") : str).Split(separator);

    /// <summary>Reads "key:number", a bare key or a bare number. An empty text gives no key and 0, not the default.</summary>
    public static KeyFloat ToKeyFloat(string? str, char separator, float defaultValue = 0)
    {
        if (string.IsNullOrEmpty(str))
            return default;
        // At most two pieces, so only the first separator counts: with ':', "a:b:3" gives the key
        // "a" and the rest "b:3", which is refused and yields the default.
        if (str.Split(separator, 2) is [var key, var rest])
            return new KeyFloat(key, ToFloatOrDefault(rest, defaultValue));
        // A number is preferred to a key: "5" gives a null key with 5, "Gold" the key "Gold" with
        // the default.
        return TryReal(str, out float value) ? new KeyFloat(null, value) : new KeyFloat(str, defaultValue);
    }

    /// <inheritdoc cref="ToKeyFloat"/>
    public static KeyInt ToKeyInt(string? str, char separator, int defaultValue = 0)
    {
        if (string.IsNullOrEmpty(str))
            return default;
        if (str.Split(separator, 2) is [var key, var rest])
            return new KeyInt(key, ToIntOrDefault(rest, defaultValue));
        // Only a whole number counts as bare here, so "1.5" becomes a key, where ToKeyFloat would
        // read a number.
        return TryInt(str, out var value) ? new KeyInt(null, value) : new KeyInt(str, defaultValue);
    }

    /// <summary>Reads "Type,amount;Type,amount". A bare amount is soft currency, and an amount below 1 is left out.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static PlayerResource[]? ToResourceArrayOrDefault(string? str, PlayerResource[]? defaultValue = null) =>
        string.IsNullOrEmpty(str)
            ? defaultValue
            : [.. str.Split(';').Select(ToResource).OfType<PlayerResource>().Where(resource => resource.Value >= 1)];

    /// <summary>
    /// Parts after the second are ignored, so "1,2,9" gives (1, 2). If either coordinate fails, the
    /// whole point becomes the default.
    /// </summary>
    public static Vector2 ToVector2(string? str, Vector2 defaultValue = default) =>
        str?.Split(',') is [var first, var second, ..] && TryReal(first, out float x) && TryReal(second, out float y)
            ? new Vector2(x, y)
            : Refuse(str, "a point \"x,y\"", defaultValue);

    /// <summary>
    /// A trailing ';' leaves an empty part, which reads as amount 0 and is dropped by the caller's
    /// limit of 1. An unreadable amount goes the same way but is reported. An unknown type keeps
    /// its amount under None.
    /// </summary>
    private static PlayerResource? ToResource(string part) => part.Split(',') switch
    {
        [var amount] => new PlayerResource(PlayerResourceType.SoftCurrency, ToIntOrDefault(amount)),
        [var type, var amount] => new PlayerResource(ToEnumOrDefault(type, PlayerResourceType.None), ToIntOrDefault(amount)),
        _ => Refuse<PlayerResource?>(part, "a resource \"Type,amount\"", null),
    };

    private static bool TryInt(string? str, out int value) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    // The library also takes "NaN" and "Infinity", which would poison every sum they entered.
    private static bool TryReal<T>(string? str, out T value) where T : struct, INumberBase<T> =>
        T.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && T.IsFinite(value);

    private static bool TryEnum<T>(string str, out T value) where T : struct, Enum
    {
        // This overload minds case and also takes numeric text, so a number passes even when no
        // member has that value.
        if (Enum.TryParse(str, out value))
            return true;

        var message = $"'{str}' is not a {typeof(T).Name}";
        Console.WriteLine(message);
        ContentFaults.Report(message);
        return false;
    }

    private static T Refuse<T>(string? str, string expected, T defaultValue)
    {
        // An empty cell simply asks for the default, so it is not reported.
        if (!string.IsNullOrEmpty(str))
            ContentFaults.Report($"'{str}' is not {expected}");
        return defaultValue;
    }
}
