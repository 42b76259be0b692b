/*
 * Registers a scene that wires QuarvoApiTesting to a page of buttons and three changing texts.
 * Pressing a button calls the console, whose Changed event runs Show, and Show copies the
 * console's state back into the texts. The page has no entry fields, so the ids and tokens used
 * are those the console loaded.
 */
namespace RirazOvuviru;

/// <summary>"PortalApiTest": the portal API console on a plain backdrop.</summary>
public static class QuarvoApiTestingScene
{
    public const string Key = "PortalApiTest";

    public static void Register() => Scenes.Register(Key, Build);

    private static IEnumerable<SceneObject> Build()
    {
        var console = new QuarvoApiTesting();
        var sent = Kit.Paragraph();
        var answer = Kit.Paragraph();
        var mode = Kit.Caption();
        console.Changed += Show;
        // Changed has not been raised yet, so this first call is what fills the mode caption when
        // the page opens.
        Show();
        var page = new Element("PortalApiTest").Fill().Holding(
            new Image(Theme.Dim).Fill(),
            Kit.Panel(
                Kit.Title("UI/PortalApi/Title"),
                Kit.Row(Kit.Button("UI/PortalApi/PromoA", console.PromoA), Kit.Button("UI/PortalApi/PromoB", console.PromoB)).Spaced(16),
                Kit.Row(Kit.Button("UI/PortalApi/TaskA", console.ConfirmTaskA), Kit.Button("UI/PortalApi/TaskB", console.ConfirmTaskB)).Spaced(16),
                Kit.Row(Kit.Button("UI/PortalApi/Banner", console.GetBanner), Kit.Button("UI/PortalApi/Adapter", () => console.UseQuarvoAdapter(!console.UseQuarvoManagerAdapter))).Spaced(16),
                mode,
                Kit.Heading("UI/PortalApi/Sent"),
                Kit.Well(sent.Sized(800, null)),
                Kit.Heading("UI/PortalApi/Answer"),
                Kit.Well(answer.Sized(800, null))).Sized(900, null).At(Anchor.Center));
        return [page, new SceneObject("QuarvoApiTesting").With(console)];

        void Show()
        {
            sent.Text = console.RequestInput;
            // Long answers are cut for the page only: one of 1000 characters shows its first 600
            // and an ellipsis, one of exactly 600 stays whole, and RequestOutput keeps the full
            // text.
            answer.Text = console.RequestOutput.Length > 600 ? console.RequestOutput[..600] + "…" : console.RequestOutput;
            mode.Text = Localization.Localize(console.UseQuarvoManagerAdapter ? "UI/PortalApi/AdapterOn" : "UI/PortalApi/AdapterOff");
        }
    }
}
