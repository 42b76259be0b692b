using System.IO.Compression;
using System.Text.Json;

namespace RirazOvuviru;

/// <summary>
/// Provides settings from a downloaded document: gzipped JSON with one member per settings class,
/// as in <c>{ "ConfigurationSetting": { "Ints": [...] } }</c>.
/// </summary>
public sealed class RemoteSettingsProvider : SettingsProvider
{
    private readonly string _settingsUrl;

    public RemoteSettingsProvider(SceneComponent coroutineLauncher, string settingsUrl)
    {
        _settingsUrl = settingsUrl;
        coroutineLauncher.StartRoutine(LoadAllSettings());
    }

    private static Dictionary<Type, object> Parse(byte[] compressed)
    {
        using var stream = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        var document = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(stream) ?? throw new JsonException("The document is empty.");
        var settings = new Dictionary<Type, object>();
        foreach (var (name, body) in document)
        {
            // The document comes from outside, so it may only name the game's own settings classes.
            var type = SettingsAssets.Types.FirstOrDefault(type => type.Name == name) ?? throw new JsonException($"'{name}' is not a settings type.");
            settings[type] = body.Deserialize(type, Content.JsonOptions) ?? throw new JsonException($"'{name}' is empty.");
        }
        return settings;
    }

    private IEnumerator LoadAllSettings()
    {
        var request = HttpRequest.Get(_settingsUrl);
        yield return request;
        if ((request.Error ?? Accept(request.Bytes)) is { } error)
            Log.Error($"Load {_settingsUrl} error: {error}");
        IsInit = true;
    }

    /// <returns>Why the document was refused, or null.</returns>
    private string? Accept(byte[] document)
    {
        try
        {
            SettingsByType = Parse(document);
            return null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or NotSupportedException)
        {
            return exception.Message;
        }
    }
}
