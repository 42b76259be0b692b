using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// The portal's sign-in form. Logging in remembers the name and, for this run, the password when asked to; it signs
/// nobody in, since the portal signs the player in on its own. The links open the portal's home page.
/// </summary>
public sealed partial class LoginWindow : UIWindow<LoginWindowContext>
{
    public const string RememberKey = "rmmbr";
    public const string LoginKey = "lgn";

    public TextField LoginField => _loginIF;

    public TextField PasswordField => _passwordIF;

    public Toggle RememberToggle => _rememberCredentioalsToggle;

    public Label DebugMessage => _debugMessageText!;

    public void OnLoginClick()
    {
        if (!_rememberCredentioalsToggle.IsOn)
            return;
        Prefs.SetString(LoginKey, _loginIF.Text);
        CredentialStore.Password = _passwordIF.Text;
        Prefs.SetInt(RememberKey, 1);
    }

    public void OnRegisterClick() => SystemBrowser.Open(PortalSettings.Current.HomePageUrl);

    public void OnPasswordResetClick() => SystemBrowser.Open(PortalSettings.Current.HomePageUrl);

    protected override void OnCreated()
    {
        base.OnCreated();
        Bind(_loginBtn, OnLoginClick);
        Bind(_passwordResetBtn, OnPasswordResetClick);
        Bind(_registerBtn, OnRegisterClick);
        _rememberCredentioalsToggle.IsOn = Prefs.GetInt(RememberKey) > 0;
        if (_rememberCredentioalsToggle.IsOn)
        {
            _loginIF.Text = Prefs.GetString(LoginKey);
            _passwordIF.Text = CredentialStore.Password;
        }

        _debugMessageText ??= Owner.Tree().OfType<Label>().FirstOrDefault();
        // The player can type the name at once, without clicking the field first.
        Input.Focus(_loginIF);
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
            button.Clicked += action;
    }
}
