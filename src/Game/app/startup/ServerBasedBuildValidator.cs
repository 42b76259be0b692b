using System.Globalization;
using System.Text.Json;

namespace RirazOvuviru;

/// <summary>Compares this build's number with the lowest one that the content host still allows.</summary>
public sealed class ServerBasedBuildValidator(int curVersion, string path) : IBuildValidator
{
    /// <summary>This build's number.</summary>
    public const int BuildNumber = 36;
    public const string FileName = "BuildRelatedData.json";
    public const string UpdateError = "Please, update build to version: ";
    public const string NoFileError = "No build requirements file at the server. Build validation is impossible";

    public string Path => path;

    /// <summary>The file's address under a base address, with one "/" between them.</summary>
    public static string Join(string basePath, string file) =>
        basePath.Length == 0 || basePath.EndsWith('/') || basePath.EndsWith('\\') ? basePath + file : basePath + "/" + file;

    public IEnumerator Validate(Action<bool> callback)
    {
        // A query that changes every second keeps a cache from answering with an old copy.
        var url = path + "?p=" + GameTime.UtcNow.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        var request = HttpRequest.Get(url);
        while (!request.IsDone)
            yield return null;

        if (!string.IsNullOrEmpty(request.Error))
        {
            callback(false);
            Log.Error(NoFileError);
            Log.Message($"WWW ERROR [{request.Error}] \nRequestURL [{url}] \nResponse body [{request.Text}]");
            yield break;
        }

        if (Read(request.Text) is not { } requirements)
        {
            // An answer that is not the requirements file cannot allow the build.
            Log.Error(NoFileError);
            callback(false);
            yield break;
        }

        if (curVersion < requirements.BuildVersion)
        {
            callback(false);
            Log.Error(UpdateError + requirements.BuildVersion);
        }
        else
        {
            callback(true);
        }
    }

    private static BuildRequirements? Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var version = document.RootElement.TryGetProperty(nameof(BuildRequirements.BuildVersion), out var value) && value.TryGetInt32(out var number) ? number : 0;
            return new BuildRequirements { BuildVersion = version };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
