using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace RirazOvuviru;

/// <summary>
/// The JSON form of saved records: public fields by name in declaration order, enumerations as numbers, and nothing
/// written as null (a missing text as "", a missing list as [] and a missing record as a new one), so that every
/// stored text reads back whole. Properties are never written: a saved record keeps all its state in fields.
/// </summary>
public static class ProfileJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextNeverNull() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnlyNeverNull } },
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Plans the reading of these records off the main thread; see <see cref="JsonShapes"/>.</summary>
    public static Task Prepare(params Type[] types) => JsonShapes.Prepare(Options, types);

    /// <exception cref="JsonException">The text is not JSON of such a record.</exception>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>A copy that shares nothing with the original.</summary>
    public static T Clone<T>(T value) where T : class => FromJson<T>(ToJson(value))!;

    private static void FieldsOnlyNeverNull(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var property = type.Properties[i];
            if (property.AttributeProvider is not FieldInfo)
            {
                type.Properties.RemoveAt(i);
                continue;
            }

            if (property.Get is { } get && EmptyOf(property.PropertyType) is { } empty)
                property.Get = owner => get(owner) ?? empty();
        }
    }

    private static Func<object>? EmptyOf(Type type)
    {
        if (type == typeof(string))
            return null;
        if (type.IsArray)
            return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
            return () => Activator.CreateInstance(type)!;
        return null;
    }

    private sealed class TextNeverNull : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
    }
}
