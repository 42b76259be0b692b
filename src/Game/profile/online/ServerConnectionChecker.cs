using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>Probes the game server's echo path; an answer without an error is a connection.</summary>
public sealed class ServerConnectionChecker : ProbingConnectionChecker
{
    protected override IEnumerator Probe(Action<bool>? callback)
    {
        var request = HttpRequest.Get(GameServerPaths.Url(GameServerPaths.Echo));
        yield return request;
        var connected = request.Error is null;
        callback?.Invoke(connected);
        Record(connected);
    }
}
