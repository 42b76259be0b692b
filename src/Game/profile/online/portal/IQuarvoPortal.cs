namespace RirazOvuviru.Client;

/// <summary>
/// The portal's client services as the Android manager uses them. Each request runs on the given component and
/// answers with the HTTP status and the body; a status from 200 to 299 is a success.
/// </summary>
public interface IQuarvoPortal
{
    /// <summary>Starts the portal's sign-in; a second later <see cref="LoginUserId"/> is known.</summary>
    void Initialise();

    /// <summary>True while the sign-in that <see cref="Initialise"/> started has not answered yet.</summary>
    bool IsSigningIn { get; }

    /// <summary>The signed-in user's portal id as digits; null before sign-in.</summary>
    string? LoginUserId { get; }

    /// <summary>The body is a JSON list of person records, the signed-in user first.</summary>
    void RequestGetMyProfile(SceneComponent host, Action<int, string> answered);

    /// <summary>The portal forwards the form to the target; the body is a <see cref="QuarvoProxyResult"/>.</summary>
    void ProxyPostForm(SceneComponent host, string target, IReadOnlyDictionary<string, string> form, Action<int, string> answered);

    /// <summary>The body is a JSON list of payment records, the created one first.</summary>
    void CreatePayment(SceneComponent host, QuarvoPayment payment, Action<int, string> answered);

    /// <summary>Shows the payment page; it reports exactly one event.</summary>
    void ShowPaymentView(QuarvoPayment payment, Action<QuarvoPaymentEvent> reported);

    /// <summary>The body is a JSON list of payment records, the asked one first with its current status.</summary>
    void GetPayment(SceneComponent host, string userId, string paymentId, Action<int, string> answered);

    /// <summary>Whether the portal offers a newer build to update to.</summary>
    bool CanOfferUpdate { get; }

    void OpenPage(QuarvoPage page);

    void LogoutAndExit();

    void LogoutAndRestart();
}

/// <summary>The portal's own web pages that the portal window links to.</summary>
public enum QuarvoPage
{
    Top,
    GoldStore,
    Faq,
    GameSupport,
    WebsiteContact,
    PaymentContact,
    TermsOfUse,
    About,
    UpdateDialog,
}
