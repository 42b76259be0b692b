/*
 * Sends the portal's requests over HTTP and hands each answer to a callback as a status code and a
 * body. The request methods only build an HttpRequest; Send runs it as a routine on the host
 * component the caller names, and Answer calls back when it is done. Initialise uses the same path
 * to learn the user's id, with IsSigningIn true while the answer is outstanding. Calls that need
 * the portal app only log, or report a failed payment.
 */
using System.Text;

namespace RirazOvuviru.Client;

/// <summary>
/// The portal's services over its REST host (<see cref="ConfigClient.PortalRestUrl"/>). A desktop window has no
/// portal app around it, so the payment page and the portal's own pages cannot be shown: a payment reports Failed
/// and the pages open nothing.
/// </summary>
public sealed class QuarvoRestPortal : IQuarvoPortal
{
    public const string ProxyPath = "/social_android/rest/proxy";
    public const string PaymentPath = "/social_android/rest/payment/@me/@self/@app";

    private SceneComponent? _signInHost;

    public QuarvoRestPortal(SceneComponent? signInHost = null) => _signInHost = signInHost;

    public string? LoginUserId { get; private set; }

    public bool IsSigningIn { get; private set; }

    public bool CanOfferUpdate => false;

    /// <summary>Asks the portal who is signed in; the answer fills <see cref="LoginUserId"/>.</summary>
    public void Initialise()
    {
        // The host given to the constructor wins over the shared launcher. With neither, nothing
        // is sent and IsSigningIn stays as it was, so a later call can try again.
        if ((_signInHost ??= Core.CoroutineStarter) is not { } host)
            return;
        IsSigningIn = true;
        RequestGetMyProfile(host, (status, body) =>
        {
            // Cleared before the body is read, so an unreadable answer cannot leave the sign-in
            // pending.
            IsSigningIn = false;
            try
            {
                // The profile comes as a list, of which the first record counts; an empty list
                // throws and is logged below. A status outside 200 to 299 leaves LoginUserId
                // unchanged.
                if (QuarvoJson.IsSuccess(status))
                    LoginUserId = QuarvoJson.First<QuarvoPerson>(body).id;
            }
            catch (Exception exception) when (exception is System.Text.Json.JsonException)
            {
                Log.Warning("Portal sign-in answer unreadable: " + exception.Message);
            }
        });
    }

    public void RequestGetMyProfile(SceneComponent host, Action<int, string> answered) =>
        Send(host, HttpRequest.Get(ConfigClient.BuildURL(ConfigClient.OwnProfilePath)), answered);

    /// <summary>
    /// Escaping keeps the target a single query value: "a?b=1&amp;c=2" is sent as
    /// "a%3Fb%3D1%26c%3D2", so its own parameters do not mix with those of the proxy.
    /// </summary>
    public void ProxyPostForm(SceneComponent host, string target, IReadOnlyDictionary<string, string> form, Action<int, string> answered) =>
        Send(host, HttpRequest.PostForm(ConfigClient.BuildURL(ProxyPath) + "?target=" + Uri.EscapeDataString(target), form), answered);

    public void CreatePayment(SceneComponent host, QuarvoPayment payment, Action<int, string> answered) =>
        Send(host, HttpRequest.Post(ConfigClient.BuildURL(PaymentPath), Encoding.UTF8.GetBytes(QuarvoJson.Write(payment)), "application/json"), answered);

    /// <summary>
    /// Both ids are escaped, so a payment id such as "a/b" stays one path segment, "a%2Fb".
    /// </summary>
    public void GetPayment(SceneComponent host, string userId, string paymentId, Action<int, string> answered) =>
        Send(host, HttpRequest.Get(ConfigClient.BuildURL(PaymentPath) + "/" + Uri.EscapeDataString(paymentId) + "?userId=" + Uri.EscapeDataString(userId)), answered);

    /// <summary>
    /// Reports before it returns, so the caller must have its own state ready before calling.
    /// </summary>
    public void ShowPaymentView(QuarvoPayment payment, Action<QuarvoPaymentEvent> reported) =>
        reported(new QuarvoPaymentEvent(QuarvoPaymentEventKind.Failed, "", "This build has no portal payment page"));

    public void OpenPage(QuarvoPage page) => Log.Message("The portal page " + page + " needs the portal app");

    public void LogoutAndExit() => Log.Message("Portal logout needs the portal app");

    public void LogoutAndRestart() => Log.Message("Portal logout needs the portal app");

    private static void Send(SceneComponent host, HttpRequest request, Action<int, string> answered) =>
        host.StartRoutine(Answer(request, answered));

    /// <summary>
    /// Calls back whatever the status is; telling success from failure is left to the callback, as
    /// in Initialise.
    /// </summary>
    private static IEnumerator Answer(HttpRequest request, Action<int, string> answered)
    {
        yield return request;
        answered(request.StatusCode, request.Text);
    }
}
