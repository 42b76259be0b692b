/*
 * Checks the login window's form, its remembered credentials and its links, and also the browser's
 * connection check and the portal's debug window. Open shows the login window through its helper
 * and lets it settle for two frames. Tests then either set fields and call click handlers, or send
 * keys and clicks through the input system. The login name is kept in Prefs and the password
 * behind CredentialStore, so both are looked at after a login.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile;

public sealed class LoginWindowTests : WindowsTest
{
    private readonly List<string> _opened = [];

    /// <summary>
    /// Swaps the opener for a list, so the link test can read the addresses and no browser is
    /// started.
    /// </summary>
    public LoginWindowTests() => SystemBrowser.Opener = _opened.Add;

    [Fact]
    public void Remembered_credentials_fill_the_form_again_and_switching_remember_off_clears_nothing()
    {
        var window = Open();
        Assert.False(window.RememberToggle.IsOn);
        window.RememberToggle.IsOn = true;
        (window.LoginField.Text, window.PasswordField.Text) = ("ann", "s3cret");
        // The login click is what stores the credentials; the window is then closed and given
        // frames to go away, so the next Open starts from stored values only.
        window.OnLoginClick();
        window.Close();
        RunFrames(30);

        var again = Open();
        Assert.Equal((true, "ann", "s3cret"), (again.RememberToggle.IsOn, again.LoginField.Text, again.PasswordField.Text));
        again.RememberToggle.IsOn = false;
        again.LoginField.Text = "bob";
        // With remember off, this login stores neither "bob" nor the switched-off toggle.
        again.OnLoginClick();
        again.Close();
        RunFrames(30);

        var third = Open();
        // The third window therefore shows what the first login left: remember on and "ann".
        Assert.Equal((true, "ann"), (third.RememberToggle.IsOn, third.LoginField.Text));
        // The password never reaches the file that the key-value store is written to.
        Assert.DoesNotContain(Prefs.GetString(LoginWindow.LoginKey) + Prefs.GetString(CredentialStore.LegacyPasswordKey), "s3cret");
        Assert.False(Prefs.HasKey(CredentialStore.LegacyPasswordKey));
    }

    [Fact]
    public void Typing_into_the_form_and_pressing_Enter_logs_in_with_what_was_typed()
    {
        var window = Open();

        // Nothing is clicked first, so the login field must have the focus as soon as the window
        // opens. "annie" less two letters leaves "ann", and Tab moves on to the password.
        TypeKeys("annie");
        Press(Key.Backspace);
        Press(Key.Backspace);
        Press(Key.Tab);
        TypeKeys("s3cret");
        // Remember is switched on before Enter, because the values checked below are the stored
        // ones.
        Click(window.RememberToggle);
        Press(Key.Enter);

        Assert.Equal(("ann", "s3cret"), (Prefs.GetString(LoginWindow.LoginKey), CredentialStore.Password));
        // The field shows one bullet for each of the six letters of the password; a trailing bar
        // is cut off before comparing.
        Assert.Equal(new string('\u2022', 6), window.PasswordField.Shown.Text.TrimEnd('|'));
        Assert.True(window.Shown);
        Click(window.LoginField);
        // Typing after a click adds to the end of the text, so "ann" becomes "anne".
        TypeKeys("e");
        Assert.Equal("anne", window.LoginField.Text);
        Assert.DoesNotContain(Logged, line => line.Contains("s3cret"));
    }

    [Fact]
    public void A_password_left_in_the_clear_by_an_older_version_is_taken_over_and_wiped()
    {
        // Sets up the state before the window opens: remember is on and the password lies in plain
        // text under the old key.
        Prefs.SetInt(LoginWindow.RememberKey, 1);
        Prefs.SetString(CredentialStore.LegacyPasswordKey, "old-pass");

        var window = Open();

        Assert.Equal("old-pass", window.PasswordField.Text);
        // The old entry must be gone as soon as the window has opened, without any login.
        Assert.False(Prefs.HasKey(CredentialStore.LegacyPasswordKey));
    }

    [Theory]
    [InlineData("https://portal.example/home", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void The_links_open_the_portal_home_page_only_when_it_is_a_web_address(string home, bool opened)
    {
        PortalSettings.Current.HomePageUrl = home;
        var window = Open();

        window.OnRegisterClick();
        window.OnPasswordResetClick();

        // Both links lead to the same home page, so a web address is opened twice. An address that
        // is refused is logged once per click, which gives two lines.
        Assert.Equal(opened ? [home, home] : [], _opened);
        Assert.Equal(opened ? 0 : 2, Logged.Count(line => line.StartsWith("Not a web address to open")));
    }

    [Fact]
    public void The_browser_checker_counts_only_the_exact_answer_true_as_online()
    {
        // The object's name matters: it is passed along with each question as the target for the
        // answer, and is compared below.
        var checker = Scenes.Persistent.Add(new SceneObject("ConnectionChecker")).AddComponent(new BrowserConnectionChecker());
        var answers = new Queue<string>(["true", "TRUE", "false", "true"]);
        var asked = new List<(string Target, string Method)>();
        checker.CheckInternetConnection = (target, method) => asked.Add((target, method));
        var seen = new List<bool>();

        // Each round asks, runs frames, and then hands in the page's answer by hand, so a callback
        // belongs to exactly one question.
        foreach (var answer in answers)
        {
            checker.CheckConnection(seen.Add);
            RunFrames();
            checker.OnConnectionCheckResponse(answer);
            RunFrames();
        }

        // "TRUE" counts as offline because the comparison is case-sensitive.
        Assert.Equal([true, false, false, true], seen);
        Assert.All(asked, call => Assert.Equal(("ConnectionChecker", BrowserConnectionChecker.ResponseMethod), call));
        Assert.True(checker.IsConnected);
    }

    [Fact]
    public void The_portal_debug_window_adds_its_three_cheats_and_opens_the_promotion_scene()
    {
        // The portal has to be switched on before GameApp.Install, as the portal's own debug
        // window is expected below.
        PortalSettings.Current.UsePortal = true;
        var windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        windows.Init(new WindowPrefabsStorage([.. GameWindows.Common()]));
        GameApp.Install();
        RunFrames();

        var window = Assert.IsType<QuarvoDebugWindow>(DebugWindowHelper.Open(windows));
        RunFrames(2);
        var names = window.RectTransform.Tree().OfType<Button>().Select(button => button.Name).Where(name => name.StartsWith("Global_")).ToList();
        // Only the last three global buttons are compared, in order, so cheats added ahead of them
        // do not break the test. The range cuts off the "Global_" prefix.
        Assert.Equal(
            [QuarvoDebugWindow.PreregistrationReward, QuarvoDebugWindow.CrossPromoScene, QuarvoDebugWindow.FakeReward],
            names.Skip(names.Count - 3).Select(name => name["Global_".Length..]));
        Click(window.RectTransform.Tree().OfType<Button>().Single(button => button.Name == DebugWindow.ActionKey(DebugWindow.Global, QuarvoDebugWindow.CrossPromoScene)));
        RunFrames(3);

        Assert.Contains(Scenes.Loaded, scene => scene.Key == QuarvoApiTestingScene.Key);
    }

    // As a real key arrives: the key goes down, the system's text input turns it into a letter, and the key comes up.
    private void TypeKeys(string text)
    {
        foreach (var letter in text)
        {
            // Digits are counted up from Digit0, so '3' gives Digit0 + 3. Letters are looked up by
            // name without regard to case, and any character without a key of that name is sent as
            // Key.None.
            var key = char.IsAsciiDigit(letter) ? Key.Digit0 + (letter - '0') : Enum.TryParse<Key>(letter.ToString(), true, out var named) ? named : Key.None;
            Input.ReportKey(key, true);
            Input.ReportText(letter.ToString());
            // Frames run after both the press and the release, so a doubled letter, as in "ann",
            // arrives as two presses.
            RunFrames();
            Input.ReportKey(key, false);
            RunFrames();
        }
    }

    private LoginWindow Open()
    {
        var window = LoginWindowHelper.ShowLogin(Windows, null)!;
        RunFrames(2);
        return window;
    }
}
