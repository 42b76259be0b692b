using System.Text;

namespace RirazOvuviru.Engine;

/// <summary>
/// A request under way. It finishes by itself, without the frame loop; a routine may yield it or poll it.
/// Nothing throws: every failure, a bad address included, ends as <see cref="Error"/>.
/// </summary>
public sealed class HttpRequest : IOperation
{
    private const int LargestAnswerBytes = 64 << 20;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = LargestAnswerBytes };

    private readonly Task _exchange;

    private HttpRequest(HttpMethod method, string url, HttpContent? body, IReadOnlyDictionary<string, string>? headers = null)
    {
        Url = url;
        // Copied, so the caller may change its own table while the request is under way.
        var sent = headers?.ToList() ?? [];
        _exchange = Task.Run(() => Exchange(method, body, sent));
    }

    public string Url { get; }

    public bool IsDone => _exchange.IsCompleted;

    /// <summary>Null unless the request failed or was answered with an error status.</summary>
    public string? Error { get; private set; }

    /// <summary>0 while no answer has come.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body of the answer, also of one with an error status.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    /// <param name="headers">Further headers of the request, such as "User-Agent".</param>
    public static HttpRequest Post(string url, byte[] body, string contentType = "application/octet-stream", IReadOnlyDictionary<string, string>? headers = null) =>
        new(HttpMethod.Post, url, new ByteArrayContent(body) { Headers = { { "Content-Type", contentType } } }, headers);

    private async Task Exchange(HttpMethod method, HttpContent? body, List<KeyValuePair<string, string>> headers)
    {
        try
        {
            using var request = new HttpRequestMessage(method, new Uri(Url, UriKind.Absolute)) { Content = body };
            foreach (var (name, value) in headers)
                request.Headers.TryAddWithoutValidation(name, value);
            using var response = await Client.SendAsync(request);
            Bytes = await response.Content.ReadAsByteArrayAsync();
            StatusCode = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                Error = $"{StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }
    }
}
