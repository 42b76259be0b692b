using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>Links to the portal's own pages, and the portal's two ways of logging out.</summary>
public sealed partial class QuarvoWindow : UIWindow<QuarvoWindowContext>
{
    /// <summary>The portal services of the signed-in manager; none in a build that plays offline.</summary>
    public static IQuarvoPortal? Portal => (Core.NetworkManager as QuarvoManagerAndroid)?.Portal;

    public Element MenuList => _menuList;

    public Button UpdateButton => _updateButton;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The update link shows only while the portal has a newer build to offer.
        _updateButton.Active = Portal?.CanOfferUpdate == true;
        StartRoutine(ShowMenuOnceLaidOut());
    }

    // The menu waits for its frame's first layout, so it never shows squeezed into no width. A hidden menu is not
    // laid out, so the frame around it is what is measured.
    private IEnumerator ShowMenuOnceLaidOut()
    {
        while (_draggableRect.Size.X <= 0)
            yield return null;
        _menuList.Active = true;
    }

    private static void Open(QuarvoPage page) => Portal?.OpenPage(page);

    private static void LogoutAndExit() => Portal?.LogoutAndExit();

    private static void LogoutAndRestart() => Portal?.LogoutAndRestart();
}
