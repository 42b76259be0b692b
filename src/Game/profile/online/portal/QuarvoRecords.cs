using System.Text.Json;

namespace RirazOvuviru.Client;

/// <summary>A portal user as far as the game reads one.</summary>
public sealed class QuarvoPerson
{
    public string? id { get; set; }

    /// <summary>"0" guest, "1" registered, "2" validated.</summary>
    public string? grade { get; set; }
}

/// <summary>A payment at the portal; status 2 means completed.</summary>
public sealed class QuarvoPayment
{
    public const int Completed = 2;

    public string? paymentId { get; set; }

    public int? status { get; set; }

    public string? callbackUrl { get; set; }

    public string? finishPageUrl { get; set; }

    public List<QuarvoPaymentItem> paymentItems { get; set; } = [];

    public DateTime? orderedTime { get; set; }
}

public sealed class QuarvoPaymentItem
{
    public string? itemId { get; set; }

    public string? itemName { get; set; }

    public int? unitPrice { get; set; }

    public int? quantity { get; set; }

    public string? imageUrl { get; set; }

    public string? description { get; set; }
}

/// <summary>What the payment page reports once: on success the value is the payment id.</summary>
public sealed record QuarvoPaymentEvent(QuarvoPaymentEventKind Kind, string Value, string Message);

public enum QuarvoPaymentEventKind
{
    Succeeded = 1,
    Failed = 2,
    Cancelled = 3,
}

/// <summary>What the target of a proxied request answered.</summary>
public sealed class QuarvoProxyResult
{
    public int status { get; set; }

    public Dictionary<string, string> headers { get; set; } = [];

    public string body { get; set; } = "";
}

/// <summary>The portal's answers are JSON; a body that is not the expected shape throws, which callers log as a failure.</summary>
public static class QuarvoJson
{
    public static T Read<T>(string body) => JsonSerializer.Deserialize<T>(body) ?? throw new JsonException("The answer is empty.");

    /// <summary>The first record of a list answer.</summary>
    public static T First<T>(string body) => Read<List<T>>(body).FirstOrDefault() ?? throw new JsonException("The answer holds no record.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value);

    public static bool IsSuccess(int status) => status is >= 200 and <= 299;
}
