/*
 * Plays the portal for sign-in and payment tests and notes most requests in Calls, so a test can
 * check what was asked and in which order. Most requests answer from the settable properties
 * before the method returns. ProxyPostForm is different: it starts a routine on the host and
 * answers when the HTTP request has ended, so frames must run in between. LoginUserId stays null
 * until Initialise has been called.
 */
using System.Collections;
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile.Portal;

/// <summary>
/// The portal's client services in this process. The proxied request really forwards the form to its target, so a
/// loopback game server answers it; the rest answer from what the test sets.
/// </summary>
public sealed class FakePortal : IQuarvoPortal
{
    /// <summary>
    /// Kept as text so a test can also give an id that is no number. Initialise copies it, so a
    /// later change has no effect on LoginUserId until that is called again.
    /// </summary>
    public string? UserId { get; set; } = "42";

    public (int Status, string Body) Profile { get; set; } = (200, "[{\"id\":\"42\",\"grade\":\"2\"}]");

    /// <summary>
    /// While this is null, CreatePayment answers 200 with the payment it was given.
    /// </summary>
    public (int Status, string Body)? Created { get; set; }

    public QuarvoPaymentEvent PageEvent { get; set; } = new(QuarvoPaymentEventKind.Succeeded, "pay-1", "");

    /// <summary>
    /// Holds the same payment id as PageEvent by default, so the page's report and the lookup after
    /// it agree; change both together.
    /// </summary>
    public (int Status, string Body) Fetched { get; set; } = (200, Payment("pay-1", 2, "Gold"));

    public List<string> Calls { get; } = [];

    public QuarvoPayment? LastCreated { get; private set; }

    public string? LoginUserId { get; private set; }

    public bool CanOfferUpdate { get; set; }

    public bool IsSigningIn => false;

    /// <summary>
    /// Wraps the payment in a list of one, the same shape CreatePayment answers with. A null status
    /// gives a payment without a known state.
    /// </summary>
    public static string Payment(string id, int? status, string itemId) =>
        QuarvoJson.Write(new[] { new QuarvoPayment { paymentId = id, status = status, paymentItems = [new() { itemId = itemId }] } });

    public void Initialise() => LoginUserId = UserId;

    public void RequestGetMyProfile(SceneComponent host, Action<int, string> answered)
    {
        Calls.Add("profile");
        answered(Profile.Status, Profile.Body);
    }

    public void ProxyPostForm(SceneComponent host, string target, IReadOnlyDictionary<string, string> form, Action<int, string> answered)
    {
        // Notes the form as name=value pairs without escaping, for example "proxy UserID=42". The
        // target address is left out, so tests need not know the server's port.
        Calls.Add("proxy " + string.Join("&", form.Select(field => field.Key + "=" + field.Value)));
        host.StartRoutine(Forward(HttpRequest.PostForm(target, form), answered));
    }

    public void CreatePayment(SceneComponent host, QuarvoPayment payment, Action<int, string> answered)
    {
        Calls.Add("create");
        LastCreated = payment;
        var created = Created ?? (200, QuarvoJson.Write(new[] { payment }));
        answered(created.Status, created.Body);
    }

    public void ShowPaymentView(QuarvoPayment payment, Action<QuarvoPaymentEvent> reported)
    {
        Calls.Add("page");
        reported(PageEvent);
    }

    public void GetPayment(SceneComponent host, string userId, string paymentId, Action<int, string> answered)
    {
        Calls.Add($"get {userId} {paymentId}");
        answered(Fetched.Status, Fetched.Body);
    }

    public void OpenPage(QuarvoPage page) => Calls.Add("open " + page);

    public void LogoutAndExit() => Calls.Add("logout exit");

    public void LogoutAndRestart() => Calls.Add("logout restart");

    private static IEnumerator Forward(HttpRequest request, Action<int, string> answered)
    {
        // Waits until the request is over; its status, text and error are read only after that.
        yield return request;
        // There are two statuses. The game server's own goes inside the result, while the outer
        // one is 200 when the request has no error and 502 otherwise. The fixed header gives tests
        // a line to look for in the log.
        var result = new QuarvoProxyResult { status = request.StatusCode, body = request.Text, headers = new() { ["Server"] = "loopback" } };
        answered(request.Error is null ? 200 : 502, QuarvoJson.Write(result));
    }
}
