namespace RirazOvuviru;

public sealed partial class LoginWindow : ITemplate
{
    private Label _loginIF = null!;
    private Label _passwordIF = null!;
    private Button? _loginBtn;
    private Button? _registerBtn;
    private Button? _passwordResetBtn;
    private Label? _debugMessageText;
    private Toggle _rememberCredentioalsToggle = null!;

    public Element Layout()
    {
        _loginIF = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        _passwordIF = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        _rememberCredentioalsToggle = Kit.IconToggle("Lock", "Check", 44);
        _loginBtn = Kit.Button("UI/Login/Login", Nothing, Tone.Confirm).HotKey(Key.Enter);
        _registerBtn = Kit.Button("UI/Login/Register", Nothing);
        _passwordResetBtn = Kit.Button("UI/Login/PasswordReset", Nothing);
        _debugMessageText = Kit.Caption();
        return Kit.ClosableDialog(width: 640, onClose: Close,
            Kit.Title("UI/Login/Title"),
            Kit.Caption("UI/Login/Name"), Kit.Well(_loginIF).Wide(),
            Kit.Caption("UI/Login/Password"), Kit.Well(_passwordIF).Wide(),
            Kit.Row(_rememberCredentioalsToggle, Kit.Caption("UI/Login/Remember")).Spaced(12),
            _debugMessageText,
            Kit.Row(_loginBtn, _registerBtn, _passwordResetBtn).Spaced(16));
    }

    // The window binds its buttons when it is made, so that a template without one of them still works.
    private static void Nothing()
    {
    }
}
