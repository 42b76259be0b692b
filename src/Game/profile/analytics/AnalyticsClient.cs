namespace RirazOvuviru;

/// <summary>One event as the analytics client takes it: a name and its parameters in order, texts or integers.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters);

/// <summary>
/// The analytics client. It is write-only: events are handed to whoever listens in this process (tests, developer
/// tools) and, when it has a <see cref="Sender"/>, queued to be sent. The application id and secret are kept, never shown.
/// </summary>
public sealed class AnalyticsClient
{
    private string _appId = "";
    private string _secret = "";

    /// <summary>Raised for every event, purchase and payment recorded.</summary>
    public static event Action<AnalyticsEvent>? Recorded;

    public string UserId { get; set; } = "";

    /// <summary>Where the events go beyond this process; none keeps them here.</summary>
    public AnalyticsSender? Sender { get; set; }

    public bool IsInitialised { get; private set; }

    public bool IsCheater { get; set; }

    public void Initialise(string appId, string secret)
    {
        (_appId, _secret) = (appId, secret);
        IsInitialised = true;
    }

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var recorded = new AnalyticsEvent(name, parameters);
        Recorded?.Invoke(recorded);
        Sender?.Enqueue(recorded);
    }

    public void InGamePurchase(string purchaseId, string purchaseType, int amount, int price, string currency) =>
        CustomEvent("in_game_purchase", [new("id", purchaseId), new("type", purchaseType), new("amount", amount), new("price", price), new("currency", currency)]);

    public void RealPayment(string transactionId, float price, string name, string currency) =>
        CustomEvent("payment", [new("transaction", transactionId), new("price", price), new("name", name), new("currency", currency)]);

    public override string ToString() => $"Analytics client (user {UserId}, {(_appId.Length > 0 && _secret.Length > 0 ? "with" : "without")} an application id)";
}
