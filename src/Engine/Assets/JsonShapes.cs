using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace RirazOvuviru.Engine;

/// <summary>Builds the reading and writing plans of types for a set of JSON options on a worker thread.</summary>
public static class JsonShapes
{
    /// <summary>
    /// The options' caches take plans from any thread, so the main thread may read with them meanwhile. A type that
    /// cannot be planned is left for its real load, which reports it as it always has.
    /// </summary>
    public static Task Prepare(JsonSerializerOptions options, IEnumerable<Type> types)
    {
        var roots = types.ToArray();
        return Task.Run(() =>
        {
            // Reading a record of every common shape readies the reader itself, which all types share.
            try
            {
                JsonSerializer.Deserialize<Sample>(SampleText, options);
            }
            catch (Exception refusal) when (refusal is JsonException or NotSupportedException or InvalidOperationException)
            {
                // Options that read differently only miss the head start.
            }
            var seen = new HashSet<Type>();
            foreach (var type in roots)
                Walk(options, type, seen);
        });
    }

    private const string SampleText = """
        { "Number": 1, "Fraction": 0.5, "Yes": true, "Text": "a", "Kind": 1, "Texts": ["a"], "Numbers": [1],
          "Fractions": [0.5], "ByName": { "a": 1 }, "Inner": { "Number": 2 }, "Inners": [{ "Text": "b" }] }
        """;

    private enum SampleKind
    {
        First,
        Second,
    }

    // The fields are only ever written by the reader.
#pragma warning disable CS0649
    private sealed class Sample
    {
        public int Number;
        public float Fraction;
        public bool Yes;
        public string Text = "";
        public SampleKind Kind;
        public string[] Texts = [];
        public List<int> Numbers = [];
        public float[] Fractions = [];
        public Dictionary<string, int> ByName = [];
        public Sample? Inner;
        public Sample[] Inners = [];
    }
#pragma warning restore CS0649

    private static void Walk(JsonSerializerOptions options, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;
        JsonTypeInfo info;
        try
        {
            info = options.GetTypeInfo(type);
        }
        catch (Exception refusal) when (refusal is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return;
        }

        foreach (var property in info.Properties)
            Walk(options, property.PropertyType, seen);
        if (info.ElementType is { } element)
            Walk(options, element, seen);
        if (info.KeyType is { } key)
            Walk(options, key, seen);
    }
}
