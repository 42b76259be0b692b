using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RirazOvuviru.Engine;

/// <summary>The store as it lies on disk.</summary>
/// <param name="Format">
/// The layout's version. A file without one was written before the layout had versions, in the same layout as 1.
/// </param>
internal sealed record StoreDocument(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Texts, int Format = 0)
{
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Top-level fields of a newer build of the same format, written back as they came so that no save drops them.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; init; }

    public static StoreDocument Of(KeyValuePair<string, object>[] values, Dictionary<string, JsonElement>? unknown) =>
        new(Pick<int>(values), Pick<float>(values), Pick<string>(values), CurrentFormat) { Unknown = unknown };

    /// <summary>Null when the bytes are not a whole store. A byte-order mark in front, as an editor may write, is read past.</summary>
    public static StoreDocument? Parse(byte[] bytes)
    {
        var json = bytes.AsSpan();
        if (json.StartsWith("\uFEFF"u8))
            json = json[3..];
        try
        {
            return JsonSerializer.Deserialize<StoreDocument>(json, Options) is { Format: >= 0 } document ? document : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void WriteTo(Stream stream) => JsonSerializer.Serialize(stream, this, Options);

    public void CopyTo(KeyValueStore store)
    {
        foreach (var (key, value) in Ints)
            store.Put(key, value);
        foreach (var (key, value) in Floats)
            store.Put(key, value);
        foreach (var (key, value) in Texts)
            store.Put(key, value);
    }

    private static Dictionary<string, T> Pick<T>(KeyValuePair<string, object>[] values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);
}
