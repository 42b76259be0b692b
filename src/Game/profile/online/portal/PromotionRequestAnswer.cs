/*
 * Maps the JSON answers of the promotion and pre-registration services onto plain objects: an
 * answer holds data, data holds tasks, and a task holds its rewards. FromJson reads the promotion
 * answer and turns malformed text into null, so callers check for null before looking at the
 * status.
 */
using System.Text.Json;

namespace RirazOvuviru.Client;

/// <summary>The cross-promotion service's answer; <see cref="data"/> counts only when <see cref="status"/> is 200.</summary>
public sealed class PromotionRequestAnswer
{
    /// <summary>
    /// The serializer skips public fields by default; without IncludeFields the members would keep
    /// their default values. Names are matched by exact case, so renaming a field here silently
    /// loses its value.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public int status;
    public int code;
    public string? message;
    public Data? data;

    /// <returns>Null when the text is not such an answer.</returns>
    public static PromotionRequestAnswer? FromJson(string? text)
    {
        try
        {
            // A value of the wrong type, such as a status sent as the text "200", throws and gives
            // null.
            return JsonSerializer.Deserialize<PromotionRequestAnswer>(text ?? "", Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public sealed class Data
    {
        public Task[]? tasks;
    }

    public sealed class Task
    {
        public string? campaign_id;
        public string? task_key;
        public string? status;
        public int reward_received;
        public string? date;
        public string? task_id;
        public RewardData[]? rewards;
    }

    public sealed class RewardData
    {
        public string? id;
        public string? game_id;
        public string? task_id;
        public string? name;
        public string? reward_id;
        public int amount;
        public string? type;
    }
}

/// <summary>The pre-registration service's answer record.</summary>
public sealed class PreregistrationRewardRequestAnswer
{
    public int status;
    public int code;
    public string? message;
}
