using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// Asks the page that hosts the browser build whether it is online. The page answers by calling
/// <see cref="OnConnectionCheckResponse"/> on this checker's object; only the exact text "true" is a connection.
/// </summary>
public sealed class BrowserConnectionChecker : ProbingConnectionChecker
{
    public const string ResponseMethod = nameof(OnConnectionCheckResponse);

    /// <summary>The page's function, given the object's name and the method to answer on; only the browser build has one.</summary>
    public Action<string, string>? CheckInternetConnection { get; set; }

    public RequestState RequestState { get; private set; }

    public void OnConnectionCheckResponse(string text)
    {
        RequestState = RequestState.Success;
        Record(text == "true");
    }

    protected override IEnumerator Probe(Action<bool>? callback)
    {
        if (CheckInternetConnection is not { } ask)
            throw new NotSupportedException("Only the page of the browser build can tell whether it is online.");
        RequestState = RequestState.Waiting;
        ask(Owner.Name, ResponseMethod);
        while (RequestState == RequestState.Waiting)
            yield return null;
        callback?.Invoke(LastConnected);
    }
}
