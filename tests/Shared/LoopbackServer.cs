/*
 * Lets tests send real HTTP requests without leaving the machine. A background thread takes one
 * request at a time, records it in Requests and answers it with the handler registered for its
 * path. Handlers run on that thread, so a slow one holds up the requests behind it. Routes and
 * requests are kept in concurrent collections because the test's thread uses them too.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace RirazOvuviru.Tests;

/// <summary>A real HTTP server on this machine. A path that it was not told to serve is answered with 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Func<Request, Answer>> _routes = [];

    public LoopbackServer()
    {
        Address = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        new Thread(Listen) { IsBackground = true }.Start();
    }

    /// <summary>Ends with a slash.</summary>
    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <returns>The full address of the path.</returns>
    public string Serve(string path, string text, int status = 200) => Serve(path, _ => new Answer(text, status));

    /// <summary>
    /// The path has no leading slash, as in "api/item", because Address already ends with one.
    /// Serving a path again replaces its handler.
    /// </summary>
    public string Serve(string path, Func<Request, Answer> answer)
    {
        _routes[path] = answer;
        return Address + path;
    }

    public void Dispose() => _listener.Close();

    /// <summary>
    /// Port 0 makes the system pick an unused port. The probe is released on return, so that the
    /// listener can bind to it.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void Listen()
    {
        while (_listener.IsListening)
        {
            try
            {
                // GetContext blocks until a request comes. Closing the listener makes it throw,
                // and the loop then ends because IsListening is false.
                Respond(_listener.GetContext());
            }
            catch (Exception exception) when (exception is HttpListenerException or InvalidOperationException or IOException)
            {
                // The server was closed, or the client hung up.
            }
        }
    }

    private void Respond(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        context.Request.InputStream.CopyTo(body);
        var request = new Request(context.Request.HttpMethod, context.Request.Url!, body.ToArray())
        {
            Headers = context.Request.Headers.AllKeys.OfType<string>().ToDictionary(name => name, name => context.Request.Headers[name] ?? "", StringComparer.OrdinalIgnoreCase),
        };
        // Queued before the answer is sent, so a client that has its answer can count on finding
        // its request here.
        Requests.Enqueue(request);

        var answer = _routes.TryGetValue(request.Path, out var route) ? route(request) : new Answer("", 404);
        context.Response.StatusCode = answer.Status;
        // Ends the connection after each answer, and the blocking close below sends the whole body
        // before the next request is taken.
        context.Response.KeepAlive = false;
        context.Response.Close(answer.Body, willBlock: true);
    }

    public sealed record Request(string Method, Uri Url, byte[] Body)
    {
        /// <summary>
        /// Drops the leading slash to match the keys given to Serve; "/api/item?id=5" gives
        /// "api/item", without the query.
        /// </summary>
        public string Path => Url.AbsolutePath[1..];

        public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

        public string Text => Encoding.UTF8.GetString(Body);

        /// <summary>
        /// Reads the body as form data: for "id=5&amp;n=2", Field("id") gives "5", and a name that
        /// is absent gives null.
        /// </summary>
        public string? Field(string name) => HttpUtility.ParseQueryString(Text)[name];
    }

    public sealed record Answer(byte[] Body, int Status = 200)
    {
        public Answer(string text, int status = 200) : this(Encoding.UTF8.GetBytes(text), status)
        {
        }
    }
}
