using System.Text.Json;

namespace RirazOvuviru;

/// <summary>The challenge tables by key, for the whole process.</summary>
public static class ChallengesSettings
{
    public const string DefaultPath = "Settings/ChallengesSettings";

    private static readonly Dictionary<string, OneStageChallengeSetting> _oneStage = [];
    private static readonly Dictionary<string, RetentionChallengeSetting> _retention = [];

    static ChallengesSettings() => ProcessState.OnReset(() =>
    {
        _oneStage.Clear();
        _retention.Clear();
    });

    /// <summary>Of two records with one key the later wins, at the first one's place.</summary>
    public static void Init(ChallengesStorage storage)
    {
        _oneStage.Clear();
        foreach (var setting in storage.OneStageChallenges)
            _oneStage[setting.Key] = setting;
        _retention.Clear();
        foreach (var setting in storage.RetentionChallenges)
            _retention[setting.Key] = setting;
    }

    public static OneStageChallengeSetting? GetOneStageChallengeSetting(string? key) => key is null ? null : _oneStage.GetValueOrDefault(key);

    public static RetentionChallengeSetting? GetRetentionChallengeSetting(string? key) => key is null ? null : _retention.GetValueOrDefault(key);

    public static IEnumerable<OneStageChallengeSetting> GetAllOneStageChallengeSettings() => _oneStage.Values;

    public static IEnumerable<RetentionChallengeSetting> GetAllRetentionChallengeSettings() => _retention.Values;
}

/// <summary>
/// The challenge tables, shipped as JSON. The interchange form is a JSON array of records per table, with enumerations
/// as numbers and each date as an object {"Ticks": n}.
/// </summary>
public class ChallengesStorage
{
    public const string DefaultPath = ChallengesSettings.DefaultPath;

    private static readonly JsonSerializerOptions Interchange = new() { IncludeFields = true, WriteIndented = true };

    public OneStageChallengeSetting[] OneStageChallenges = [];
    public RetentionChallengeSetting[] RetentionChallenges = [];

    /// <returns>The records of the text, or null when it is no such array.</returns>
    public static T[]? ParseDataFromTextAsset<T>(string json) where T : ChallengeSetting
    {
        try
        {
            return JsonSerializer.Deserialize<T[]>(json, Interchange);
        }
        catch (JsonException exception)
        {
            Log.Error("Not a challenge table: " + exception.Message);
            return null;
        }
    }

    public static string ToText<T>(IEnumerable<T> challenges) where T : ChallengeSetting => JsonSerializer.Serialize(challenges.ToArray(), Interchange);

    /// <summary>Writes the records in the interchange form to a file, replacing it.</summary>
    public static void WriteStorageDataToTextAsset<T>(IEnumerable<T> challenges, string path) where T : ChallengeSetting =>
        File.WriteAllText(path, ToText(challenges));
}
