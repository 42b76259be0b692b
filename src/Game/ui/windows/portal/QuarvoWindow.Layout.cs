/*
 * Builds the portal window: four rows of paired page links, a row for the update link and a row
 * with the two logout buttons, all in one framed well. Layout leaves the menu hidden, and the
 * routine started in OnCreated shows it once the frame has a width.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru;

public sealed partial class QuarvoWindow : ITemplate
{
    private StackLayout _menuList = null!;
    private Element _draggableRect = null!;
    private Button _updateButton = null!;

    public Element Layout()
    {
        _updateButton = Link("UI/Portal/Update", QuarvoPage.UpdateDialog, "Up");
        _menuList = Kit.Column(
            Kit.Row(Link("UI/Portal/Top", QuarvoPage.Top, "Home"), Link("UI/Portal/GoldStore", QuarvoPage.GoldStore, "Coin")).Spaced(16),
            Kit.Row(Link("UI/Portal/Faq", QuarvoPage.Faq, "Info"), Link("UI/Portal/GameSupport", QuarvoPage.GameSupport, "Lightbulb")).Spaced(16),
            Kit.Row(Link("UI/Portal/WebsiteContact", QuarvoPage.WebsiteContact, "Scroll"), Link("UI/Portal/PaymentContact", QuarvoPage.PaymentContact, "Gem")).Spaced(16),
            Kit.Row(Link("UI/Portal/TermsOfUse", QuarvoPage.TermsOfUse, "Shield"), Link("UI/Portal/About", QuarvoPage.About, "Star")).Spaced(16),
            Kit.Row(_updateButton).Spaced(16),
            Kit.Row(
                Wide(Kit.Button("UI/Portal/LogoutAndExit", LogoutAndExit, Tone.Destroy, "Close")),
                Wide(Kit.Button("UI/Portal/LogoutAndRestart", LogoutAndRestart, Tone.Neutral, "Back"))).Spaced(16)).Spaced(12);
        // Nothing here turns it on again; ShowMenuOnceLaidOut does, after measuring
        // _draggableRect.
        _menuList.Active = false;
        _draggableRect = Kit.Well(_menuList).Wide();
        return Kit.ClosableDialog(width: 720, onClose: Close, Kit.Title("UI/Portal/Title"), _draggableRect);
    }

    /// <summary>
    /// Open looks the portal up at the click, so without a portal the link does nothing.
    /// </summary>
    private static Button Link(string key, QuarvoPage page, string icon) => Wide(Kit.Button(key, () => Open(page), Tone.Neutral, icon));

    /// <summary>
    /// Two buttons of 300 with the row's spacing of 16 take 616 of the dialog's 720.
    /// </summary>
    private static Button Wide(Button button) => button.Sized(300, null);
}
