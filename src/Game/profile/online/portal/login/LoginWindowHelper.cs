/*
 * Opens the sign-in window with its context; the result may be null.
 */
namespace RirazOvuviru;

public static class LoginWindowHelper
{
    public static LoginWindow? ShowLogin(UIWindowsManager? manager, MetagameManager? metagame) => WindowHelper.Show<LoginWindow>(manager, new LoginWindowContext(metagame));
}
