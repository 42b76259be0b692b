/*
 * Trims text by ordinal comparison and formats numbers in the invariant culture, so the results do
 * not vary with the locale.
 */
using System.Globalization;

namespace RirazOvuviru;

public static class StringHelper
{
    /// <summary>
    /// Removes one occurrence at most; a text without the prefix comes back unchanged.
    /// </summary>
    public static string TrimPrefix(this string str, string prefix) =>
        str.StartsWith(prefix, StringComparison.Ordinal) ? str[prefix.Length..] : str;

    public static string TrimSuffix(this string str, string suffix) =>
        str.EndsWith(suffix, StringComparison.Ordinal) ? str[..^suffix.Length] : str;

    /// <summary>
    /// Cuts only the last extension: "a/b.tar.gz" becomes "a/b.tar".
    /// </summary>
    public static string TrimExtension(this string path) => Path.ChangeExtension(path, null);

    /// <summary>A whole number below <paramref name="min"/>, thousands from there on: 998, 1.5K.</summary>
    public static string FormatDigitWithLiterals(float val, string format = "F1", float min = 999) =>
        val < min ? val.ToString("F0", CultureInfo.InvariantCulture) : (val / 1000).ToString(format, CultureInfo.InvariantCulture) + "K";
}
