using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RirazOvuviru.Engine;

/// <summary>The store as it lies on disk.</summary>
internal sealed record StoreDocument(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Texts)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static StoreDocument Of(KeyValuePair<string, object>[] values) => new(Pick<int>(values), Pick<float>(values), Pick<string>(values));

    /// <summary>Null when the bytes are not a whole store.</summary>
    public static StoreDocument? Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<StoreDocument>(bytes, Options);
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
