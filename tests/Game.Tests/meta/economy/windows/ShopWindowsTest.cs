using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>The test shop on the menu's window manager, with a started profile and a routine host for payments.</summary>
public abstract class ShopWindowsTest : ShopTest
{
    private readonly UserGrade _grade = ConfigClient.USER_GRADE;

    protected ShopWindowsTest()
    {
        if (Core.CoroutineStarter is null)
            Core.Create();
        Profile = StartPlayer();
        Windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        Windows.Init(GameWindows.Menu());
        RunFrames();
    }

    protected UIWindowsManager Windows { get; }

    protected PlayerProfile Profile { get; private set; }

    /// <summary>A new player for tables loaded after the fixture's, made current.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Profile))]
    protected PlayerProfile StartPlayer()
    {
        Core.PlayerProfile = Profile = Started(NewProfile());
        // The shops' first daily draw, as the first frame of a new profile makes it.
        Profile.Shop.UpdateShopTimers();
        return Profile;
    }

    public override void Dispose()
    {
        ConfigClient.USER_GRADE = _grade;
        Core.NetworkManager = null;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected MessageWindow? Message => MessageWindowHelper.GetMessage(Windows);

    /// <summary>Presses the message's first button: OK, or yes.</summary>
    protected void Answer(int button = 0)
    {
        Message!.Close(button);
        RunFrames();
    }

    /// <summary>A press and release of the pointer over the element, through the real hit-testing.</summary>
    protected void Click(Element element)
    {
        Input.ReportMove(element.CanvasRect.Center);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }

    protected static IEnumerable<Label> Labels(Element root) => root.Tree().OfType<Label>().Where(label => label.IsActiveInScene);
}
