/*
 * Checks the way from the settings window to the portal window, and from the portal window's
 * buttons to the portal itself. A FakePortal stands behind the network manager and records each
 * request as text in Calls, which the tests compare as a whole list, so an extra or reordered call
 * fails them.
 */
using RirazOvuviru.Client;
using RirazOvuviru.Tests.Profile.Portal;

namespace RirazOvuviru.Tests.Ui.Portal;

public sealed class QuarvoWindowTests : WindowsTest
{
    private readonly FakePortal _portal = new();

    public QuarvoWindowTests() : base(WindowPrefab.Of<QuarvoSettingWindow>(UIWindowType.Setting))
    {
        ApplicationOptions.Start();
        var audio = Audio.Manager = Scenes.Spawn(new SceneObject("Audio")).AddComponent(new AudioManager());
        var init = audio.StartRoutine(audio.Init());
        RunUntil(() => init.IsDone);
        Core.NetworkManager = Scenes.Spawn("QuarvoManager", new QuarvoManagerAndroid { Portal = _portal });
    }

    [Fact]
    public void The_settings_open_the_portal_window_once_and_its_links_reach_the_portal()
    {
        var settings = (QuarvoSettingWindow)SettingWindowHelper.ShowSetting(Windows)!;
        RunFrames(2);
        Click(settings.ExternalServiceButton);
        var portal = QuarvoWindowHelper.GetQuarvoWindow(Windows)!;
        RunFrames(2);
        // Opening the portal window for the first time closes the settings.
        Assert.False(settings.Shown);
        settings = (QuarvoSettingWindow)SettingWindowHelper.ShowSetting(Windows)!;
        RunFrames(2);
        // Asks for the portal window while it is already open: the same instance must remain, and
        // this time the settings stay shown.
        settings.OnExternalServiceClick();
        RunFrames(2);

        Assert.Same(portal, QuarvoWindowHelper.GetQuarvoWindow(Windows));
        Assert.True(settings.Shown);
        settings.Close();
        RunFrames(2);
        Assert.True(portal.MenuList.Active);
        // CanOfferUpdate was not set in this test, so the update button stays hidden.
        Assert.False(portal.UpdateButton.Active);
        Click(Part<Button>(portal, "UI/Portal/GoldStore"));
        Click(Part<Button>(portal, "UI/Portal/LogoutAndRestart"));
        Assert.Equal(["open GoldStore", "logout restart"], _portal.Calls);

        Press(Key.Escape);
        Assert.Null(QuarvoWindowHelper.GetQuarvoWindow(Windows));
    }

    [Fact]
    public void The_update_link_shows_when_the_portal_offers_an_update()
    {
        // Set before the window is shown, so that the offer already stands when the button's
        // visibility is decided.
        _portal.CanOfferUpdate = true;

        var portal = QuarvoWindowHelper.ShowQuarvoWindow(Windows)!;
        RunFrames(2);

        Assert.True(portal.UpdateButton.Active);
        Click(portal.UpdateButton);
        Assert.Equal(["open UpdateDialog"], _portal.Calls);
    }
}
