namespace RirazOvuviru;

/// <summary>The settings window of the portal build: the game's settings and a way into the portal's own pages.</summary>
public sealed class QuarvoSettingWindow : SettingWindow
{
    public Button ExternalServiceButton { get; private set; } = null!;

    public override Element Layout()
    {
        var root = base.Layout();
        ExternalServiceButton = Kit.Button("UI/Portal/Open", OnExternalServiceClick, Tone.Gold, "Home").Straddling(Anchor.TopLeft, 6, 6);
        root.Find("Panel")!.AddChild(ExternalServiceButton);
        return root;
    }

    /// <summary>
    /// Opens the portal window unless one is shown already. The settings sit on a higher layer than the portal
    /// window, so they make way for it rather than cover it.
    /// </summary>
    public void OnExternalServiceClick()
    {
        var manager = Manager;
        if (QuarvoWindowHelper.GetQuarvoWindow(manager) is not null)
            return;
        Close();
        QuarvoWindowHelper.ShowQuarvoWindow(manager);
    }
}
