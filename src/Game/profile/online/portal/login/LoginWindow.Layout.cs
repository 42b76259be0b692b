/*
 * Builds the controls of the sign-in window and keeps those that the rest of the class needs in
 * fields. Layout must run before OnCreated, which attaches the click handlers, fills in remembered
 * values and sets the focus through these fields.
 */
namespace RirazOvuviru;

public sealed partial class LoginWindow : ITemplate
{
    /// <summary>
    /// Null until Layout has run, despite the declared type; OnCreated uses both text fields and
    /// the toggle without a check.
    /// </summary>
    private TextField _loginIF = null!;
    private TextField _passwordIF = null!;
    /// <summary>
    /// The buttons may be null: Bind skips a missing one.
    /// </summary>
    private Button? _loginBtn;
    private Button? _registerBtn;
    private Button? _passwordResetBtn;
    private Label? _debugMessageText;
    private Toggle _rememberCredentioalsToggle = null!;

    public Element Layout()
    {
        _loginIF = Kit.TextField();
        _passwordIF = Kit.TextField();
        _passwordIF.IsPassword = true;
        _rememberCredentioalsToggle = Kit.IconToggle("Lock", "Check", 44);
        // Enter acts as this button, whose real action, OnLoginClick, is added in OnCreated.
        _loginBtn = Kit.Button("UI/Login/Login", Nothing, Tone.Confirm).HotKey(Key.Enter);
        _registerBtn = Kit.Button("UI/Login/Register", Nothing);
        _passwordResetBtn = Kit.Button("UI/Login/PasswordReset", Nothing);
        _debugMessageText = Kit.Caption();
        return Kit.ClosableDialog(width: 640, onClose: Close,
            Kit.Title("UI/Login/Title"),
            Kit.Caption("UI/Login/Name"), _loginIF,
            Kit.Caption("UI/Login/Password"), _passwordIF,
            Kit.Row(_rememberCredentioalsToggle, Kit.Caption("UI/Login/Remember")).Spaced(12),
            _debugMessageText,
            Kit.Row(_loginBtn, _registerBtn, _passwordResetBtn).Spaced(16));
    }

    // The window binds its buttons when it is made, so that a template without one of them still works.
    private static void Nothing()
    {
    }
}
