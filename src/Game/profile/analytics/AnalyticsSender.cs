using System.Text.Json;

namespace RirazOvuviru;

/// <summary>
/// Sends the analytics events in batches over HTTP. Events wait in a bounded queue; one batch at a time is posted, the
/// exchange running off the frame, and a batch that fails a few times is dropped with a warning, so a host that is away
/// neither stalls the game nor fills its memory. The environment key travels in the body and is never logged.
/// </summary>
public sealed class AnalyticsSender(string collectUrl, string environmentKey, string clientVersion)
{
    public const int BatchSize = 50;
    public const int MostWaiting = 1000;
    public const int MostTries = 3;

    /// <summary>Seconds that an event may wait for a batch to fill before it is sent all the same.</summary>
    public const double FlushSeconds = 10;

    /// <summary>Seconds before a failed batch is tried again, times the tries so far.</summary>
    public const double RetrySeconds = 5;

    private readonly Queue<SentEvent> _waiting = new();
    private List<SentEvent>? _batch;
    private HttpRequest? _request;
    private int _tries;
    private DateTime _nextTry;
    private bool _overflowReported;

    public string UserId { get; set; } = "";

    public int Waiting => _waiting.Count;

    public bool IsSending => _request is not null;

    public void Enqueue(AnalyticsEvent analyticsEvent)
    {
        if (_waiting.Count >= MostWaiting)
        {
            _waiting.Dequeue();
            if (!_overflowReported)
                Log.Warning("Analytics events are coming faster than they can be sent; the oldest are dropped");
            _overflowReported = true;
        }

        _waiting.Enqueue(new SentEvent(analyticsEvent.Name, GameTime.UtcNow, analyticsEvent.Parameters.ToDictionary(parameter => parameter.Key, parameter => parameter.Value)));
    }

    /// <summary>Called once a frame: looks at the batch in flight, or starts the next one when it is due.</summary>
    public void Update()
    {
        var now = GameTime.UtcNow;
        if (_request is { IsDone: true } request)
            Finish(request, now);
        if (_request is not null || now < _nextTry)
            return;
        if (_batch is null && (_waiting.Count >= BatchSize || _waiting.Count > 0 && (now - _waiting.Peek().Time).TotalSeconds >= FlushSeconds))
            _batch = [.. Enumerable.Range(0, Math.Min(BatchSize, _waiting.Count)).Select(_ => _waiting.Dequeue())];
        if (_batch is null)
            return;
        var body = JsonSerializer.SerializeToUtf8Bytes(new Batch(environmentKey, UserId, clientVersion, _batch));
        _request = HttpRequest.Post(collectUrl, body, "application/json");
    }

    private void Finish(HttpRequest request, DateTime now)
    {
        _request = null;
        if (request.Error is null)
        {
            (_batch, _tries, _overflowReported) = (null, 0, false);
            return;
        }

        _tries++;
        if (_tries < MostTries)
        {
            _nextTry = now.AddSeconds(RetrySeconds * _tries);
            return;
        }

        Log.Warning($"Dropped {_batch!.Count} analytics events after {MostTries} failed tries: {request.Error}");
        (_batch, _tries) = (null, 0);
    }

    private sealed record SentEvent(string Name, DateTime Time, Dictionary<string, object> Parameters);

    private sealed record Batch(string EnvironmentKey, string UserId, string ClientVersion, List<SentEvent> Events);
}
